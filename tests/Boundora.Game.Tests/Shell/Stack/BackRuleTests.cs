/*
 * Checks what "back" does for each kind of screen on top of the screen stack, and what follows
 * once that screen has closed. Each test starts from a headless session with only the home screen
 * open, puts screens on the stack with Open or PushBare, then goes back. PressBackKey takes the
 * device key's path through the input gate, while Back calls the stack's rule directly as a button
 * would; both finish with a tick, because destroyed objects go at the end of the frame. Results
 * are read from the stack, the objects' active and destroyed state, and the count of button
 * sounds.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Services;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Practice;
using Boundora.Shell.Cloud;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Shell.Stack;

public sealed class BackRuleTests : IDisposable
{
    private readonly ScreenSession _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>Counts the home screen's enables: each one runs its checks again.</summary>
    private sealed class EnableProbe : Behaviour
    {
        /// <summary>
        /// Adding the probe to the visible home screen already counts one enable, so 1 means the
        /// screen was not shown again and 2 means it was hidden and shown once.
        /// </summary>
        public int Enables;

        protected override void OnEnable() => Enables++;
    }

    [Fact]
    public void Back_while_practising_goes_home_instead_of_offering_to_quit()
    {
        var practice = _s.Session.Scene.Practice;
        // The back key is dropped while the gate is shut, so the test waits for it to open both
        // before practice starts and after.
        Assert.True(_s.Session.RunUntil(() => Boundora.Shell.Input.InputGate.CanInput, 2));
        practice.ButtonPractice();
        Assert.True(_s.Session.RunUntil(() => Boundora.Shell.Input.InputGate.CanInput, 3));

        _s.PressBackKey();

        Assert.False(practice.IsPractising);
        Assert.Same(_s.Home, _s.Top);
        Assert.DoesNotContain(_s.Stack.GameWindowStack, screen => screen.Name == ScreenNames.QuitGameScreen && screen.ActiveSelf);
    }

    [Fact]
    public void Back_on_home_opens_the_quit_dialog_over_it_and_back_on_the_dialog_hides_it()
    {
        Assert.Same(_s.Home, _s.Top);

        _s.PressBackKey();
        Assert.Equal(ScreenNames.QuitGameScreen, _s.TopName);
        var dialog = _s.Top!;
        Assert.True(dialog.ActiveSelf);
        Assert.True(_s.Home.ActiveSelf);
        // The dialog joins the home screen on the stack without hiding it, unlike a full screen.
        Assert.Equal(2, _s.Stack.GameWindowStack.Count);

        _s.PressBackKey();
        Assert.Same(_s.Home, _s.Top);
        Assert.Single(_s.Stack.GameWindowStack);
        // The quit dialog leaves the stack but is only hidden, so the same object survives to be
        // shown again; packaged popups are destroyed instead.
        Assert.False(dialog.ActiveSelf);
        Assert.False(dialog.IsDestroyed);
        Assert.True(_s.Home.ActiveSelf);
        Assert.Equal(2, _s.ButtonSounds);
    }

    [Fact]
    public void Back_with_nothing_open_opens_the_quit_dialog()
    {
        // Removes the home screen, the only entry, so the rule runs with no top screen to look at.
        _s.Stack.PopScreen();

        _s.Back();

        Assert.Equal(ScreenNames.QuitGameScreen, _s.TopName);
        Assert.Single(_s.Stack.GameWindowStack);
    }

    [Fact]
    public void Opening_a_full_screen_already_on_the_stack_shows_it_but_neither_hides_the_top_nor_pushes_it_twice()
    {
        var popup = _s.Open(ScreenNames.NoInternetAvailable);

        // The home screen is already on the stack beneath the popup, so the call returns that same
        // object and leaves the order alone.
        var again = _s.Stack.SpawnUIScreen(ScreenNames.MainBG, false, true);

        Assert.Same(_s.Home, again);
        Assert.Equal(2, _s.Stack.GameWindowStack.Count);
        Assert.Same(popup, _s.Top);
        Assert.True(popup.ActiveSelf);
    }

    [Fact]
    public void Back_on_a_packaged_screen_destroys_it_and_the_screen_beneath_stays_as_it_was()
    {
        var probe = _s.Home.AddComponent<EnableProbe>();
        var popup = _s.Open(ScreenNames.NoInternetAvailable);

        _s.PressBackKey();

        Assert.True(popup.IsDestroyed);
        Assert.Same(_s.Home, _s.Top);
        Assert.True(_s.Home.ActiveSelf);
        // Still the enable from adding the probe: closing the popup did not show the home screen
        // anew, so its checks did not run a second time.
        Assert.Equal(1, probe.Enables);
        Assert.Equal(1, _s.ButtonSounds);
    }

    [Fact]
    public void A_pre_spawned_overlay_is_hidden_by_back_and_stays_on_the_stack()
    {
        var overlay = new GameObject("StandInOverlay", _s.World, isUi: true);
        overlay.Transform.SetParent(_s.Canvas);
        // IsScreen is false for an overlay that opens over the current screen; StandInFullScreen
        // sets it to true for one that hides what lies below.
        _s.Stack.PrespawnedScreens.Add(new PrespawnedScreen { ScreenObject = overlay, IsScreen = false });
        _s.Open("StandInOverlay");

        _s.Back();

        Assert.False(overlay.ActiveSelf);
        Assert.Same(overlay, _s.Top);
        Assert.True(_s.Home.ActiveSelf);
    }

    [Fact]
    public void Back_on_the_update_screen_does_nothing()
    {
        var update = _s.Open(ScreenNames.ForceUpdateScreen);

        // Tries both paths, the gated key and the direct call, as neither may close this screen.
        _s.PressBackKey();
        _s.Back();

        Assert.Same(update, _s.Top);
        Assert.True(update.ActiveSelf);
        Assert.Equal(0, _s.ButtonSounds);
    }

    [Fact]
    public void Back_on_the_daily_reward_hides_its_coins_needed_panel_first_and_silently()
    {
        var daily = _s.PushBare(ScreenNames.DailyRewardScreen);
        var panel = new GameObject(ScreenStack.CoinNeededPanelName, _s.World, isUi: true);
        panel.Transform.SetParent(daily.Transform);

        // The panel is a new, active child, so the first back is spent on hiding it; the second
        // finds it hidden and closes the reward screen with the usual sound.
        _s.Back();
        Assert.False(panel.ActiveSelf);
        Assert.Same(daily, _s.Top);
        Assert.Equal(0, _s.ButtonSounds);

        _s.Back();
        Assert.True(daily.IsDestroyed);
        Assert.Equal(1, _s.ButtonSounds);
    }

    [Theory]
    [InlineData(PlayOptions.T10)]
    [InlineData(PlayOptions.T20)]
    [InlineData(PlayOptions.ODI)]
    [InlineData(PlayOptions.Challenge)]
    public void While_a_timed_match_runs_back_does_nothing(string format)
    {
        // Makes the leave dialog available, so that it would appear on top if one of these formats
        // wrongly took the test match's route.
        _s.StandIn(ScreenNames.QuitTestMode);
        var popup = _s.Open(ScreenNames.NoInternetAvailable);
        UserProfile.Instance.PlayOptionSelected = format;
        _s.Stack.IsBackAccepted = false;

        _s.PressBackKey();

        Assert.Same(popup, _s.Top);
        Assert.False(popup.IsDestroyed);
        Assert.False(_s.Stack.IsBackAccepted);
        Assert.Equal(0, _s.ButtonSounds);
    }

    [Fact]
    public void While_a_test_match_runs_back_asks_whether_to_leave()
    {
        _s.StandIn(ScreenNames.QuitTestMode);
        UserProfile.Instance.PlayOptionSelected = PlayOptions.Test;
        // Same state as in the timed formats, with back switched off; for a test match it opens
        // the dialog and back is switched on again so that the dialog can be answered.
        _s.Stack.IsBackAccepted = false;

        _s.PressBackKey();

        Assert.Equal(ScreenNames.QuitTestMode, _s.TopName);
        Assert.True(_s.Stack.IsBackAccepted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_quit_dialog_leaves_the_match_only_when_yes_was_chosen(bool leave)
    {
        // Leaving shows the home screen again, and its checks could put a popup on top of it, so
        // they are given nothing to open.
        _s.QuietHomeChecks();
        var match = _s.StandInFullScreen();
        _s.Open(match.Name);
        var dialog = _s.PushBare(ScreenNames.QuitTestMode);
        // Stands for the player's answer. One back closes the dialog in both cases; with true it
        // also hides the match and uncovers the home screen, with false the match stays on top.
        _s.Stack.IsLeaveTestConfirmed = leave;

        _s.Back();

        Assert.True(dialog.IsDestroyed);
        // Back stays off in the match; the home screen, shown again, switches it back on.
        Assert.Equal(leave, _s.Stack.IsBackAccepted);
        Assert.Equal(!leave, match.ActiveSelf);
        Assert.Same(leave ? _s.Home : match, _s.Top);
        Assert.Equal(leave, _s.Home.ActiveSelf);
    }

    [Theory]
    [InlineData(ScreenNames.IoModeCompleteScreen)]
    [InlineData(ScreenNames.IOModeEliminatedScreen)]
    public void Back_on_a_match_result_collapses_the_stack_to_the_home_screen_which_shows_again(string result)
    {
        _s.QuietHomeChecks();
        var probe = _s.Home.AddComponent<EnableProbe>();
        var match = _s.StandInFullScreen();
        _s.Open(match.Name);
        Assert.False(_s.Home.ActiveSelf);
        var screen = _s.PushBare(result);

        _s.Back();

        Assert.True(screen.IsDestroyed);
        // The match was pre-spawned, so it is hidden and taken off the stack, while the pushed
        // result screen is destroyed.
        Assert.False(match.ActiveSelf);
        Assert.Same(_s.Home, _s.Top);
        Assert.Single(_s.Stack.GameWindowStack);
        Assert.True(_s.Home.ActiveSelf);
        // One enable from adding the probe and one from being shown again after the match had
        // hidden it.
        Assert.Equal(2, probe.Enables);
    }

    [Fact]
    public void A_packaged_screen_under_a_closed_full_screen_is_shown_again_not_opened_twice()
    {
        // The home screen under the list comes back too; its checks would open their popups over the list.
        _s.QuietHomeChecks();
        _s.StandIn("StandInList");
        var list = _s.Open("StandInList");
        var match = _s.StandInFullScreen();
        _s.Open(match.Name);
        Assert.False(list.ActiveSelf);
        _s.PushBare(ScreenNames.IoModeCompleteScreen);

        _s.Back();

        // The same object must come back; opening the list by name again would build a second one
        // from its prefab.
        Assert.Same(list, _s.Top);
        Assert.True(list.ActiveSelf);
        Assert.True(_s.Home.ActiveSelf);
        Assert.Equal(2, _s.Stack.GameWindowStack.Count);
    }

    [Theory]
    [InlineData(ScreenNames.PowerUnlockScreen)]
    [InlineData(ScreenNames.ShopItemUnlockScreen)]
    [InlineData(ScreenNames.RateUsScreen)]
    public void Closing_a_home_check_popup_carries_the_checks_on_to_the_achievements(string popupName)
    {
        var prefs = _s.World.Preferences;
        // Ten completed games are enough for achievement 4, so its stored flag tells whether the
        // checks got as far as the achievements.
        prefs.SetInt(PrefKeys.TotalGameCompleted, 10);
        _s.QuietHomeChecks();
        var popup = _s.PushBare(popupName);

        _s.Back();

        Assert.True(popup.IsDestroyed);
        Assert.Same(_s.Home, _s.Top);
        Assert.Equal(1, prefs.GetInt(PrefKeys.AchievementCompleted(4)));
    }

    [Fact]
    public void The_rate_check_waits_for_the_home_screen_when_the_popup_beneath_is_not_it()
    {
        var prefs = _s.World.Preferences;
        prefs.SetInt(PrefKeys.TotalGameCompleted, 10);
        // Keeps the rate check from opening a popup itself, so had it run, it would have gone on
        // to the achievements and set the flag that must stay 0.
        prefs.SetInt(PrefKeys.RateIsDone, 1);
        _s.PushBare("StandInPopup");
        _s.PushBare(ScreenNames.RateUsScreen);

        _s.Back();

        Assert.Equal("StandInPopup", _s.TopName);
        Assert.Equal(0, prefs.GetInt(PrefKeys.AchievementCompleted(4)));
    }

    [Theory]
    [InlineData(ScreenNames.FeedBackRewardScreen)]
    [InlineData(ScreenNames.ThankYouFeedbackScreen)]
    public void Back_after_feedback_closes_the_feedback_screen_too(string thanks)
    {
        // The feedback screen lies directly under the thanks popup, and a single back has to
        // remove both.
        var feedback = _s.PushBare(ScreenNames.FeedBackScreen);
        var popup = _s.PushBare(thanks);

        _s.Back();

        Assert.True(popup.IsDestroyed);
        Assert.True(feedback.IsDestroyed);
        Assert.Same(_s.Home, _s.Top);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_on_the_medal_information_opens_the_purchases_only_after_buy(bool buy)
    {
        _s.StandIn(ScreenNames.IAPScreen);
        var medal = _s.PushBare(ScreenNames.MedalInfoScreen);
        _s.Stack.IsBuyMedalPressed = buy;

        _s.Back();

        Assert.True(medal.IsDestroyed);
        // The flag is used up by the back that reads it, so a later visit to the medal screen does
        // not open the purchases by itself.
        Assert.False(_s.Stack.IsBuyMedalPressed);
        Assert.Equal(buy ? ScreenNames.IAPScreen : ScreenNames.MainBG, _s.TopName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_on_the_shop_resumes_the_rate_check_only_when_it_came_from_the_unlock_popup(bool fromUnlock)
    {
        var shop = _s.PushBare(ScreenNames.ShopScreen);
        _s.Stack.StoreOpenFromUnlockScreen = fromUnlock;

        _s.Back();

        Assert.True(shop.IsDestroyed);
        Assert.False(_s.Stack.StoreOpenFromUnlockScreen);
        // The check is scheduled by method name and still waiting after the one tick in Back, so
        // the pending call is what can be seen.
        Assert.Equal(fromUnlock, _s.Session.Scene.HomeScreen.IsInvoking(nameof(HomeScreen.CheckForRateUsPopup)));
    }

    [Fact]
    public void Back_on_the_name_panel_without_a_name_does_nothing_and_with_one_closes_it()
    {
        var profile = UserProfile.Instance;
        // Replaces the returning player's name, as the panel may close only once a name exists.
        profile.PlayerName = "";
        var panel = _s.Open(ScreenNames.EnterNamePanel);

        _s.PressBackKey();
        Assert.Same(panel, _s.Top);

        profile.PlayerName = "AUS-Sam";
        _s.PressBackKey();
        Assert.True(panel.IsDestroyed);
        Assert.Same(_s.Home, _s.Top);
    }

    /// <summary>
    /// The app is at 1.0: 1.5 is ahead by exactly the gap of 0.5 and forces the update, 1.4 is
    /// ahead by 0.4 and does not. A missing or unreadable number, such as "1.5.2", forces nothing.
    /// </summary>
    [Theory]
    [InlineData("1.5", "0.5", true)]
    [InlineData("3", "1", true)]
    [InlineData("1.4", "0.5", false)]
    [InlineData(null, "0.5", false)]
    [InlineData("1.5", null, false)]
    [InlineData("1.5.2", "0.1", false)]
    public void Closing_the_name_panel_opens_the_update_screen_half_a_second_later_when_the_app_is_too_far_behind(
        string? latest, string? gap, bool forced)
    {
        CloudController.Instance.LatestVersion = latest ?? "";
        CloudController.Instance.ForceUpdateGap = gap ?? "";
        _s.Open(ScreenNames.EnterNamePanel);

        _s.Back();
        // With the 1/60 s tick inside Back this makes about 0.47 s, just short of the half second;
        // the next 0.1 s passes it.
        _s.Session.Run(0.45);
        Assert.Same(_s.Home, _s.Top);

        _s.Session.Run(0.1);
        Assert.Equal(forced ? ScreenNames.ForceUpdateScreen : ScreenNames.MainBG, _s.TopName);
    }

    /// <summary>
    /// Forced when latest minus app is at least the gap, so 0.5 - 1.0 = -0.5 passes a gap of -1.
    /// Spaces around a number are accepted, but a comma is not read as a decimal point. Rounding
    /// decides the close cases: 1.9 - 1.7 falls just under 0.2, while 2.0 - 1.9 lands just over
    /// 0.1.
    /// </summary>
    [Theory]
    [InlineData("1.0", "1.5", "0.5", true)]
    [InlineData("1.0", "1.49", "0.5", false)]
    [InlineData(" 2.10 ", "2.2", "0.1", true)]
    [InlineData("1,0", "1.5", "0.5", false)]
    [InlineData("1.0", "0.5", "-1", true)]
    [InlineData("1.7", "1.9", "0.2", false)]
    [InlineData("1.9", "2.0", "0.1", true)]
    [InlineData("1.2.3", "2.0", "0.1", false)]
    [InlineData("1.0", "", "0.1", false)]
    public void The_version_gap_is_read_and_subtracted_in_single_precision(string app, string latest, string gap, bool forced) =>
        Assert.Equal(forced, UpdateRule.IsForced(app, latest, gap));
}
