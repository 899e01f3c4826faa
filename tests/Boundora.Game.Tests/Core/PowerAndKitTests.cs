/*
 * Exercises the power counts, power unlocks and kit slots of a profile started by ProfileFixture.
 * The tests call the profile's public methods and then look at where the result is kept: counts
 * and kit in the deciphered user data file, unlocks in the preferences. Counts also have an
 * in-memory record and an event for listeners, and these must agree with the file.
 */
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine.Prefs;


namespace Boundora.Game.Tests.Core;

public sealed class PowerAndKitTests
{
    /// <summary>
    /// Id 9 has no record in the defaults, so its count and price fall back to 0 and its details
    /// are null; the queries must not throw.
    /// </summary>
    [Theory]
    // id, count, price, description
    [InlineData(1, 2, 100, "Slows down the wheel")]
    [InlineData(5, 2, 300, "2x the shot")]
    [InlineData(9, 0, 0, null)]
    public void Power_queries_read_the_record_of_the_id(int id, int count, int price, string? description)
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();

        Assert.Equal(count, profile.GetPowerCount(id));
        Assert.Equal(price, profile.GetPowerCoinValue(id));
        Assert.Equal(description, profile.GetPowerDetails(id)?.PowerDesc);
    }

    [Fact]
    public void Setting_a_count_updates_the_record_every_element_of_the_id_and_tells_the_widgets()
    {
        using var fixture = new ProfileFixture();
        // Puts a second element for power 3 under Spare, outside the usual list, so the update has
        // to reach matching elements at any depth. The override must come before StartProfile,
        // which writes the defaults to disk.
        fixture.UseDefault(DefaultDataFiles.UserData, CoinAndMedalTests.UserDataWithMedal(1, 0, 10)
            .Replace("</UserData>", "<Spare><Power id=\"3\" value=\"2\" Desc=\"Wheel gets lucky\" PowerValue=\"200\" /></Spare></UserData>"));
        var profile = fixture.StartProfile();
        var heard = new List<string>();
        // Subscribed after start-up because loading raises the same event; an earlier listener
        // would hear "power" twice.
        UserProfile.OnPowerCountUpdated += heard.Add;

        profile.SetPowerCount(3, 7);

        Assert.Equal(7, profile.GetPowerCount(3));
        Assert.Equal(["power"], heard);
        var onDisk = fixture.ReadDocument(UserProfile.UserDataXMLName).Descendants("Power");
        Assert.Equal(["7", "7"], onDisk.Where(p => p.Attribute("id")!.Value == "3").Select(p => p.Attribute("value")!.Value));
        Assert.All(onDisk.Where(p => p.Attribute("id")!.Value != "3"), p => Assert.Equal("2", p.Attribute("value")!.Value));
    }

    [Fact]
    public void Setting_the_count_of_an_unknown_power_changes_nothing_but_still_saves()
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();
        var heard = new List<string>();
        UserProfile.OnPowerCountUpdated += heard.Add;
        var before = fixture.ReadPlain(UserProfile.UserDataXMLName);
        // With the file gone, the later read succeeds only if SetPowerCount wrote it again. Left
        // in place, an unchanged file would look the same as no save.
        File.Delete(fixture.PathOf(UserProfile.UserDataXMLName));

        profile.SetPowerCount(42, 9);

        Assert.Empty(heard);
        Assert.Equal(before, fixture.ReadPlain(UserProfile.UserDataXMLName));
        Assert.Equal(5, UserProfile.PowerDetails.Count);
    }

    [Fact]
    public void Unlocking_powers_lists_them_in_unlock_order_once_each()
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();
        Assert.False(profile.GetPowerUnlockStatus(2));

        Assert.True(profile.UnlockPower(1));
        Assert.True(profile.UnlockPower(2));
        Assert.False(profile.UnlockPower(1));

        Assert.Equal("1,2", fixture.Prefs.GetString("TotalUnlockedPowers"));
        Assert.True(profile.GetPowerUnlockStatus(2));
        Assert.Equal(1, fixture.Prefs.GetInt("Power_2_Unlocked"));
        // The second value is the id of the last power newly unlocked: it stays 2, since the
        // refused repeat of power 1 does not touch it.
        Assert.Equal((5, 2), (fixture.Prefs.GetInt("LastUnlockedItem"), fixture.Prefs.GetInt("LastUnlockedItemID")));
    }

    /// <summary>
    /// The first string names both the profile property and the XML element. The second is the
    /// attribute as spelled in the saved file, so it must match letter for letter.
    /// </summary>
    public static TheoryData<string, string, string> KitSlots => new()
    {
        { "TshirtID", "OwenedTshirts", nameof(UserProfile.SetTshirtID) },
        { "TrackID", "OwenedTracks", nameof(UserProfile.SetTrackID) },
        { "BatID", "OwenedBats", nameof(UserProfile.SetBatID) },
        { "AccessoryID", "OwenedAccessories", nameof(UserProfile.SetAccessoryID) },
    };

    [Theory]
    [MemberData(nameof(KitSlots))]
    public void A_bought_item_is_equipped_and_added_to_the_owned_list(string element, string ownedList, string setter)
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();
        // Reflection lets one body cover the four setters. Their names come from nameof and follow
        // a rename, while the property names are plain strings and would fail only at run time.
        var set = typeof(UserProfile).GetMethod(setter)!;

        set.Invoke(profile, [3]);
        set.Invoke(profile, [7]);

        Assert.Equal(7, (int)typeof(UserProfile).GetProperty(element)!.GetValue(profile)!);
        var saved = fixture.ReadDocument(UserProfile.UserDataXMLName).Root!.Element(element)!;
        Assert.Equal("7", saved.Attribute("value")!.Value);
        // Item 0 is owned from the start, and 3 stays owned after 7 takes its place as the
        // equipped item.
        Assert.Equal("0,3,7", saved.Attribute(ownedList)!.Value);
    }

    [Fact]
    public void Kit_survives_a_relaunch()
    {
        using var fixture = new ProfileFixture();
        fixture.StartProfile().SetBatID(4);
        var profile = fixture.Relaunch();
        Assert.Equal((0, 0, 4, 0), (profile.TshirtID, profile.TrackID, profile.BatID, profile.AccessoryID));
    }
}
