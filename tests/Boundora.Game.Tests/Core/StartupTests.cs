/*
 * Covers the start-up of the profile: writing defaults, loading saved state, choosing the next
 * screen, raising events and refusing a malformed key. The tests arrange preferences, screen
 * recorders or listeners on a ProfileFixture, then call StartProfile or Relaunch, which activates
 * the profile object and so runs start-up. Recorders and listeners must be in place before that
 * call or they miss what it does. A stored PlayerTeam decides whether the team choice or the daily
 * reward is asked for.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Boundora.Core;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Core;

public sealed class StartupTests
{
    /// <summary>
    /// Pairs each file name on disk with the resource it is first written from; the first-launch
    /// test checks just the files listed here.
    /// </summary>
    private static readonly (string File, string Resource)[] DataFiles =
    [
        (UserProfile.UserDataXMLName, DefaultDataFiles.UserData),
        (UserProfile.GameDataXMLName, DefaultDataFiles.GameData),
        (UserProfile.WheelDataXMLName, DefaultDataFiles.WheelData),
        (UserProfile.PurchaseDataXMLName, DefaultDataFiles.PurchaseData),
        (UserProfile.ChallengeDataXMLName, DefaultDataFiles.ChallengeData),
    ];

    [Fact]
    public void First_launch_writes_the_five_defaults_enciphered_and_sends_the_player_to_the_team_choice()
    {
        using var fixture = new ProfileFixture();
        fixture.RecordScreens(ScreenNames.CountrySelectScreen, ScreenNames.DailyRewardScreen);
        var profile = fixture.StartProfile();

        foreach (var (file, resource) in DataFiles)
        {
            var onDisk = File.ReadAllText(fixture.PathOf(file));
            // The file must be one run of Base64 characters with at most two padding signs, so
            // plain XML would fail at its first angle bracket.
            Assert.Matches(new Regex("^[A-Za-z0-9+/]+={0,2}$"), onDisk);
            var expected = XDocument.Parse(fixture.World.Resources.LoadText(resource)!);
            // Both sides are parsed, so indentation does not count. DeepEquals also ignores the
            // XML declaration, which is why that has a check of its own below.
            Assert.True(XNode.DeepEquals(expected, XDocument.Parse(DataEncryptor.Decrypt(onDisk))), file);
            Assert.DoesNotContain("<?xml", DataEncryptor.Decrypt(onDisk));
        }
        Assert.Equal("IND", profile.PlayerSelectedTeam);
        Assert.Equal([ScreenNames.CountrySelectScreen], fixture.SpawnedScreens);
        Assert.Same(fixture.HomeScreen, ScreenStack.Instance.GameWindowStack.Last());
        Assert.Equal(1, UserProfile.ChallengeLevel);
        Assert.Equal(500, UserProfile.CoinBalance);
        Assert.Equal([1, 2, 3, 4, 5], UserProfile.PowerDetails.Select(p => p.PowerId));
        Assert.Equal(2, UserProfile.WheelDetails.Count);
        Assert.Empty(UserProfile.PurchaseDetails);
        // IND is only the team in memory. The preference stays empty, and that is what marks the
        // player as not having chosen yet.
        Assert.Empty(fixture.Prefs.GetString("PlayerTeam"));
    }

    [Fact]
    public void A_returning_player_loads_the_saved_state_and_gets_the_daily_reward_check_instead()
    {
        using var fixture = new ProfileFixture();
        fixture.StartProfile();
        UserProfile.AddCoins(75);
        fixture.Prefs.SetString("PlayerTeam", "AUS");
        fixture.Prefs.SetString("PlayerName", "AUS-Sam");
        // Registered after the first start, so its request for the team choice is not recorded.
        // Relaunch registers the recorders again in the new world.
        fixture.RecordScreens(ScreenNames.CountrySelectScreen, ScreenNames.DailyRewardScreen);

        var profile = fixture.Relaunch();

        Assert.Equal(575, UserProfile.CoinBalance);
        Assert.Equal("AUS", profile.PlayerSelectedTeam);
        Assert.Equal("AUS-Sam", profile.PlayerName);
        Assert.Equal([ScreenNames.DailyRewardScreen], fixture.SpawnedScreens);
        Assert.Same(profile, UserProfile.Instance);
        // The object takes the name of its type on the first tick, not on activation; until then
        // it is "Profile holder".
        fixture.Step(1.0 / 60.0);
        Assert.Equal("UserProfile", profile.GameObject.Name);
    }

    [Fact]
    public void Screens_that_are_not_built_yet_are_asked_for_without_breaking_start_up()
    {
        // No recorders are registered, so the requested screens have no prefab and the request
        // shows up only in the log. Relaunch makes a new log, so the second check cannot be met by
        // messages from the first start.
        using var fixture = new ProfileFixture();
        fixture.StartProfile();
        Assert.True(fixture.Log.Contains(ScreenNames.CountrySelectScreen));
        fixture.Prefs.SetString("PlayerTeam", "AUS");
        fixture.Relaunch();
        Assert.True(fixture.Log.Contains(ScreenNames.DailyRewardScreen));
    }

    [Fact]
    public void Loading_raises_the_coin_level_and_power_events_once_each()
    {
        using var fixture = new ProfileFixture();
        var coins = new List<int>();
        var powers = new List<string>();
        var levels = 0;
        UserProfile.OnCoinsUpdated += coins.Add;
        UserProfile.OnPowerCountUpdated += powers.Add;
        UserProfile.OnPlayerLevelUpdated += () => levels++;

        fixture.StartProfile();

        // A single entry in each list shows that loading reports once when it is done; five powers
        // are loaded, yet "power" is heard once.
        Assert.Equal([500], coins);
        Assert.Equal(["power"], powers);
        Assert.Equal(1, levels);
        Assert.Equal(500, fixture.Prefs.GetInt("TotalCoins"));
        Assert.Equal(10, fixture.Prefs.GetInt("UserRankIdealValue"));
        Assert.Equal("a", fixture.Prefs.GetString("UserSubLevel"));
    }

    /// <summary>
    /// The rows are a key that is too short, one of 33 characters, one of 32 with a hyphen and one
    /// of 32 with a non-ASCII letter, so length and alphabet are tested apart.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("Bndr4TestKeyOnly0123456789abcdXYZ")]
    [InlineData("Bndr4TestKeyOnly0123456789abc-XY")]
    [InlineData("Bndr4TestKeyOnly0123456789abcdXé")]
    public void A_cipher_key_of_the_wrong_shape_is_refused_before_any_file_is_touched(string key)
    {
        // Building the fixture accepts the malformed key; the refusal comes only when the profile
        // starts.
        using var fixture = new ProfileFixture(key: key);
        var refused = Assert.Throws<InvalidOperationException>(() => fixture.StartProfile());
        Assert.Contains("32 ASCII letters and digits", refused.Message);
        // The message states the rule but must not repeat the key, since exception text can end up
        // in logs.
        Assert.DoesNotContain(key, refused.Message);
        // An empty folder proves that the key is checked before the defaults are written.
        Assert.Empty(Directory.GetFiles(fixture.DataDirectory));
    }
}
