/*
 * Drives the home screen in two settings. HomeScreenTests starts the whole headless scene through
 * HomeFixture, lets game time pass, clicks buttons by their path and reads the texts, the progress
 * bar and the top of the screen stack. HomePlayButtonTests puts a HomeScreen into the smaller
 * ProfileFixture and calls OnPlayButtonPressed directly, so it can compare the stored play option
 * with the names of the screens spawned. Preferences that matter at start-up must be set before
 * the scene or profile starts, and the play buttons can be clicked only after their four-second
 * delay.
 */
using Boundora.Content.Art;
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Game.Tests.Core;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Practice;
using Boundora.Play;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Home;

/// <summary>The home screen itself: its medal panel, its play buttons and its layout.</summary>
public sealed class HomeScreenTests
{
    /// <summary>
    /// Paths are built by appending object names to this prefix, so it must keep its final slash
    /// and follow the names in the scene's hierarchy.
    /// </summary>
    private const string Buttons = "UICanvas/MainBG/Content/HomeButtons/";

    [Fact]
    public void On_start_the_medal_panel_fills_its_bar_up_to_the_progress_and_the_play_buttons_wait_four_seconds()
    {
        using var home = new HomeFixture(prefs => prefs.SetInt(PrefKeys.IOHighScore, 47));
        var screen = home.Home;

        // The runs in this test add up to 0.15 + 0.3 + 0.6 + 3.1 = 4.15 seconds, so the last
        // assertion falls just after the four-second delay.
        Assert.False(screen.PlayButton!.ActiveSelf);
        Assert.Equal("47", screen.HighScoreText!.Value);
        // The number is the T20 best, and the caption must say so: a best in another format does not show here.
        Assert.Equal("T20 HIGH SCORE", screen.HighScoreText.Transform.Parent!.Find("Txt-Caption")!.GameObject.GetComponent<Text>()!.Value);
        home.Session.Run(0.15);
        Assert.Equal("Level : 1", screen.CurrentMedalText!.Value);
        Assert.Equal("Starting Score : 1", screen.StartWithScoreText!.Value);
        Assert.Equal("0 / 10", screen.CurrentRankText!.Value);
        Assert.Equal(MedalArt.Name(1), screen.UserRankImage!.TextureName);

        // Level 1 needs 10 points and each is worth 18 bar units, so 4 points should bring the bar
        // to 72.
        home.Profile.UpdateUserCurrentRank(4);
        screen.UpdateUserRank();
        Assert.Equal("4 / 10", screen.CurrentRankText.Value);
        home.Session.Run(0.3);
        Assert.True(screen.VfxRankProgressBar!.ActiveSelf, "the bar glows while it fills");
        // After 0.3 seconds the bar must be on its way: a value of 0 would mean it never started,
        // and 72 that it jumped.
        Assert.InRange(screen.ProgressBar!.Value, 20f, 50f);
        home.Session.Run(0.6);
        Assert.Equal(72f, screen.ProgressBar.Value, 0.01f);
        Assert.False(screen.VfxRankProgressBar.ActiveSelf);
        // With no new points, a second update must leave the filled bar where it stands.
        screen.UpdateUserRank();
        Assert.Equal(72f, screen.ProgressBar.Value, 0.01f);
        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);

        home.Session.Run(3.1);
        Assert.True(screen.PlayButton.ActiveSelf);
    }

    [Fact]
    public void A_level_gained_restarts_the_bar_and_opens_the_medal_popup_once_it_has_filled()
    {
        using var home = new HomeFixture();
        home.Profile.UpdateUserCurrentRank(8);
        home.Home.UpdateUserRank();
        // Gives the bar time to climb for the first 8 points, so the low value checked after the
        // next update shows a restart and not a bar that had barely moved.
        home.Session.Run(1.5);

        // Eight points and six more for a win: level 2 with 4 of its 20 points.
        home.Profile.UpdateUserCurrentRank(6);
        // The test raises this flag itself to announce the new level. It is down again once the
        // popup has opened, so the same level is not announced twice.
        home.Profile.IsMedalRankUpdate = true;
        home.Home.UpdateUserRank();
        Assert.InRange(home.Home.ProgressBar!.Value, 0f, 5f);
        Assert.True(home.Session.RunUntil(() => home.Top?.Name == ScreenNames.MedalUpScreen, 2));

        // Level 2 takes 20 points at 9 bar units each, and the 4 points carried over give 36.
        Assert.Equal(36f, home.Home.ProgressBar.Value, 0.01f);
        var popup = home.TopScreen<MedalUpScreen>(ScreenNames.MedalUpScreen);
        Assert.Equal("New starting score : 2", popup.MedalRankText!.Value);
        Assert.Equal(MedalArt.Name(2), popup.MedalRankImage!.TextureName);
        Assert.False(home.Profile.IsMedalRankUpdate);
        home.Click("MainContent/Buttons/" + MedalPopupBuilder.OkButtonName);
        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
    }

    [Fact]
    public void Past_the_top_level_the_panel_shows_max_level_and_level_13_shows_the_second_medal()
    {
        using var home = new HomeFixture();
        while (UserProfile.UserRank < 13) home.Profile.UpdateUserRank();
        // The bar may be asked to show itself while the screen is hidden; the texts still follow.
        home.Home.GameObject.SetActive(false);

        // At level 13 the texts stay at 12 while the picture goes on round the cycle: twelve
        // pictures put level 13 on index 1, the same as level 1.
        home.Home.UpdateUserRank();

        Assert.Equal("Max Level", home.Home.CurrentRankText!.Value);
        Assert.Equal("Starting Score : 12", home.Home.StartWithScoreText!.Value);
        Assert.Equal("Level : 12", home.Home.CurrentMedalText!.Value);
        Assert.Equal(MedalArt.Name(1), home.Home.UserRankImage!.TextureName);
        // Spawned by hand because no level-up was flagged here; the popup must follow the same cap
        // and picture cycle as the panel.
        var popup = home.Stack.SpawnUIScreen(ScreenNames.MedalUpScreen, false, true)!.GetComponent<MedalUpScreen>()!;
        Assert.Equal(MedalArt.Name(1), popup.MedalRankImage!.TextureName);
        Assert.Equal("New starting score : 12", popup.MedalRankText!.Value);
    }

    [Fact]
    public void A_saved_test_is_offered_for_resuming_and_the_side_buttons_open_their_screens()
    {
        using var home = new HomeFixture(prefs =>
        {
            prefs.SetInt(PrefKeys.IsTestMatchProgressSaved, 1);
            // With this flag stored, an item check has nothing to unlock, so no item popup can
            // cover the buttons.
            prefs.SetInt(PrefKeys.AllItemsUnlocked, 1);
        });

        Assert.Equal("Resume Test", UiQuery.Find<Text>(home.World, Buttons + "PlayButtons/Btn-Test/Txt-Title")!.Value);
        home.Prefs.SetInt(PrefKeys.IsTestMatchProgressSaved, 0);
        // The button's title is refreshed when the screen is shown, so changing the preference
        // needs a hide and show before the text follows.
        home.ShowHomeAgain();
        Assert.Equal("Test", UiQuery.Find<Text>(home.World, Buttons + "PlayButtons/Btn-Test/Txt-Title")!.Value);

        Assert.True(UiQuery.Click(home.World, Buttons + HomeScreenBuilder.RankInfoButtonName));
        var info = home.TopScreen<MedalInfoScreen>(ScreenNames.MedalInfoScreen);
        // The marks are indexed from 0, so index 0 stands for level 1, where this player is.
        Assert.True(info.LevelMarks[0].ActiveSelf);
        Assert.False(info.LevelMarks[1].ActiveSelf);
        home.Click("MainContent/Buttons/" + MedalPopupBuilder.OkButtonName);
        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
    }

    [Theory]
    [InlineData("Btn-T20", "IOModeT20", "T20")]
    [InlineData("Btn-ODI", "IOModeODI", "ODI")]
    public void The_t20_and_odi_buttons_show_the_pre_match_screen_whose_continue_starts_that_match(string button, string mode, string title)
    {
        using var home = new HomeFixture(prefs => prefs.SetInt(PrefKeys.AllItemsUnlocked, 1));
        // The play buttons are inactive for the first four seconds; an earlier click would find
        // nothing to press.
        home.Session.Run(4.1);

        Assert.True(UiQuery.Click(home.World, Buttons + "PlayButtons/" + button));
        home.Session.Tick();
        var options = home.TopScreen<PlayOptionScreen>(ScreenNames.PlayOptionScreen);
        Assert.Equal(mode, options.SelectedMode);
        Assert.Equal(title, options.TitleText!.Value);
        // Choosing a format only opens the pre-match screen. The match begins, and the play option
        // is checked, after Continue.
        Assert.False(home.Profile.IsInMatch);

        home.Click("MainContent/Buttons/" + PlayOptionPopupBuilder.ContinueButtonName);
        Assert.Equal(ScreenNames.IOModeScreen, home.Top?.Name);
        Assert.Equal(mode, home.Profile.PlayOptionSelected);
        // Inactive objects are searched too, so the pre-match screen must be gone and not merely
        // hidden under the match.
        Assert.Null(home.World.FindObjectOfType<PlayOptionScreen>(includeInactive: true));
    }

    [Fact]
    public void Backing_out_of_the_pre_match_screen_returns_home_without_a_match()
    {
        using var home = new HomeFixture(prefs => prefs.SetInt(PrefKeys.AllItemsUnlocked, 1));
        home.Session.Run(4.1);
        Assert.True(UiQuery.Click(home.World, Buttons + "PlayButtons/Btn-T20"));
        home.Session.Tick();

        home.Stack.OnBackButtonPressed(false);
        home.Session.Tick();

        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
        Assert.False(home.Profile.IsInMatch);
    }

    [Fact]
    public void Home_pieces_fit_the_canvas_without_overlapping_and_practice_keeps_its_place()
    {
        using var home = new HomeFixture();
        // Waits until the play buttons are active, so the layout is measured as the player sees
        // it.
        home.Session.Run(4.1);
        var names = new[]
        {
            HomeScreenBuilder.RankObjName, "HighScore", HomeScreenBuilder.StatsButtonName, HomeScreenBuilder.RankInfoButtonName,
            HomeScreenBuilder.StoreButtonName, HomeScreenBuilder.FeedbackButtonName, HomeScreenBuilder.AchievementButtonName,
        };
        var pieces = names.Select(n => Bounds(home, Buttons + n)).ToList();
        foreach (var (name, _, _, _) in HomeScreenBuilder.PlayButtons) pieces.Add(Bounds(home, Buttons + "PlayButtons/" + name));
        var practice = Bounds(home, Buttons + PracticeSession.PracticeButtonName);
        pieces.Add(practice);
        // Y grows downwards on the 720 by 1280 canvas, so the banner's lower edge is the smallest
        // Y a piece may have.
        var top = ((RectTransform)home.Home.Transform.Find("TitleBanner")!).CanvasBounds.Bottom;

        foreach (var piece in pieces)
            Assert.True(piece.X >= 0f && piece.Y >= top && piece.Right <= 720f && piece.Bottom <= 1280f, $"{piece} is off the content area");
        // Starting j at i + 1 compares each pair once and never a piece with itself.
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var overlap = pieces[i].Intersect(pieces[j]);
                // An intersection without positive width or height is no overlap, so pieces may
                // share an edge.
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{pieces[i]} overlaps {pieces[j]}");
            }
        // Pins the practice button to a point on the canvas's vertical centre line (720 / 2 =
        // 360); moving the button away from it fails here even if nothing overlaps.
        Assert.True(practice.Contains(new System.Numerics.Vector2(360f, 1110f)));
    }

    [Fact]
    public void The_rank_information_popup_shows_the_message_its_opener_set()
    {
        using var home = new HomeFixture();
        var popup = home.Stack.SpawnUIScreen(ScreenNames.RankInfoScreen, false, true)!.GetComponent<RankInfoPopup>()!;

        // The message has to be set before SetInfoText, which is what puts it into the visible
        // text.
        popup.Msg = "Top 100 players win coins every week";
        popup.SetInfoText();

        Assert.Equal("Top 100 players win coins every week", popup.InfoText!.Value);
        home.Click("MainContent/Buttons/" + RankInfoPopupBuilder.OkButtonName);
        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
    }

    /// <summary>
    /// The path must exist and lead to an object with a RectTransform; a misspelt name ends in a
    /// null reference, not in an assertion message.
    /// </summary>
    private static UiRect Bounds(HomeFixture home, string path) => UiQuery.Find(home.World, path)!.RectTransform!.CanvasBounds;
}

/// <summary>The play buttons' table, in a scene of the profile and the stack alone.</summary>
public sealed class HomePlayButtonTests : IDisposable
{
    private readonly ProfileFixture _fixture = new();
    private readonly HomeScreen _home;
    private readonly UserProfile _profile;

    /// <summary>
    /// The order matters: the team and the recorded screen names are in place before the profile
    /// starts, and the list of spawned screens is cleared last, so each test sees only the screens
    /// its own call opens.
    /// </summary>
    public HomePlayButtonTests()
    {
        _fixture.Prefs.SetString(PrefKeys.PlayerTeam, "IND");
        _fixture.RecordScreens(ScreenNames.IOModeScreen, ScreenNames.ChallengeModeScreen, ScreenNames.EpisodeScreen);
        _profile = _fixture.StartProfile();
        _home = _fixture.HomeScreen!.AddComponent<HomeScreen>();
        _fixture.SpawnedScreens.Clear();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The names passed in are not always the ones stored: "Challenge" becomes the option
    /// "ChallengeMode", while "ChallengeMode" becomes "League" and is the one row that does not put
    /// the profile in a match. Swapping the two would open the wrong screen.
    /// </summary>
    [Theory]
    [InlineData("IOModeT10", "IOModeT10", true, ScreenNames.IOModeScreen)]
    [InlineData("IOModeT20", "IOModeT20", true, ScreenNames.IOModeScreen)]
    [InlineData("IOModeODI", "IOModeODI", true, ScreenNames.IOModeScreen)]
    [InlineData("IOModeTest", "IOModeTest", true, ScreenNames.IOModeScreen)]
    [InlineData("Challenge", "ChallengeMode", true, ScreenNames.ChallengeModeScreen)]
    [InlineData("ChallengeMode", "League", false, ScreenNames.EpisodeScreen)]
    public void A_mode_name_stores_its_play_option_and_opens_its_screen(string mode, string option, bool ioMode, string screen)
    {
        _home.OnPlayButtonPressed(mode);

        Assert.Equal(option, _profile.PlayOptionSelected);
        Assert.Equal(ioMode, _profile.IsInMatch);
        Assert.Equal(new[] { screen }, _fixture.SpawnedScreens);
    }

    [Fact]
    public void Play_is_ignored_while_the_delivery_cycle_blocks_buttons()
    {
        var holder = new GameObject("Delivery", _fixture.World);
        // Deactivating the holder first delays the component's wake-up, so the blocking flag is
        // already set when the object is activated.
        holder.SetActive(false);
        var delivery = holder.AddComponent<DeliveryCycle>();
        delivery.IsButtonInputFalse = true;
        // Claimed in its wake-up, never started: the blocking flag is all this needs.
        holder.SetActive(true);
        // The option is compared with its earlier value, since an ignored press must leave the
        // player's last choice as it was.
        var before = _profile.PlayOptionSelected;

        _home.OnPlayButtonPressed(PlayOptions.T20);

        Assert.Equal(before, _profile.PlayOptionSelected);
        Assert.Empty(_fixture.SpawnedScreens);
    }
}
