/*
 * Drives the achievements screen and its collect popup the way a player would, from the home
 * screen's badge to the paid balance. Each test builds an AchievementFixture with a balance and
 * the ids already completed, opens the screen through the home button, then calls the button
 * handlers directly. Ids count from 1 while the rows count from 0, so id 4 is found at Rows[3]. A
 * tick or a timed run follows where the popup has to close or its coins have to be counted.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.MetaGame.Achievements;
using Boundora.Modes.Match;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Achievements;

public sealed class AchievementScreenTests
{
    [Fact]
    public void A_completed_achievement_lights_the_badge_until_the_screen_opens_and_once_collected_never_again()
    {
        using var f = new AchievementFixture();
        f.Prefs.SetInt(PrefKeys.TotalGameCompleted, 10);
        f.Prefs.SetInt(PrefKeys.RateIsDone, 1);
        f.Prefs.SetInt(PrefKeys.AllItemsUnlocked, 1);
        f.Prefs.SetString(PrefKeys.TotalUnlockedPowers, "1,2");
        for (var power = 1; power <= 5; power++) f.Prefs.SetInt(PrefKeys.PowerUnlocked(power), 1);

        // The preferences above are written first, because the home screen's checks run when it is
        // shown again.
        f.ShowHomeAgain();
        Assert.True(f.Home.AchievementAlert!.ActiveSelf);

        var screen = f.Open();
        Assert.False(f.Home.AchievementAlert.ActiveSelf);
        Assert.False(MatchController.Instance!.IsAchievementCompleted);
        screen.OnCollectButtonClicked(4);
        // The first back press closes the collect popup and the second the achievements screen,
        // which leaves home on top.
        ScreenStack.Instance.OnBackButtonPressed(false);
        ScreenStack.Instance.OnBackButtonPressed(false);
        f.Session.Tick();
        Assert.Equal(ScreenNames.MainBG, f.Top?.Name);
        // Cleared by hand so that the 0 asserted below proves the next checks found nothing new,
        // not that an old id was forgotten.
        f.Profile.AchievementUnlockedID = 0;

        f.ShowHomeAgain();
        Assert.False(f.Home.AchievementAlert.ActiveSelf);
        Assert.Equal(0, f.Profile.AchievementUnlockedID);
    }

    [Fact]
    public void Collecting_one_pays_its_reward_once_and_the_last_leaves_collect_all_disabled()
    {
        using var f = new AchievementFixture(500, 4);
        var screen = f.Open();
        Assert.True(screen.CollectAllButton!.Interactable);

        screen.OnCollectButtonClicked(4);
        f.Collect!.OnOkButtonPressed();
        f.Session.Tick();
        // With the popup closed, a second click on the same id must neither open it again nor add
        // to the balance.
        screen.OnCollectButtonClicked(4);
        f.Session.Tick();

        Assert.Equal(ScreenNames.AchievementScreen, f.Top?.Name);
        Assert.Equal(500 + AchievementFixture.Reward(4), AchievementFixture.Coins);
        Assert.True(f.IsCollected(4));
        Assert.Equal(AchievementScreen.CollectedText, screen.Rows[3].Label.Value);
        Assert.False(screen.CollectAllButton.Interactable);
        Assert.Equal(AchievementScreen.DimAlpha, screen.CollectAllText!.Color.A);
    }

    [Fact]
    public void An_open_achievement_pays_nothing()
    {
        using var f = new AchievementFixture(500, 4);
        var screen = f.Open();

        // Calling the handler goes past the disabled button, so the refusal has to come from the
        // handler's own check of id 5.
        screen.OnCollectButtonClicked(5);

        Assert.Equal(ScreenNames.AchievementScreen, f.Top?.Name);
        Assert.Equal(500, AchievementFixture.Coins);
        Assert.False(f.IsCollected(5));
        Assert.False(screen.Rows[4].Button.Interactable);
    }

    [Fact]
    public void Collect_all_pays_the_sum_in_one_popup_and_marks_every_one_collected()
    {
        int[] completed = [2, 9, 20];
        using var f = new AchievementFixture(500, completed);
        var screen = f.Open();
        var sum = completed.Sum(AchievementFixture.Reward);
        Assert.Equal(sum, screen.TotalCoinsToCollect);

        screen.OnCollectAllButtonPressed();

        Assert.Equal(sum, f.Collect!.CoinValue);
        // The flags are already set while the popup is still open, so collecting does not wait for
        // the coins to land.
        Assert.All(completed, id => Assert.True(f.IsCollected(id)));
        Assert.False(screen.CollectAllButton!.Interactable);
        f.Session.Run(1.5);
        f.Collect.OnOkButtonPressed();
        f.Session.Tick();
        Assert.Equal(500 + sum, AchievementFixture.Coins);
        Assert.Equal(0, screen.TotalCoinsToCollect);
    }

    /// <summary>
    /// Closing at 0.3 seconds comes before any coin has been counted, so AddedCoins is still 0. The
    /// OK button must then jump the shown balance straight to the end: 1000 plus the reward of 300
    /// gives 1300, both in the profile and in the last update sent.
    /// </summary>
    [Fact]
    public void An_early_close_lands_on_the_exact_balance()
    {
        using var f = new AchievementFixture(1000, 6);
        var shown = new List<int>();
        UserProfile.OnCoinsUpdated += shown.Add;
        f.Open().OnCollectButtonClicked(6);
        var collect = f.Collect!;
        Assert.Equal(1000, collect.DefaultCoins);
        f.Session.Run(0.3);
        Assert.Equal(0, collect.AddedCoins);

        collect.OnOkButtonPressed();
        f.Session.Tick();

        Assert.True(collect.IsClose);
        Assert.Equal(1300, AchievementFixture.Coins);
        Assert.Equal(1300, shown[^1]);
    }

    [Theory]
    [InlineData(new[] { 6 })]
    [InlineData(new[] { 2, 4 })]
    public void The_shown_balance_counts_to_the_reward_and_never_past_it(int[] completed)
    {
        using var f = new AchievementFixture(100, completed);
        var shown = new List<int>();
        UserProfile.OnCoinsUpdated += shown.Add;
        var sum = completed.Sum(AchievementFixture.Reward);
        f.Open().OnCollectAllButtonPressed();

        // Long enough for the count to finish by itself, without the OK button.
        f.Session.Run(1.5);

        Assert.Equal(sum, f.Collect!.AddedCoins);
        // The largest value shown catches an overshoot that a later correction would hide from the
        // final balance.
        Assert.Equal(100 + sum, shown.Max());
        Assert.Equal(100 + sum, AchievementFixture.Coins);
    }

    /// <summary>
    /// Up to id 5 the list stays at its top. Beyond that the offset is 70 for each id: 6 gives 420
    /// and 10 gives 700.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 0f)]
    [InlineData(6, 420f)]
    [InlineData(10, 700f)]
    public void The_list_opens_scrolled_to_the_last_completed(int lastCompleted, float offset)
    {
        using var f = new AchievementFixture();
        f.Profile.AchievementUnlockedID = lastCompleted;

        var screen = f.Open();

        Assert.Equal(offset, screen.List!.ScrollOffset.Y, 0.01f);
    }
}
