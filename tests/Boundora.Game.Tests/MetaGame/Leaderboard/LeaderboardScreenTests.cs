/*
 * Runs the leaderboard as a player would: from the home button, through a download from an
 * in-process server, to the ranked tabs, hints and daily reward. A test seeds rivals and sets
 * stored preferences first, then calls Launch and Open, which wait for the server's answers before
 * anything is checked. The order matters, because the player's own values and the last reward time
 * come from preferences set before the session starts. The current screen is found through the
 * shared ScreenStack, so popups on top must be closed before the leaderboard is reached again.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Leaderboard;
using Boundora.Services.Cloud;
using Boundora.Shell.Cloud;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Leaderboard;

/// <summary>The leaderboard from the home screen's button, against the real server in-process.</summary>
public sealed class LeaderboardScreenTests
{
    private static TestScene Scene(EmbeddedCloud cloud) =>
        new TestScene { Cloud = cloud.Cloud }.ReturningPlayer("IND", "IND-Tester").WeeksRewardsTaken();

    /// <summary>
    /// The first frame runs before Settle, so requests the game makes in it are among those waited
    /// for.
    /// </summary>
    private static HeadlessSession Launch(TestScene scene, EmbeddedCloud cloud)
    {
        var session = scene.Start();
        session.Tick();
        cloud.Settle(session);
        return session;
    }

    /// <summary>
    /// Pressing the button starts the download and the screen comes up with the answer, so Settle
    /// must run before the top of the stack is read. It fails here if another screen is on top.
    /// </summary>
    private static LeaderboardScreen Open(HeadlessSession session, EmbeddedCloud cloud)
    {
        session.Scene.HomeScreen.OnLeaderboardButtonPressed();
        cloud.Settle(session);
        var top = ScreenStack.Instance.PeekScreen();
        Assert.Equal(ScreenNames.FreePlayLeaderBoard, top?.Name);
        return top!.GetComponent<LeaderboardScreen>()!;
    }

    /// <summary>
    /// Goes back one screen, whichever is on top, then runs a frame for the change to take effect.
    /// With a popup open it takes two calls to leave the leaderboard.
    /// </summary>
    private static void Close(HeadlessSession session)
    {
        ScreenStack.Instance.OnBackButtonPressed(false);
        session.Tick();
    }

    /// <summary>
    /// One flag per tab button, in button order, telling whether its alert dot is lit.
    /// </summary>
    private static bool[] Dots(LeaderboardScreen screen) => screen.TabButtons.Select(t => t.Alert.ActiveSelf).ToArray();

    [Fact]
    public void The_button_opens_the_download_with_input_back_and_the_overlay_gone()
    {
        using var cloud = new EmbeddedCloud();
        cloud.Seed(new PlayerScoreRecord { PlayerName = "AUS-Sam", TotalRuns = 900 });
        cloud.Seed(new PlayerScoreRecord { PlayerName = "Ravi", TotalRuns = 700, IsComputerPlayer = false });
        using var scene = Scene(cloud);
        // 800 falls between the two seeded totals of 900 and 700, which puts the player second. It
        // is set before launch so the session starts with it.
        scene.Prefs.SetInt(PrefKeys.PrefsPlayerStatesTotalRun, 800);
        using var session = Launch(scene, cloud);

        var screen = Open(session, cloud);

        Assert.True(InputGate.CanInput);
        Assert.False(CloudController.Instance.LoadingOverlay!.ActiveSelf);
        var rows = screen.RowsOf(LeaderboardTab.Runs);
        Assert.Equal(["Sam", "Tester"], rows.Take(2).Select(r => r.Name));
        Assert.Equal(2, screen.PlaceOn(LeaderboardTab.Runs));
        // A name without a team code shows one of the bot names instead.
        Assert.Contains(rows[2].Name, Boundora.Content.Screens.MatchScreenBuilder.OpponentFirstNames);
    }

    [Fact]
    public void Without_a_server_the_button_opens_no_internet()
    {
        // No cloud is given to this scene, so the press has to end in the no-internet popup with
        // input released again.
        using var scene = new TestScene().ReturningPlayer("IND", "IND-Tester").WeeksRewardsTaken();
        using var session = scene.Start();
        session.Tick();

        session.Scene.HomeScreen.OnLeaderboardButtonPressed();
        session.Tick();

        Assert.Equal(ScreenNames.NoInternetAvailable, ScreenStack.Instance.PeekScreen()?.Name);
        Assert.True(InputGate.CanInput);
    }

    [Fact]
    public void The_first_opening_lights_every_tab_but_the_open_one_and_t20_shares_t10s_key()
    {
        using var cloud = new EmbeddedCloud();
        cloud.Seed(new PlayerScoreRecord { PlayerName = "AUS-Sam", TotalRuns = 900, IoHighScore = 90, IoHighScoreForT10 = 50, IoHighScoreForOdi = 10 });
        using var scene = Scene(cloud);
        using var session = Launch(scene, cloud);

        var screen = Open(session, cloud);

        // By tab id: T20, ODI, runs (open), fours, sixes, first places, T10. T20 is 2nd as on T10, so not better.
        Assert.Equal([false, true, false, true, true, true, true], Dots(screen));
        Close(session);

        var again = Open(session, cloud);
        // The places are unchanged since the first opening, so none beats the one remembered then
        // and no dot lights.
        Assert.Equal([false, false, false, false, false, false, false], Dots(again));
    }

    /// <summary>
    /// Three rivals have 200 on T20 against the player's 100, which makes the player 4th. Eight
    /// have 50 sixes against 20, which makes them 9th. In the other stats all twelve rivals share
    /// one score, and the test gives the player none there.
    /// </summary>
    [Fact]
    public void Fourth_on_t20_and_ninth_on_sixes_pays_seven_times_five_to_seven_once_a_day()
    {
        using var cloud = new EmbeddedCloud();
        for (var i = 0; i < 12; i++)
        {
            cloud.Seed(new PlayerScoreRecord
            {
                PlayerName = "AUS-Rival" + i,
                TotalRuns = 1000,
                IoHighScoreForT10 = 100,
                IoHighScoreForOdi = 100,
                TotalFours = 100,
                Total1stRankSecured = 10,
                IoHighScore = i < 3 ? 200 : 10,
                TotalSixes = i < 8 ? 50 : 1,
            });
        }
        using var scene = Scene(cloud);
        scene.Prefs.SetInt(PrefKeys.IOHighScore, 100);
        scene.Prefs.SetInt(PrefKeys.PrefsPlayerStatesTotalSixCount, 20);
        // 25 hours back is more than a day, so the reward is due again when the session starts.
        scene.Prefs.SetString(PrefKeys.LastLeaderBoardRewardTime, TimeText.Format(HeadlessSession.StartTime.AddHours(-25)));
        using var session = Launch(scene, cloud);

        var screen = Open(session, cloud);
        Assert.Equal((4, 9), (screen.PlaceOn(LeaderboardTab.HighScoreT20), screen.PlaceOn(LeaderboardTab.Sixes)));
        Assert.True(screen.RewardButton!.ActiveSelf);
        // The hint popup comes up a little after the screen does, so time must pass before the top
        // of the stack is the popup.
        session.Run(0.6);
        Assert.Equal(LeaderboardScreen.InfoHint, ScreenStack.Instance.PeekScreen()!.GetComponent<RankInfoPopup>()!.Msg);
        // Closes the hint, leaving the leaderboard on top for the reward press.
        Close(session);

        var before = UserProfile.CoinBalance;
        screen.OnRewardButtonPressed();
        session.Tick();
        var popup = ScreenStack.Instance.PeekScreen()!.GetComponent<LeaderboardRewardScreen>()!;
        // Seven times five, six or seven: the factor varies, so the test accepts 35, 42 or 49 and
        // uses the popup's own value from here on.
        Assert.Contains(popup.CoinValue, new[] { 35, 42, 49 });
        Close(session);
        // Read after the popup has closed, since leaving it is what completes the payment. The
        // closed popup's script still holds the amount.
        Assert.Equal(before + popup.CoinValue, UserProfile.CoinBalance);
        Assert.False(screen.RewardButton.ActiveSelf);
        Close(session);

        var again = Open(session, cloud);
        // The same wait that brought up the hint before now leaves the leaderboard itself on top,
        // so the second opening shows neither hint nor reward button.
        session.Run(0.6);
        Assert.False(again.RewardButton!.ActiveSelf);
        Assert.Equal(ScreenNames.FreePlayLeaderBoard, ScreenStack.Instance.PeekScreen()!.Name);
    }

    /// <summary>
    /// Takes the back route out of the reward popup and checks that the balance rises by exactly
    /// one payment, that eligibility is cleared and that the payment time is stored.
    /// </summary>
    [Fact]
    public void Leaving_the_reward_by_the_back_key_pays_it_once()
    {
        using var cloud = new EmbeddedCloud();
        cloud.Seed(new PlayerScoreRecord { PlayerName = "AUS-Sam", TotalRuns = 900 });
        using var scene = Scene(cloud);
        scene.Prefs.SetString(PrefKeys.LastLeaderBoardRewardTime, TimeText.Format(HeadlessSession.StartTime.AddHours(-30)));
        using var session = Launch(scene, cloud);
        var screen = Open(session, cloud);
        session.Run(0.6);
        // This closes the hint that has come up over the leaderboard. The balance is read
        // afterwards, just before the reward is opened.
        Close(session);
        var before = UserProfile.CoinBalance;

        screen.OnRewardButtonPressed();
        session.Tick();
        var popup = ScreenStack.Instance.PeekScreen()!.GetComponent<LeaderboardRewardScreen>()!;
        Close(session);

        Assert.Equal(before + popup.CoinValue, UserProfile.CoinBalance);
        Assert.False(CloudController.Instance.EligibleForReward);
        // The stored time began 30 hours before the session, so a value at or after its start
        // shows that the payment rewrote it.
        Assert.True(TimeText.TryParse(scene.Prefs.GetString(PrefKeys.LastLeaderBoardRewardTime), out var paid) && paid >= HeadlessSession.StartTime);
    }

    [Fact]
    public void Of_750_records_the_top_500_arrive_and_a_player_outside_the_99_reads_na_with_the_top_100_hint()
    {
        using var cloud = new EmbeddedCloud();
        // The upper bound is exclusive, so runs goes from 1 to 750 and the totals from 1001 to
        // 1750. The single point in the other stats puts these records ahead of a player with
        // none, which keeps the player out of the leading places on those tabs too.
        Parallel.For(1, 751, new ParallelOptions { MaxDegreeOfParallelism = 8 }, runs => cloud.Seed(new PlayerScoreRecord
        {
            PlayerName = "AUS-R" + runs,
            TotalRuns = 1000 + runs,
            IoHighScore = 1,
            IoHighScoreForT10 = 1,
            IoHighScoreForOdi = 1,
            TotalFours = 1,
            TotalSixes = 1,
            Total1stRankSecured = 1,
        }));
        using var scene = Scene(cloud);
        scene.Prefs.SetInt(PrefKeys.PrefsPlayerStatesTotalRun, 5);
        scene.Prefs.SetString(PrefKeys.LastLeaderBoardRewardTime, TimeText.Format(HeadlessSession.StartTime.AddDays(-2)));
        using var session = Launch(scene, cloud);

        var screen = Open(session, cloud);

        Assert.Equal(500, CloudController.Instance.PlayerDataList.Count);
        // The tab shows fewer rows than were downloaded: the best 99 of the 500 and then the
        // player, whose 5 runs put them at index 99 with the label "NA".
        Assert.Equal(100, screen.RowsOf(LeaderboardTab.Runs).Count);
        Assert.Equal("NA", screen.RowsOf(LeaderboardTab.Runs)[99].PlaceLabel);
        Assert.Equal("1750", screen.RowsOf(LeaderboardTab.Runs)[0].Score);
        // The pinned row is checked only after another frame, once the list has had a chance to
        // update it.
        session.Tick();
        Assert.True(screen.PinnedRow!.Rect.GameObject.ActiveSelf);
        Assert.Equal("NA", screen.PinnedRow.After3Text.Value);
        session.Run(0.6);
        Assert.Equal(LeaderboardScreen.Top100Hint, ScreenStack.Instance.PeekScreen()!.GetComponent<RankInfoPopup>()!.Msg);
    }

    /// <summary>
    /// The 30 rivals have 100 to 129 runs and the test stores none for the player, who is therefore
    /// 31st and out of view when the list opens. The pinned row stands in for their own row until
    /// that one is visible.
    /// </summary>
    [Fact]
    public void The_pinned_row_goes_once_the_players_own_row_scrolls_into_view()
    {
        using var cloud = new EmbeddedCloud();
        for (var i = 0; i < 30; i++) cloud.Seed(new PlayerScoreRecord { PlayerName = "AUS-R" + i, TotalRuns = 100 + i });
        using var scene = Scene(cloud);
        using var session = Launch(scene, cloud);
        var screen = Open(session, cloud);
        session.Tick();
        Assert.True(screen.PinnedRow!.Rect.GameObject.ActiveSelf);

        // 31st: in view once scrolled 21 rows down.
        screen.List!.Scroll!.ScrollOffset = new System.Numerics.Vector2(0f, 21 * LeaderboardList.RowHeight);
        session.Tick();

        Assert.False(screen.PinnedRow.Rect.GameObject.ActiveSelf);
        // Pooled rows can be inactive, so only active ones count as shown. At an offset of 21 rows
        // the first in view is index 21, the 22nd.
        var shown = screen.List.Pool.Where(r => r.Rect.GameObject.ActiveSelf).Select(r => r.After3Text.Value).ToList();
        Assert.Contains("31st", shown);
        Assert.Contains("22nd", shown);
    }
}
