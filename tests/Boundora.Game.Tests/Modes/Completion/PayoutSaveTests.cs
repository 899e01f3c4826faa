/*
 * Checks the reward on disk by comparing the data file with the backup copy that a save leaves
 * beside it. The test brings the file up to date, pays out through the OK handler, and then reads
 * both files back through the decrypting helper.
 */
using System.Xml.Linq;
using Boundora.Core;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Modes.Completion;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Modes.Completion;

/// <summary>A match reward reaches UserData in one write, so no kill can leave half of it on disk.</summary>
public sealed class PayoutSaveTests
{
    [Theory]
    [InlineData(PlayOptions.T20, new[] { 40, 55, 20, 45, 10, 5 })]
    [InlineData(PlayOptions.ODI, new[] { 70, 55, 30, 20, 10, 0 })]
    public void The_previous_copy_after_a_payout_is_the_file_as_it_was_before_it(string format, int[] scores)
    {
        using var f = new CompletionFixture();
        f.Prefs.SetString(PrefKeys.TotalUnlockedPowers, "2");
        f.Prefs.SetInt(PrefKeys.PowerUnlocked(2), 1);
        f.EndMatch(format, scores);
        var screen = f.Open(ScreenNames.IoModeCompleteScreen);
        f.RunUntilInputOpen();
        // Puts the current state on disk, so that the copy read next is what the payout's write
        // replaces.
        UserProfile.SaveXML(f.Profile.UserDataDocument!, UserProfile.UserDataXMLName, doEncrypt: true);
        var before = Read(UserProfile.UserDataXMLName);

        screen.GetComponent<MatchCompleteScreen>()!.OnOkButtonPressed();

        // Each save moves the former file to .bak. Had coins and medal points been saved one after
        // the other, .bak would already hold the coins and differ from the copy taken before.
        Assert.True(XNode.DeepEquals(before, Read(UserProfile.UserDataXMLName + ".bak")));
        var after = Read(UserProfile.UserDataXMLName);
        Assert.Equal(UserProfile.CoinBalance.ToString(), Value(after, "CoinValue"));
        Assert.Equal(UserProfile.UserRankCurrentValue.ToString(), Value(after, "UserRankCurrentValue"));
        Assert.Equal(f.Profile.GetPowerCount(2).ToString(), after.Descendants("Power").Single(p => (string?)p.Attribute("id") == "2").Attribute("value")!.Value);
    }

    private static XDocument Read(string name) =>
        XDocument.Parse(DataEncryptor.Decrypt(File.ReadAllText(Path.Combine(GameContext.Options.DataDirectory, name))));

    /// <summary>
    /// Settings are elements directly under the root with a value attribute; a missing one throws
    /// here and fails the test.
    /// </summary>
    private static string Value(XDocument document, string setting) => document.Root!.Element(setting)!.Attribute("value")!.Value;
}
