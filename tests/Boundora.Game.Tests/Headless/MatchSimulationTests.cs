using System.Text.Json;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Headless;

/// <summary>Whole matches headless, from a first run through the end screen and back home, for every format.</summary>
public sealed class MatchSimulationTests
{
    // A new profile's coins and the first day's reward, which the first run collects.
    private static readonly int StartingCoins = 500 + Boundora.Content.Screens.DailyRewardScreenBuilder.Week[0].RewardCount;

    /// <summary>One player's folder and preferences; every launch is a relaunch on them.</summary>
    private sealed class Run : IDisposable
    {
        private readonly TestScene _scene = new();

        public IPreferenceStore Prefs => _scene.Prefs;

        public HeadlessSession Launch(int seed) => _scene.Start(seed);

        public void Dispose() => _scene.Dispose();
    }

    [Theory]
    [InlineData(PlayOptions.T10, "TotalGameCompleted_T10")]
    [InlineData(PlayOptions.T20, "TotalGameCompleted_T20")]
    [InlineData(PlayOptions.ODI, "TotalGameCompleted_ODI")]
    [InlineData(PlayOptions.Test, "TotalGameCompleted_Test")]
    [InlineData(PlayOptions.Challenge, "TotalGameCompleted_Challenge")]
    public void A_match_goes_from_home_to_home_and_counts_once(string mode, string formatCounter)
    {
        using var run = new Run();
        MatchReport report;
        using (var session = run.Launch(seed: 11))
        {
            report = new MatchSimulation(session, autoPlay: true).PlayMatch(mode);
            Assert.Equal(ScreenNames.MainBG, ScreenStack.Instance.PeekScreen()!.Name);
            Assert.False(UserProfile.Instance.IsInMatch);
            Assert.True(ScreenStack.Instance.IsBackAccepted);
        }

        Assert.Equal(6, report.Race.Count);
        Assert.Single(report.Race, line => line.IsPlayer);
        Assert.Equal(report.Race.OrderByDescending(l => l.Score).Select(l => l.Score), report.Race.Select(l => l.Score));
        if (report.EndScreen == ScreenNames.IOModeEliminatedScreen)
        {
            // All out with time left counts nothing and pays nothing.
            Assert.NotEqual(PlayOptions.Test, mode);
            Assert.Equal(10, report.PlayerWickets);
            Assert.Equal(0, run.Prefs.GetInt(PrefKeys.TotalGameCompleted));
            Assert.Equal(0, report.CoinsPaid);
            return;
        }
        Assert.Equal(ScreenNames.IoModeCompleteScreen, report.EndScreen);
        if (mode == PlayOptions.Test) Assert.Equal(10, report.PlayerWickets);
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.TotalGameCompleted));
        Assert.Equal(1, run.Prefs.GetInt(formatCounter));
        var rank = report.Race.Single(l => l.IsPlayer).Rank;
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.PlayerRankCount(rank)));
        if (mode == PlayOptions.Challenge) Assert.Equal(0, report.MedalPointsPaid);
        else Assert.Equal(7 - rank, report.MedalPointsPaid);
        Assert.True(report.CoinsPaid >= 0);
        if (mode == PlayOptions.Challenge)
        {
            // A challenge returns to its ladder, and the home screen runs no checks after one.
            Assert.Equal(ScreenNames.ChallengeModeScreen, report.ScreensClosedOnReturn[0]);
            Assert.Empty(report.PowersUnlockedOnReturn);
        }
        else
        {
            // A first completed match unlocks the first power on the way home.
            Assert.Equal([1], report.PowersUnlockedOnReturn);
        }

        // The balance was written to the player's file: a relaunch on the same folder reads it back.
        using var relaunched = run.Launch(seed: 12);
        Assert.Equal(StartingCoins + report.CoinsPaid - report.CoinsSpent, UserProfile.Instance.GetCoinCount());
        Assert.NotEmpty(UserProfile.Instance.PlayerName);
    }

    [Fact]
    public void The_same_seed_plays_the_same_match_and_another_seed_does_not()
    {
        static string Play(int seed, bool autoPlay)
        {
            using var run = new Run();
            using var session = run.Launch(seed);
            var simulation = new MatchSimulation(session, autoPlay);
            var reports = new[] { simulation.PlayMatch(PlayOptions.T20), simulation.PlayMatch(PlayOptions.T20) };
            return JsonSerializer.Serialize(reports);
        }

        var first = Play(31, autoPlay: false);
        Assert.Equal(first, Play(31, autoPlay: false));
        Assert.NotEqual(first, Play(32, autoPlay: false));
    }

    [Fact]
    public void A_second_match_builds_on_the_first()
    {
        using var run = new Run();
        using var session = run.Launch(seed: 5);
        var simulation = new MatchSimulation(session, autoPlay: true);
        var first = simulation.PlayMatch(PlayOptions.T20);
        var second = simulation.PlayMatch(PlayOptions.T20);
        var completed = (first.EndScreen == ScreenNames.IoModeCompleteScreen ? 1 : 0) + (second.EndScreen == ScreenNames.IoModeCompleteScreen ? 1 : 0);
        Assert.Equal(completed, run.Prefs.GetInt(PrefKeys.TotalGameCompleted));
        // Power 1 is offered once only: a second return finds it unlocked already.
        Assert.DoesNotContain(1, second.PowersUnlockedOnReturn);
        Assert.Equal(StartingCoins + first.CoinsPaid + second.CoinsPaid - first.CoinsSpent - second.CoinsSpent, UserProfile.Instance.GetCoinCount());
    }

    [Fact]
    public void Each_item_unlocked_on_the_way_home_is_bought_when_the_balance_covers_it()
    {
        using var run = new Run();
        using var session = run.Launch(seed: 5);
        var simulation = new MatchSimulation(session, autoPlay: true);
        var first = simulation.PlayMatch(PlayOptions.T20);
        var second = simulation.PlayMatch(PlayOptions.T20);

        // Both returns unlock an item, and 500 coins cover any two.
        Assert.Equal(2, second.ItemsOwned.Values.Sum());
        Assert.Equal(1, first.ItemsOwned.Values.Sum());
        Assert.InRange(first.CoinsSpent, 50, 100);
        Assert.Equal([ScreenNames.ShopItemUnlockScreen, ScreenNames.ShopItemBuyScreen, ScreenNames.ShopScreen],
            second.ScreensClosedOnReturn.Take(3));
        Assert.Equal(ScreenNames.MainBG, ScreenStack.Instance.PeekScreen()!.Name);
    }
}
