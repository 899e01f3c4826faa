/*
 * Exercises the chain of checks that home runs when it shows again: power unlocks, item unlocks,
 * the rating request and the achievements. `HomeFixture` writes the stored progress first,
 * `ShowHomeAgain` starts the chain, and closing a popup with its button moves on to the next
 * check. What has been done is remembered in preferences, so the tests steer the chain through
 * those keys and read the outcome there. The play option of the last match can hold the chain back
 * for one show.
 */
using Boundora.Content.Art;
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Services;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Popups;
using Boundora.Modes.Match;
using Boundora.Shell.Navigation;


namespace Boundora.Game.Tests.MetaGame.Home;

/// <summary>The home screen's checks as they run when it shows again after a match, closed by their own buttons.</summary>
public sealed class HomeCheckChainTests
{
    /// <summary>
    /// Names no screen, as it is looked up in the one on top; the power popup and the item popup
    /// are both closed with it.
    /// </summary>
    private const string Ok = "MainContent/Buttons/Btn-Ok";

    [Fact]
    public void With_25_games_and_10_wins_the_powers_come_five_to_one_on_successive_closes_then_the_achievements()
    {
        using var home = new HomeFixture(prefs =>
        {
            prefs.SetInt(PrefKeys.TotalGameCompleted, 25);
            prefs.SetInt(PrefKeys.TotalCompleteAsFirst, 10);
            // Items and rating are marked as done, which keeps their popups from coming between
            // the powers and the achievements.
            prefs.SetInt(PrefKeys.AllItemsUnlocked, 1);
            prefs.SetInt(PrefKeys.RateIsDone, 1);
        });

        home.ShowHomeAgain();
        // All five powers are due at once, but one popup opens per close, highest id first.
        foreach (var expected in new[] { 5, 4, 3, 2, 1 })
        {
            Assert.Equal(expected, home.TopScreen<PowerUnlockScreen>(ScreenNames.PowerUnlockScreen).PowerID);
            home.Click(Ok);
        }

        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
        // Ids are added at the end as they unlock, so the list keeps the order of unlocking and
        // isn't sorted.
        Assert.Equal("5,4,3,2,1", home.Prefs.GetString(PrefKeys.TotalUnlockedPowers));
        Assert.Equal(1, home.Prefs.GetInt(PrefKeys.AchievementCompleted(4)));
        Assert.Equal(20, home.Profile.AchievementUnlockedID);
        // No popup announces the achievement here; home is on top and the match controller holds
        // the result.
        Assert.True(MatchController.Instance!.IsAchievementCompleted);
    }

    [Fact]
    public void Power_three_joins_the_unlocked_list_and_the_popup_says_what_it_does()
    {
        using var home = new HomeFixture(prefs =>
        {
            prefs.SetInt(PrefKeys.TotalGameCompleted, 4);
            prefs.SetInt(PrefKeys.TotalCompleteAsFirst, 3);
            // An unlocked power is stored twice, in this list and as a flag of its own, so the
            // setup writes both.
            prefs.SetString(PrefKeys.TotalUnlockedPowers, "1,2");
            prefs.SetInt(PrefKeys.PowerUnlocked(1), 1);
            prefs.SetInt(PrefKeys.PowerUnlocked(2), 1);
        });

        home.ShowHomeAgain();

        var popup = home.TopScreen<PowerUnlockScreen>(ScreenNames.PowerUnlockScreen);
        Assert.Equal("1,2,3", home.Prefs.GetString(PrefKeys.TotalUnlockedPowers));
        Assert.Equal(1, home.Prefs.GetInt(PrefKeys.PowerUnlocked(3)));
        // Two keys record the newest unlock: its kind, here a power, and its id within that kind.
        Assert.Equal((UserProfile.UnlockedItemPower, 3), (home.Prefs.GetInt(PrefKeys.LastUnlockedItem), home.Prefs.GetInt(PrefKeys.LastUnlockedItemID)));
        Assert.Equal("Lucky Wheel Unlocked", popup.PowerNameText!.Value);
        Assert.Equal("Wheel gets lucky", popup.PowerDescText!.Value);
        Assert.Equal(WheelArtNames.PowerIcon(3), popup.PowerImage!.TextureName);
    }

    [Fact]
    public void An_item_unlock_leads_to_the_rating_request_and_not_now_keeps_it_away_at_the_next_show()
    {
        using var home = new HomeFixture(AfterTwoGamesWithPowerOne);

        home.ShowHomeAgain();
        // Remembered for the second show, which must unlock a different item.
        var first = AssertItemUnlocked(home);
        home.Click(Ok);
        Assert.Equal(ScreenNames.RateUsScreen, home.Top?.Name);
        home.Click("MainContent/Buttons/" + RateUsPopupBuilder.NotNowButtonName);

        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
        // Not now leaves the done flag at 0, so it is this stored time that holds the request back
        // at the next show.
        Assert.Equal(TimeText.Format(home.World.Time.LocalNow), home.Prefs.GetString(PrefKeys.LastClosedRateUsPopupTime));
        Assert.Equal(0, home.Prefs.GetInt(PrefKeys.RateIsDone));

        home.ShowHomeAgain();
        Assert.NotEqual(first, AssertItemUnlocked(home));
        home.Click(Ok);
        // Closing the second item would have led to the request; ending on home shows that it was
        // skipped.
        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
    }

    [Fact]
    public void Rate_opens_the_store_page_and_the_request_never_comes_back()
    {
        using var home = new HomeFixture(AfterTwoGamesWithPowerOne);

        home.ShowHomeAgain();
        home.Click(Ok);
        home.Click("MainContent/Buttons/" + RateUsPopupBuilder.RateButtonName);

        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
        Assert.Equal(1, home.Prefs.GetInt(PrefKeys.RateIsDone));
        // The opener records the address without opening it; a single entry means one press opened
        // one page.
        Assert.Single(((RecordingUrlOpener)GameContext.Options.UrlOpener).Opened);
        // Two days on, the request still stays away, so rating ends it for good and doesn't just
        // delay it.
        home.Session.Clock.Advance(TimeSpan.FromDays(2).TotalSeconds);
        home.ShowHomeAgain();
        home.Click(Ok);
        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
    }

    [Fact]
    public void The_back_key_on_the_rating_request_stores_nothing_so_it_is_asked_again()
    {
        using var home = new HomeFixture(AfterTwoGamesWithPowerOne);

        home.ShowHomeAgain();
        home.Click(Ok);
        Assert.Equal(ScreenNames.RateUsScreen, home.Top?.Name);
        home.Stack.OnBackButtonPressed(false);
        home.Session.Tick();

        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
        Assert.Equal(0, home.Prefs.GetInt(PrefKeys.RateIsDone));
        // An empty string is what an unwritten key reads as; with neither a time nor a done flag,
        // the next show asks again.
        Assert.Equal("", home.Prefs.GetString(PrefKeys.LastClosedRateUsPopupTime));
        home.ShowHomeAgain();
        home.Click(Ok);
        Assert.Equal(ScreenNames.RateUsScreen, home.Top?.Name);
    }

    [Fact]
    public void After_a_challenge_match_no_check_runs_and_the_play_option_is_cleared()
    {
        // Three finished games are enough for a power popup, as the second show proves, so its
        // absence at first is due to the play option.
        using var home = new HomeFixture(prefs => prefs.SetInt(PrefKeys.TotalGameCompleted, 3));
        home.Profile.PlayOptionSelected = PlayOptions.Challenge;

        home.ShowHomeAgain();

        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
        // The first show uses up the option, so it suppresses one round of checks and no more.
        Assert.Equal("", home.Profile.PlayOptionSelected);
        home.ShowHomeAgain();
        Assert.Equal(ScreenNames.PowerUnlockScreen, home.Top?.Name);
    }

    [Fact]
    public void Leaving_a_test_midway_runs_no_check_and_back_on_home_offers_to_quit_the_game_not_the_match()
    {
        using var home = new HomeFixture(prefs => prefs.SetInt(PrefKeys.TotalGameCompleted, 3));
        // What the Test's quit dialog leaves behind when the player chose to leave.
        home.Stack.IsBackAccepted = false;
        home.Profile.PlayOptionSelected = PlayOptions.Test;
        MatchController.Instance!.IsTestModeStopsBetween = true;

        home.ShowHomeAgain();
        // Home must turn Back on again by itself; if it stayed off, the press below would open no
        // dialog.
        Assert.True(home.Stack.IsBackAccepted);
        Assert.Equal(ScreenNames.MainBG, home.Top?.Name);
        home.Stack.OnBackButtonPressed(false);
        home.Session.Tick();

        Assert.Equal(ScreenNames.QuitGameScreen, home.Top?.Name);
        // The quit dialog lies over home, which stays active beneath it.
        Assert.True(home.Home.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Two games with power 1 already unlocked: the first popup is then an item, and the rating
    /// request follows when it closes.
    /// </summary>
    private static void AfterTwoGamesWithPowerOne(Engine.Prefs.MemoryPreferenceStore prefs)
    {
        prefs.SetInt(PrefKeys.TotalGameCompleted, 2);
        prefs.SetInt(PrefKeys.PowerUnlocked(1), 1);
    }

    /// <summary>The item popup on top shows its category and stored the item; returns the item.</summary>
    private static (int Category, int Id) AssertItemUnlocked(HomeFixture home)
    {
        var popup = home.TopScreen<ShopItemUnlockScreen>(ScreenNames.ShopItemUnlockScreen);
        // Categories count from 1 in the popup and from 0 in the list and among the item's
        // children, so category 1 is entry 0.
        var kit = HomeChecks.KitCategories[popup.UnlockedItems - 1];
        Assert.Equal(kit.Header, popup.HeaderText!.Value);
        // The item must be both in its category's list and flagged, since the two are written
        // separately.
        Assert.Contains(popup.UnlockedItemID, HomeChecks.ParseIds(home.Prefs.GetString(kit.ListKey)));
        Assert.Equal(1, home.Prefs.GetInt(kit.FlagKey(popup.UnlockedItemID)));
        var shown = popup.ItemParent!.Transform.GetChild(popup.UnlockedItems - 1);
        Assert.True(shown.GameObject.ActiveSelf);
        var picture = shown.Find(ShopItemUnlockScreen.ItemPartName)!.GameObject.GetComponent<Engine.UI.Image>()!.TextureName;
        // The name alone proves little; loading the texture catches a picture that doesn't exist.
        Assert.NotNull(home.World.Resources.GetTexture(picture!));
        return (popup.UnlockedItems, popup.UnlockedItemID);
    }
}
