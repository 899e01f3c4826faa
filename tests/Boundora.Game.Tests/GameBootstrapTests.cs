/*
 * Starts the whole game through GameBootstrap.Build and checks what a player finds on a first and
 * a second launch. Launch replaces the world but keeps the folder, the log and the clock, so
 * whatever the second launch knows must have come from the files and preferences the first one
 * left. Run then steps the clock and the world together, and it has to follow Launch because it
 * ticks the world made there.
 */
using System.Text.RegularExpressions;
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests;

/// <summary>The whole scene started the way the desktop starts it, on a real data folder and preference store.</summary>
public sealed class GameBootstrapTests : IDisposable
{
    private readonly TestDataFolder _folder = new();
    private readonly MemoryGameLog _log = new();
    /// <summary>
    /// Time moves only when Run advances it, and a relaunch carries on from the moment the previous
    /// world reached.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 23, 10, 0, 0));
    private World? _world;

    private GameScene Launch()
    {
        // The previous world is disposed before the same prefs.db is opened again for the next
        // one.
        _world?.Dispose();
        var prefs = new SqlitePreferenceStore(_folder.PathOf("prefs.db"), _log, () => _clock.LocalNow);
        _world = new World(new WorldSetup { Clock = _clock, Preferences = prefs, Log = _log, Seed = 3 });
        return GameBootstrap.Build(_world, new GameOptions { DataDirectory = _folder.Path, CipherKey = TestScene.Key });
    }

    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1.0 / 60.0)
        {
            // The clock moves before the tick, so each tick sees a full sixtieth of a second;
            // Run(0.2) is about twelve frames.
            _clock.Advance(1.0 / 60.0);
            _world!.Tick();
        }
    }

    [Fact]
    public void A_first_launch_on_an_empty_folder_creates_the_files_turns_sound_on_and_shows_the_balance()
    {
        var scene = Launch();
        Run(0.2);

        foreach (var name in new[] { "UserData.xml", "GameData.xml", "WheelData.xml", "PurchaseData.xml", "ChallengeData.xml" })
        {
            // Matching the whole text against the Base64 alphabet shows that the files exist, are
            // not empty and are not plain XML, whose angle brackets would fail.
            var text = File.ReadAllText(_folder.PathOf(name));
            Assert.Matches(new Regex("^[A-Za-z0-9+/]+={0,2}$"), text);
        }
        Assert.Equal(1, _world!.Preferences.GetInt(PrefKeys.PrefsSoundStatus));
        Assert.True(scene.Audio.IsSoundOn);
        Assert.Equal("IND", scene.Profile.PlayerSelectedTeam);
        // A first launch asks for a team over the home screen, which stays shown beneath it.
        Assert.Equal("CountrySelectScreen", ScreenStack.Instance.PeekScreen()!.Name);
        Assert.True(scene.Home.MainBG.ActiveSelf);
        Assert.Equal("500", scene.Home.CoinLabel.GetComponent<Text>()!.Value);
        Assert.NotNull(Camera.Main(_world));
    }

    [Fact]
    public void A_second_launch_keeps_coins_and_preferences_and_shows_the_players_name()
    {
        var first = Launch();
        Run(0.1);
        // Added to the 500 of a new profile, these make the 525 read back after the relaunch.
        UserProfile.AddCoins(25);
        _world!.Preferences.SetString(PrefKeys.PlayerName, "AUS-Mia");
        _world.Preferences.SetString(PrefKeys.PlayerTeam, "AUS");
        Assert.NotNull(first);

        var second = Launch();
        Run(0.2);
        Assert.Equal(525, UserProfile.CoinBalance);
        Assert.Equal("525", second.Home.CoinLabel.GetComponent<Text>()!.Value);
        // The label drops the team prefix: the stored AUS-Mia is shown as Mia.
        Assert.Equal("Mia", second.Home.NameLabel.GetComponent<Text>()!.Value);
        Assert.Equal("AUS", second.Profile.PlayerSelectedTeam);
        Assert.True(_log.Contains("DailyRewardScreen"));
    }

    public void Dispose()
    {
        // The world goes first, since it was built on files in the folder.
        _world?.Dispose();
        _folder.Dispose();
    }
}
