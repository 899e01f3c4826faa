/*
 * Buys a kit item or a power and compares the decrypted UserData file and its .bak copy with the
 * file read just before. The comparison works because a save leaves the previous file behind as
 * .bak.
 */
using System.Xml.Linq;
using Boundora.Core;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.MetaGame.Home;

namespace Boundora.Game.Tests.MetaGame.Shop;

/// <summary>A purchase reaches UserData in one write: the coins paid and the item delivered are on disk together or not at all.</summary>
public sealed class PurchaseSaveTests
{
    [Theory]
    [InlineData(HomeChecks.TshirtCategory)]
    [InlineData(HomeChecks.AccessoryCategory)]
    [InlineData(5)]
    public void The_previous_copy_after_a_purchase_is_the_file_as_it_was_before_it(int tab)
    {
        using var f = new ShopFixture(prefs =>
        {
            // Tab 5 needs only power 4's unlock flag; the kit tabs unlock item 3.
            if (tab == 5) prefs.SetInt(PrefKeys.PowerUnlocked(4), 1);
            else ShopFixture.Unlock(prefs, tab, 3);
        });
        var shop = f.Open();
        // Saving first gives the purchase a known file to replace.
        UserProfile.SaveXML(f.Profile.UserDataDocument!, UserProfile.UserDataXMLName, doEncrypt: true);
        var before = Read(UserProfile.UserDataXMLName);

        f.Press(shop, tab, tab == 5 ? 4 : 3);

        // Had the purchase saved twice, the copy would hold the halfway state and differ from
        // before.
        Assert.True(XNode.DeepEquals(before, Read(UserProfile.UserDataXMLName + ".bak")));
        var after = Read(UserProfile.UserDataXMLName);
        Assert.Equal(f.Profile.GetCoinCount().ToString(), after.Root!.Element("CoinValue")!.Attribute("value")!.Value);
        Assert.NotEqual(before.Root!.Element("CoinValue")!.Attribute("value")!.Value, after.Root.Element("CoinValue")!.Attribute("value")!.Value);
    }

    private static XDocument Read(string name) =>
        XDocument.Parse(DataEncryptor.Decrypt(File.ReadAllText(Path.Combine(GameContext.Options.DataDirectory, name))));
}
