/*
 * Follows rewarded videos, interstitials and the banner from the button that asks for them to what
 * the player gets. A video's placement is held in WatchVideoType from the click until the reward
 * arrives, and the reward handler decides by it what to grant. Head starts are flags that the next
 * match uses up, so the tests read them together with the score the match opens on. Ads load and
 * play in game time, which is why session runs stand between asking for an ad and checking it.
 */
using Boundora.Content.Ads;
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Ads;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.UI;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Ads;

public sealed class AdControllerTests
{
    /// <summary>
    /// Path from the canvas to the home screen's video buttons; the tests append a button's name to
    /// it.
    /// </summary>
    private const string VideoRow = "MainBG/Content/HomeButtons/VideoButtons/";

    [Fact]
    public void A_start_with_six_video_watched_to_the_end_starts_a_T20_six_up_and_the_next_match_starts_plainly()
    {
        using var game = new AdFixture();
        game.Click(VideoRow + HomeVideoButtonsBuilder.StartWithSixName);
        Assert.True(game.House.IsShowingAd);
        // Input is shut off while the reel plays and must be open again after it closes.
        Assert.False(InputGate.CanInput);

        game.WatchToTheEnd();

        Assert.Equal(ScreenNames.IOModeScreen, game.Top?.Name);
        Assert.Equal(PlayOptions.T20, game.Session.Scene.Profile.PlayOptionSelected);
        // A plain match opens on 1, as the end of this test shows, so the six extra runs make 7.
        Assert.Equal(1 + 6, game.PlayerScore);
        // The match has used the flag by now; left set, it would give the next match six runs as
        // well.
        Assert.False(game.Ads.HeadStart.IsStartWithSixRuns);
        Assert.Equal("", game.Ads.WatchVideoType);

        // PopScreen only hands back the screen it removed, so the test hides it itself before
        // starting the next match.
        ScreenStack.Instance.PopScreen()!.SetActive(false);
        game.Home.OnPlayButtonPressed(PlayOptions.T20);
        Assert.Equal(1, game.PlayerScore);
    }

    [Fact]
    public void A_video_closed_before_its_end_grants_nothing_and_keeps_its_placement()
    {
        using var game = new AdFixture();
        game.Click(VideoRow + HomeVideoButtonsBuilder.StartWithSixName);
        // One second short of the end, so closing the reel here must not count as watched.
        game.Session.Run(HouseAdProvider.VideoSeconds - 1);
        game.Click(HouseAdsBuilder.ReelName + "/" + HouseAdsBuilder.ReelCloseName);

        Assert.False(game.House.IsShowingAd);
        Assert.Equal(ScreenNames.MainBG, game.Top?.Name);
        Assert.False(game.Ads.HeadStart.IsStartWithSixRuns);
        // Only a granted reward empties the placement; an abandoned video leaves it as it was.
        Assert.Equal(AdPlacements.StartWithSix, game.Ads.WatchVideoType);
        Assert.True(InputGate.CanInput);
        // The next reel loads a moment later, so the offer comes back.
        Assert.False(game.Ads.CanOfferVideo);
        game.Session.Run(1);
        Assert.True(game.Ads.CanOfferVideo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_offered_buttons_are_counted_and_only_a_video_seen_to_its_end_counts_as_watched(bool toTheEnd)
    {
        using var game = new AdFixture();
        // This event is already there before any click: offering the button is what sends it. Its
        // comment joins the event name, the placement and the screen.
        Assert.Contains(game.Analytics.Sent, e => e.Name == "Video_Button_Enabled" && e.SessionComment == "Video_Button_EnabledStartWithSix_HomeScreen");
        game.Click(VideoRow + HomeVideoButtonsBuilder.StartWithSixName);

        if (toTheEnd)
        {
            game.WatchToTheEnd();
        }
        else
        {
            game.Session.Run(HouseAdProvider.VideoSeconds - 1);
            game.Click(HouseAdsBuilder.ReelName + "/" + HouseAdsBuilder.ReelCloseName);
        }

        var watched = game.Analytics.Sent.FindAll(e => e.Name == "Watch_Video");
        // The abandoned video must leave no Watch_Video event at all, so the expected list is
        // empty rather than one with another comment.
        Assert.Equal(toTheEnd ? ["WatchVideo_" + AdPlacements.StartWithSix] : [], watched.ConvertAll(e => e.SessionComment));
    }

    [Fact]
    public void A_reward_with_no_placement_grants_nothing_and_clears_the_head_starts()
    {
        using var game = new AdFixture();
        // Set by hand to stand for a head start earned earlier and not yet played.
        game.Ads.HeadStart.IsStartWithTenRuns = true;
        var coins = UserProfile.CoinBalance;

        game.Ads.OnRewardedVideoRewarded("DefaultRewardedVideo");

        Assert.False(game.Ads.HeadStart.IsStartWithTenRuns);
        Assert.Equal(ScreenNames.MainBG, game.Top?.Name);
        Assert.Equal(coins, UserProfile.CoinBalance);
    }

    /// <summary>
    /// The flag for ten runs must be gone whichever placement is rewarded, the empty one included.
    /// With StartWithSix the match starts at once and must open on 1 + 6 = 7, so the earlier ten
    /// are not added to it.
    /// </summary>
    [Theory]
    [InlineData(AdPlacements.StartWithSix, false, true)]
    [InlineData(AdPlacements.StartWithFifteen, false, false)]
    [InlineData(AdPlacements.DoubleGameCompleteReward, false, false)]
    [InlineData("", false, false)]
    public void A_second_reward_clears_the_head_start_an_earlier_one_left_unused(string placement, bool tenAfter, bool sixUsedByMatch)
    {
        using var game = new AdFixture();
        game.Ads.HeadStart.IsStartWithTenRuns = true;
        game.Ads.WatchVideoType = placement;

        game.Ads.OnRewardedVideoRewarded("DefaultRewardedVideo");

        Assert.Equal(tenAfter, game.Ads.HeadStart.IsStartWithTenRuns);
        if (sixUsedByMatch) Assert.Equal(1 + 6, game.PlayerScore);
        Assert.Equal("", game.Ads.WatchVideoType);
    }

    [Fact]
    public void A_free_power_video_from_home_gives_a_power_starts_the_four_hour_wait_and_opens_the_reward_popup()
    {
        // Power 2 is entered both as its own flag and in the list of unlocked powers. It is the
        // only one unlocked here, so the test knows which count has to rise.
        using var game = new AdFixture(prefs =>
        {
            prefs.SetInt(PrefKeys.PowerUnlocked(2), 1);
            prefs.SetString(PrefKeys.TotalUnlockedPowers, "2");
        });
        var before = game.Session.Scene.Profile.GetPowerCount(2);
        game.Click(VideoRow + HomeVideoButtonsBuilder.FreePowerName + "/" + HomeVideoButtonsBuilder.WatchVideoName);
        game.WatchToTheEnd();

        Assert.Equal(ScreenNames.ShopRewardScreen, game.Top?.Name);
        Assert.Equal(before + 1, game.Session.Scene.Profile.GetPowerCount(2));
        Assert.Equal(TimeText.Format(game.World.Time.LocalNow), game.Prefs.GetString(PrefKeys.LastShopRewardRedeemed));
        Assert.False(game.Home.WatchVideoForPowerButton!.WatchButton!.Interactable);
        // The wait is 14400 seconds, and up to 3 may have passed in the frames since the reward.
        Assert.InRange(game.Home.WatchVideoForPowerButton.NextFreePowerRemainingTime, 4 * 3600 - 3, 4 * 3600);
    }

    [Fact]
    public void With_ads_removed_no_interstitial_or_banner_is_asked_for_yet_videos_still_play()
    {
        using var game = new AdFixture(prefs => prefs.SetInt(PrefKeys.RemovedAd, 1));
        game.Ads.LoadInterstitialButtonClicked();
        // The same second is enough for an interstitial to load when ads are shown, so not being
        // ready here means none was requested.
        game.Session.Run(1);
        Assert.False(game.House.IsInterstitialReady);
        game.Ads.ShowInterstitialButtonClicked();
        Assert.False(game.House.IsShowingAd);

        game.Click(VideoRow + HomeVideoButtonsBuilder.StartWithSixName);
        game.WatchToTheEnd();
        Assert.Equal(ScreenNames.IOModeScreen, game.Top?.Name);
        Assert.Equal(1 + 6, game.PlayerScore);
        // Checked with the match screen open, which is where the banner would show if ads had not
        // been removed.
        Assert.False(UiQuery.Find(game.World, "UICanvas/" + HouseAdsBuilder.BannerName)!.ActiveSelf);
    }

    [Fact]
    public void With_ads_shown_the_match_has_its_banner_at_its_foot_until_the_match_screen_closes()
    {
        using var game = new AdFixture();
        game.Home.OnPlayButtonPressed(PlayOptions.T20);
        var banner = UiQuery.Find(game.World, "UICanvas/" + HouseAdsBuilder.BannerName)!;
        Assert.True(banner.ActiveSelf);

        // The banner goes when the match screen is hidden, with no separate call to the ad
        // controller.
        ScreenStack.Instance.PopScreen()!.SetActive(false);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void An_interstitial_loads_shows_and_can_be_skipped_only_after_five_seconds()
    {
        using var game = new AdFixture();
        game.Ads.LoadInterstitialButtonClicked();
        Assert.False(game.House.IsInterstitialReady);
        game.Session.Run(1);
        game.Ads.ShowInterstitialButtonClicked();
        Assert.True(game.House.IsShowingAd);

        // A second before the limit the skip request is ignored and the ad stays up. The 1.1
        // seconds that follow pass the limit by a tenth, and the skip button then closes it.
        game.Session.Run(HouseAdProvider.SkipAfterSeconds - 1);
        game.House.SkipInterstitial();
        Assert.True(game.House.IsShowingAd);
        game.Session.Run(1.1);
        game.Click(HouseAdsBuilder.InterstitialName + "/MainContent/" + HouseAdsBuilder.SkipName);
        Assert.False(game.House.IsShowingAd);
        Assert.True(game.Log.Contains("Interstitial Ad Closed"));
        // One per match: shown, it is gone until the next load.
        game.Ads.ShowInterstitialButtonClicked();
        Assert.False(game.House.IsShowingAd);
    }
}
