/*
 * Checks what happens at start-up when the game's data files are damaged, missing or left half
 * written. Tests usually start a profile, damage a file on disk, relaunch, and then compare the
 * balance, the files and the log. Three outcomes are told apart: a single bad setting takes its
 * default, a file broken as a whole comes back from its ".bak" copy, and the built-in default is
 * used when that copy fails or is absent. Other tests cover temporary files, a folder that cannot
 * be written, file name checks and what the log may contain.
 */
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

    /// <summary>
    /// Hands out the names rather than the actions, so cases show up readably and the test looks
    /// the action up. As it is evaluated on access, it does not matter that Breaks is declared
    /// below it.
    /// </summary>
    public static TheoryData<string> Breakages => new(Breaks.Keys);

    /// <summary>
    /// Each action damages the file at a different stage of reading. The 48 bytes are valid Base64
    /// and three whole cipher blocks, so that case gets as far as deciphering, and the XML cases
    /// decipher properly and fail on their content. Truncation needs a file of at least 200 bytes,
    /// or the range throws.
    /// </summary>
    private static readonly Dictionary<string, Action<ProfileFixture, string>> Breaks = new()
    {
        ["not Base64"] = (f, name) => File.WriteAllText(f.PathOf(name), "@@ plainly not Base64 @@"),
        ["garbage cipher text"] = (f, name) => File.WriteAllText(f.PathOf(name), Convert.ToBase64String(new byte[48])),
        ["XML of another shape"] = (f, name) => WritePlain(f, name, "<Settings><Volume value=\"3\" /></Settings>"),
        ["no setting at all"] = (f, name) => WritePlain(f, name, "<UserData><Notes /></UserData>"),
        ["truncated"] = (f, name) => File.WriteAllBytes(f.PathOf(name), File.ReadAllBytes(f.PathOf(name))[..200]),
        ["deleted"] = (f, name) => File.Delete(f.PathOf(name)),
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_file_is_restored_from_the_previous_copy(string breakage)
    {
        using var fixture = StartedWithTwoSaves();
        Breaks[breakage](fixture, UserData);
        // Taken before the relaunch replaces the file. For "deleted" it is null, and KeptAside
        // must then be null too, meaning that nothing was set aside.
        var broken = File.Exists(fixture.PathOf(UserData)) ? File.ReadAllBytes(fixture.PathOf(UserData)) : null;

        fixture.Relaunch();

        Assert.Equal(broken, KeptAside(fixture, UserData));
        // 600 is the balance before the last save of 50, so the restore loses only that save. The
        // backup must still hold 600, which shows that the broken file was not copied over it.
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
        // A deleted backup would leave no bytes to read on the next line and nothing to set aside,
        // so that case damages the backup in another way.
        Breaks[breakage == "deleted" ? "not Base64" : breakage](fixture, Backup);
        var brokenBackup = File.ReadAllBytes(fixture.PathOf(Backup));

        fixture.Relaunch();

        Assert.Equal(500, UserProfile.CoinBalance);
        Assert.Equal("500", fixture.ReadDocument(UserData).Root!.Element("CoinValue")!.Attribute("value")!.Value);
        Assert.True(fixture.Log.Contains("recreating UserData.xml from the default"));
        Assert.Equal(brokenBackup, KeptAside(fixture, Backup));
    }

    /// <summary>
    /// These act on the parsed document and leave it readable, so only the named setting is at
    /// fault. Two of them hit a power, once the first in the file and once the last.
    /// </summary>
    private static readonly Dictionary<string, Action<XDocument>> SettingBreaks = new()
    {
        ["coins that do not parse"] = d => d.Root!.Element("CoinValue")!.SetAttributeValue("value", "lots"),
        ["a negative balance"] = d => d.Root!.Element("CoinValue")!.SetAttributeValue("value", "-5"),
        ["the coins missing"] = d => d.Root!.Element("CoinValue")!.Remove(),
        ["the medal level missing"] = d => d.Root!.Element("UserRank")!.Remove(),
        ["an accessory missing"] = d => d.Root!.Element("AccessoryID")!.Remove(),
        ["an owned list that does not read"] = d => d.Root!.Element("BatID")!.SetAttributeValue("OwenedBats", "0;3"),
        ["a power without its name"] = d => d.Descendants("Power").First().Attribute("Desc")!.Remove(),
        ["a power count that does not parse"] = d => d.Descendants("Power").Last().SetAttributeValue("value", "x"),
    };

    /// <summary>The file holds 650 coins, medal level 2 with 3 points, bat 4 owned with bat 0; each case breaks one part.</summary>
    [Theory]
    [InlineData("coins that do not parse", 500, 2, "0,4")]
    [InlineData("a negative balance", 500, 2, "0,4")]
    [InlineData("the coins missing", 500, 2, "0,4")]
    [InlineData("the medal level missing", 650, 1, "0,4")]
    [InlineData("an accessory missing", 650, 2, "0,4")]
    [InlineData("an owned list that does not read", 650, 2, "0")]
    [InlineData("a power without its name", 650, 2, "0,4")]
    [InlineData("a power count that does not parse", 650, 2, "0,4")]
    public void A_bad_setting_takes_its_default_and_the_rest_of_the_file_is_kept(string breakage, int coins, int medalLevel, string ownedBats)
    {
        using var fixture = StartedWithTwoSaves();
        // The order matters: the level rises to 2 first, and the 3 points then stay below the new
        // target of 20 and remain as progress. Choosing bat 4 both selects it and adds it to the
        // owned list.
        fixture.Profile!.UpdateUserRank();
        fixture.Profile.UpdateUserCurrentRank(3);
        fixture.Profile.SetBatID(4);
        Rewrite(fixture, UserData, SettingBreaks[breakage]);

        var profile = fixture.Relaunch();

        Assert.Equal(coins, UserProfile.CoinBalance);
        Assert.Equal(medalLevel, UserProfile.UserRank);
        Assert.Equal(3, UserProfile.UserRankCurrentValue);
        // The selected bat is kept even in the case where the owned list falls back to "0",
        // because the two attributes are repaired separately.
        Assert.Equal(4, profile.BatID);
        // Sorted first, so a power put back from the default may stand anywhere in the list.
        Assert.Equal([1, 2, 3, 4, 5], UserProfile.PowerDetails.Select(p => p.PowerId).Order());
        var onDisk = fixture.ReadDocument(UserData).Root!;
        Assert.Equal(ownedBats, onDisk.Element("BatID")!.Attribute("OwenedBats")!.Value);
        Assert.Equal("0", onDisk.Element("AccessoryID")!.Attribute("value")!.Value);
        Assert.True(fixture.Log.Contains("takes its default and the rest is kept"));
        // One bad setting must not lead to the previous copy, which would cost the player the last
        // save.
        Assert.False(fixture.Log.Contains("trying the previous copy"));

        // The second launch finds nothing to repair, so the first must have written the mended
        // file. The check relies on Relaunch starting a new log, since the first launch logged the
        // same words.
        fixture.Relaunch();
        Assert.False(fixture.Log.Contains("takes its default"), "the repaired file was saved whole");
    }

    [Fact]
    public void An_owned_list_written_with_spaces_reads_as_it_is()
    {
        using var fixture = StartedWithTwoSaves();
        // The space after the comma is accepted, and the text on disk stays exactly as written,
        // with no repair logged.
        Rewrite(fixture, UserData, d => d.Root!.Element("AccessoryID")!.SetAttributeValue("OwenedAccessories", "0, 3"));

        fixture.Relaunch();

        Assert.Equal(650, UserProfile.CoinBalance);
        Assert.Equal("0, 3", fixture.ReadDocument(UserData).Root!.Element("AccessoryID")!.Attribute("OwenedAccessories")!.Value);
        Assert.False(fixture.Log.Contains("takes its default"));
    }

    [Fact]
    public void An_empty_ladder_comes_back_from_the_previous_copy()
    {
        using var fixture = new ProfileFixture();
        // The level update saves the ladder once more, which leaves a previous copy to restore
        // from.
        fixture.StartProfile().UpdateChallengeLevelInXML(1);
        WritePlain(fixture, UserProfile.ChallengeDataXMLName, "<ChallengeData />");

        var profile = fixture.Relaunch();

        Assert.Equal(40, profile.ChallengeDataDocument!.Root!.Elements("Level").Count());
        Assert.True(fixture.Log.Contains("ChallengeData.xml was restored from the previous copy."));
    }

    /// <summary>
    /// Most cases are well-formed XML with one rule broken, such as a wrong root name around a good
    /// row, a number written as a word, a challenge name that is not accepted, or a ladder that
    /// begins at level 2.
    /// </summary>
    [Theory]
    [InlineData(UserProfile.UserDataXMLName, "<UserData />")]
    [InlineData(UserProfile.UserDataXMLName, "<Profile><CoinValue value=\"9\" /></Profile>")]
    [InlineData(UserProfile.GameDataXMLName, "<GameData><Level LevelNo=\"1\" SubLevelNo=\"a\" /></GameData>")]
    [InlineData(UserProfile.GameDataXMLName, "<GameData />")]
    [InlineData(UserProfile.GameDataXMLName, "<Anything><Level LevelNo=\"0\" /></Anything>")]
    [InlineData(UserProfile.WheelDataXMLName, "<WheelData><Level LevelNo=\"1\" SubLevelNo=\"a\" Six=\"six\" Four=\"9\" Wkt=\"3\" Zero=\"7\" One=\"6\" Two=\"3\" Three=\"1\" Extra=\"1\" /></WheelData>")]
    [InlineData(UserProfile.WheelDataXMLName, "<WheelData><Level LevelNo=\"1\" SubLevelNo=\"b\" Six=\"6\" Four=\"9\" Wkt=\"3\" Zero=\"7\" One=\"6\" Two=\"3\" Three=\"1\" Extra=\"1\" /></WheelData>")]
    [InlineData(UserProfile.WheelDataXMLName, "<Wheel><Level LevelNo=\"1\" SubLevelNo=\"a\" Six=\"6\" Four=\"9\" Wkt=\"3\" Zero=\"7\" One=\"6\" Two=\"3\" Three=\"1\" Extra=\"1\" /></Wheel>")]
    [InlineData(UserProfile.PurchaseDataXMLName, "<Purchases />")]
    [InlineData(UserProfile.ChallengeDataXMLName, "<ChallengeData><Level LevelNo=\"1\" IsCompleted=\"0\" Challenge=\"Juggle\" Target=\"3\" /></ChallengeData>")]
    [InlineData(UserProfile.ChallengeDataXMLName, "<ChallengeData />")]
    [InlineData(UserProfile.ChallengeDataXMLName, "<Ladder><Level LevelNo=\"1\" IsCompleted=\"0\" Challenge=\"WinGame\" Target=\"1\" /></Ladder>")]
    [InlineData(UserProfile.ChallengeDataXMLName, "<ChallengeData><Level LevelNo=\"2\" IsCompleted=\"0\" Challenge=\"WinGame\" Target=\"1\" /></ChallengeData>")]
    public void A_file_that_breaks_its_format_with_no_previous_copy_comes_back_as_the_default(string file, string brokenXml)
    {
        using var fixture = new ProfileFixture();
        fixture.StartProfile();
        // Only start-up has run, with no further save, so there is no previous copy to fall back
        // on.
        WritePlain(fixture, file, brokenXml);

        var profile = fixture.Relaunch();

        // The expected content comes from the game's own resource, so the test follows changes to
        // the defaults. The comparison is by XML structure, not by text.
        var resource = XDocument.Parse(fixture.World.Resources.LoadText("DataFiles/" + Path.GetFileNameWithoutExtension(file))!);
        Assert.True(XNode.DeepEquals(resource, fixture.ReadDocument(file)));
        Assert.True(fixture.Log.Contains($"{file} breaks its format"));
        Assert.NotNull(profile.UserDataDocument);
        // Checked whichever file was broken, so damage to one must not spoil what is loaded from
        // the others.
        Assert.Equal(500, UserProfile.CoinBalance);
        Assert.Equal(2, UserProfile.WheelDetails.Count);
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_write_is_ignored_and_replaced_by_the_next_save()
    {
        using var fixture = StartedWithTwoSaves();
        File.WriteAllText(fixture.PathOf(UserData + ".tmp"), "R5awr3PB2uf");

        // 650 shows that the leftover was not read. The next save then has to get past it, write
        // 651 and leave no temporary file behind.
        fixture.Relaunch();
        Assert.Equal(650, UserProfile.CoinBalance);
        UserProfile.AddCoins(1);

        Assert.Equal("651", fixture.ReadDocument(UserData).Root!.Element("CoinValue")!.Attribute("value")!.Value);
        Assert.False(File.Exists(fixture.PathOf(UserData + ".tmp")));
    }

    [Fact]
    public void Temporary_files_left_by_interrupted_writes_are_removed_at_start_up()
    {
        using var fixture = StartedWithTwoSaves();
        // Uses two different data files, as the clean-up must not be limited to the user data; no
        // save follows that could remove them instead.
        foreach (var name in new[] { UserData, UserProfile.ChallengeDataXMLName }) File.WriteAllText(fixture.PathOf(name + ".tmp"), "R5awr3PB2uf");

        fixture.Relaunch();

        Assert.Empty(Directory.GetFiles(fixture.DataDirectory, "*.tmp"));
    }

    [Fact]
    public void A_link_planted_under_the_temporary_name_is_replaced_and_its_target_left_alone()
    {
        using var fixture = StartedWithTwoSaves();
        using var elsewhere = new TestDataFolder();
        var victim = elsewhere.PathOf("victim.txt");
        File.WriteAllText(victim, "untouched");
        // A save that opened the temporary name as it stands would write through the link into the
        // other file. The test requires that file to be unchanged and the saved data file to be an
        // ordinary file, not the link moved into place.
        File.CreateSymbolicLink(fixture.PathOf(UserData + ".tmp"), victim);

        UserProfile.AddCoins(1);

        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.Null(new FileInfo(fixture.PathOf(UserData)).LinkTarget);
        Assert.Equal("651", fixture.ReadDocument(UserData).Root!.Element("CoinValue")!.Attribute("value")!.Value);
    }

    /// <summary>
    /// UserData.xml exists after start-up, so the refused paths are turned down for having a
    /// directory part, being a directory or being empty, whatever lies at the place they point to.
    /// </summary>
    [Theory]
    [InlineData(UserData, true)]
    [InlineData("sub/UserData.xml", false)]
    [InlineData("../UserData.xml", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    public void File_exists_answers_for_bare_names_only(string name, bool expected)
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();

        Assert.Equal(expected, profile.FileExists(name));
    }

    [Fact]
    public void No_log_line_carries_the_key_or_the_file_content()
    {
        using var fixture = StartedWithTwoSaves();
        Rewrite(fixture, UserData, SettingBreaks["coins that do not parse"]);
        // The backup gets the same bad value, so it would turn up whichever of the two files is
        // read.
        Rewrite(fixture, Backup, SettingBreaks["coins that do not parse"]);
        fixture.Relaunch();

        // The next check would pass on an empty log, so this makes sure that something was logged.
        Assert.NotEmpty(fixture.Log.Lines);
        Assert.DoesNotContain(fixture.Log.Lines, l => l.Message.Contains(ProfileFixture.Key) || l.Message.Contains("lots"));
    }

    [Fact]
    public void An_unwritable_data_folder_leaves_the_game_running_on_the_defaults_in_memory()
    {
        using var fixture = new ProfileFixture();
        // An ordinary file stands where the data folder should be, so nothing can be created
        // inside it.
        var notAFolder = fixture.PathOf("occupied");
        File.WriteAllText(notAFolder, "");
        // Replaces the options set up by the fixture, and has to happen before StartProfile first
        // uses the folder.
        GameContext.Configure(fixture.World, new GameOptions { DataDirectory = notAFolder, CipherKey = ProfileFixture.Key });

        var profile = fixture.StartProfile();
        UserProfile.AddCoins(5);

        Assert.Equal(505, UserProfile.CoinBalance);
        Assert.NotNull(profile.UserDataDocument);
        // A failed save is reported as false and in the log, not thrown, which is why the coins
        // above could still change.
        Assert.False(UserProfile.SaveXML(profile.UserDataDocument!, UserData, doEncrypt: true));
        Assert.True(fixture.Log.Contains("UserData.xml could not be written"));
    }

    /// <summary>The bytes of the file kept aside at the fixture's clock, or null when none was.</summary>
    private static byte[]? KeptAside(ProfileFixture fixture, string name)
    {
        // The name carries the fixture clock's time to the second, so the file is found only if
        // that clock has not moved since it was set aside.
        var aside = fixture.PathOf(name + ".corrupt-" + fixture.Clock.LocalNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));
        return File.Exists(aside) ? File.ReadAllBytes(aside) : null;
    }

    /// <summary>The file holds 650 coins and its previous copy 600.</summary>
    private static ProfileFixture StartedWithTwoSaves()
    {
        var fixture = new ProfileFixture();
        fixture.StartProfile();
        // Each save keeps the file it replaces: the first writes 600, and the second moves that
        // 600 to the backup and writes 650.
        UserProfile.AddCoins(100);
        UserProfile.AddCoins(50);
        return fixture;
    }

    /// <summary>
    /// Writes straight to disk without going through a save, so the previous copy is left as it
    /// was. The text is enciphered, so a test reaches the XML checks.
    /// </summary>
    private static void WritePlain(ProfileFixture fixture, string name, string xml) =>
        File.WriteAllText(fixture.PathOf(name), DataEncryptor.Encrypt(xml));

    /// <summary>
    /// The file must still be readable at this point, because it is deciphered and parsed before
    /// the change is applied.
    /// </summary>
    private static void Rewrite(ProfileFixture fixture, string name, Action<XDocument> change)
    {
        var document = fixture.ReadDocument(name);
        change(document);
        WritePlain(fixture, name, document.ToString());
    }
}
