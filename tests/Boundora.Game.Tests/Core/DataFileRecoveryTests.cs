using System.Xml.Linq;
using Boundora.Core;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Resources;

namespace Boundora.Game.Tests.Core;

/// <summary>A broken data file comes back from the copy kept by the last save, and from the default only when that is broken too.</summary>
public sealed class DataFileRecoveryTests
{
    private const string UserData = UserProfile.UserDataXMLName;
    private const string Backup = UserData + ".bak";

    public static TheoryData<string> Breakages => new(Breaks.Keys);

    private static readonly Dictionary<string, Action<ProfileFixture, string>> Breaks = new()
    {
        ["not Base64"] = (f, name) => File.WriteAllText(f.PathOf(name), "@@ plainly not Base64 @@"),
        ["garbage cipher text"] = (f, name) => File.WriteAllText(f.PathOf(name), Convert.ToBase64String(new byte[48])),
        ["XML of another shape"] = (f, name) => WritePlain(f, name, "<Settings><Volume value=\"3\" /></Settings>"),
        ["attribute missing"] = (f, name) => Rewrite(f, name, d => d.Descendants("Power").First().Attribute("Desc")!.Remove()),
        ["number that does not parse"] = (f, name) => Rewrite(f, name, d => d.Root!.Element("CoinValue")!.SetAttributeValue("value", "lots")),
        ["required element missing"] = (f, name) => Rewrite(f, name, d => d.Root!.Element("TrackID")!.Remove()),
        ["truncated"] = (f, name) => File.WriteAllBytes(f.PathOf(name), File.ReadAllBytes(f.PathOf(name))[..200]),
        ["deleted"] = (f, name) => File.Delete(f.PathOf(name)),
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_file_is_restored_from_the_previous_copy(string breakage)
    {
        using var fixture = StartedWithTwoSaves();
        Breaks[breakage](fixture, UserData);

        fixture.Relaunch();

        Assert.Equal(600, UserProfile.CoinBalance);
        Assert.Equal("600", fixture.ReadDocument(UserData).Root!.Element("CoinValue")!.Attribute("value")!.Value);
        Assert.Equal("600", fixture.ReadDocument(Backup).Root!.Element("CoinValue")!.Attribute("value")!.Value);
        Assert.True(fixture.Log.Contains("UserData.xml was restored from the previous copy."));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void With_the_previous_copy_broken_too_the_default_is_used(string breakage)
    {
        using var fixture = StartedWithTwoSaves();
        Breaks[breakage](fixture, UserData);
        Breaks[breakage == "deleted" ? "not Base64" : breakage](fixture, Backup);

        fixture.Relaunch();

        Assert.Equal(500, UserProfile.CoinBalance);
        Assert.Equal("500", fixture.ReadDocument(UserData).Root!.Element("CoinValue")!.Attribute("value")!.Value);
        Assert.True(fixture.Log.Contains("recreating UserData.xml from the default"));
    }

    [Theory]
    [InlineData(UserProfile.UserDataXMLName, "<UserData><CoinValue value=\"9\" /></UserData>")]
    [InlineData(UserProfile.GameDataXMLName, "<GameData><Level LevelNo=\"1\" SubLevelNo=\"a\" /></GameData>")]
    [InlineData(UserProfile.WheelDataXMLName, "<WheelData><Level LevelNo=\"1\" SubLevelNo=\"a\" Six=\"six\" Four=\"9\" Wkt=\"3\" Zero=\"7\" One=\"6\" Two=\"3\" Three=\"1\" Extra=\"1\" /></WheelData>")]
    [InlineData(UserProfile.PurchaseDataXMLName, "<Purchases />")]
    [InlineData(UserProfile.ChallengeDataXMLName, "<ChallengeData><Level LevelNo=\"1\" IsCompleted=\"0\" Challenge=\"Juggle\" Target=\"3\" /></ChallengeData>")]
    public void A_file_that_breaks_its_format_with_no_previous_copy_comes_back_as_the_default(string file, string brokenXml)
    {
        using var fixture = new ProfileFixture();
        fixture.StartProfile();
        WritePlain(fixture, file, brokenXml);

        var profile = fixture.Relaunch();

        var resource = XDocument.Parse(fixture.World.Resources.LoadText("DataFiles/" + Path.GetFileNameWithoutExtension(file))!);
        Assert.True(XNode.DeepEquals(resource, fixture.ReadDocument(file)));
        Assert.True(fixture.Log.Contains($"{file} breaks its format"));
        Assert.NotNull(profile.UserDataDocument);
        Assert.Equal(500, UserProfile.CoinBalance);
        Assert.Equal(2, UserProfile.WheelDetails.Count);
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_write_is_ignored_and_replaced_by_the_next_save()
    {
        using var fixture = StartedWithTwoSaves();
        File.WriteAllText(fixture.PathOf(UserData + ".tmp"), "R5awr3PB2uf");

        fixture.Relaunch();
        Assert.Equal(650, UserProfile.CoinBalance);
        UserProfile.AddCoins(1);

        Assert.Equal("651", fixture.ReadDocument(UserData).Root!.Element("CoinValue")!.Attribute("value")!.Value);
        Assert.False(File.Exists(fixture.PathOf(UserData + ".tmp")));
    }

    [Fact]
    public void No_log_line_carries_the_key_or_the_file_content()
    {
        using var fixture = StartedWithTwoSaves();
        Breaks["number that does not parse"](fixture, UserData);
        Breaks["number that does not parse"](fixture, Backup);
        fixture.Relaunch();

        Assert.NotEmpty(fixture.Log.Lines);
        Assert.DoesNotContain(fixture.Log.Lines, l => l.Message.Contains(ProfileFixture.Key) || l.Message.Contains("lots"));
    }

    [Fact]
    public void An_unwritable_data_folder_leaves_the_game_running_on_the_defaults_in_memory()
    {
        using var fixture = new ProfileFixture();
        var notAFolder = fixture.PathOf("occupied");
        File.WriteAllText(notAFolder, "");
        GameContext.Configure(fixture.World, new GameOptions { DataDirectory = notAFolder, CipherKey = ProfileFixture.Key });

        var profile = fixture.StartProfile();
        UserProfile.AddCoins(5);

        Assert.Equal(505, UserProfile.CoinBalance);
        Assert.NotNull(profile.UserDataDocument);
        Assert.False(UserProfile.SaveXML(profile.UserDataDocument!, UserData, doEncrypt: true));
        Assert.True(fixture.Log.Contains("UserData.xml could not be written"));
    }

    /// <summary>The file holds 650 coins and its previous copy 600.</summary>
    private static ProfileFixture StartedWithTwoSaves()
    {
        var fixture = new ProfileFixture();
        fixture.StartProfile();
        UserProfile.AddCoins(100);
        UserProfile.AddCoins(50);
        return fixture;
    }

    private static void WritePlain(ProfileFixture fixture, string name, string xml) =>
        File.WriteAllText(fixture.PathOf(name), DataEncryptor.Encrypt(xml));

    private static void Rewrite(ProfileFixture fixture, string name, Action<XDocument> change)
    {
        var document = fixture.ReadDocument(name);
        change(document);
        WritePlain(fixture, name, document.ToString());
    }
}
