/*
 * Checks which days of the reward week can be taken, what a missed day costs and what each kind of
 * reward pays. `DailyRewardFixture` opens the screen on a given day; the tests then call the
 * button handlers directly and read the screen stack, the day entries and the profile. A reward
 * for today goes straight to the collect popup, while an earlier day first passes through the
 * spend question or the screen for too few coins. Day entries are indexed from zero, so day 3 is
 * `DailyRewardContent[2]`.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.MetaGame.DailyReward;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.DailyReward;

public sealed class DailyRewardScreenTests
{
    [Fact]
    public void The_first_launch_opens_the_week_on_day_one_which_pulses_and_alone_can_be_taken()
    {
        // No starting day is stored, so start-up itself has to begin the week with today as day 1.
        using var f = new DailyRewardFixture(weekStarted: false);
        Assert.Equal(ScreenNames.DailyRewardScreen, f.Top?.Name);
        var days = f.Screen.DailyRewardContent;
        Assert.Equal(1, f.Screen.CurrentDayInInteger);
        Assert.True(days[0].Border.ActiveSelf && days[0].Particles.ActiveSelf);
        Assert.Equal(DailyRewardDay.TapToCollect, days[0].CollectText.Value);
        Assert.True(days[0].Button.Interactable);
        foreach (var later in days.Skip(1))
        {
            Assert.Equal(DailyRewardDay.NotYet, later.CollectText.Value);
            // One `false` for the three together means that none of them is on.
            Assert.False(later.Border.ActiveSelf || later.Particles.ActiveSelf || later.Button.Interactable);
            Assert.Equal(DailyRewardDay.DimAlpha, later.CollectText.Color.A);
        }
    }

    [Fact]
    public void Nothing_opens_when_todays_reward_is_taken()
    {
        // Days 1 to 3 are still untaken here, yet the screen stays closed: today's reward alone
        // decides whether it opens.
        using var f = new DailyRewardFixture(today: 4, collected: [4]);
        Assert.Equal(ScreenNames.MainBG, f.Top?.Name);
    }

    /// <summary>
    /// 20 equals the charge and is enough; 19 is one short, which pins the comparison at its edge.
    /// </summary>
    [Theory]
    // the late charge of day 1 is 20 coins
    [InlineData(20, true)]
    [InlineData(19, false)]
    public void A_missed_day_costs_its_late_charge_once_after_a_question_and_with_too_few_coins_nothing(int coins, bool affordable)
    {
        using var f = new DailyRewardFixture(today: 3);
        f.SetCoins(coins);
        var day1 = DailyRewardScreenBuilder.Week[0];
        Assert.Equal(DailyRewardDay.TapToCollect, f.Screen.DailyRewardContent[0].CollectText.Value);
        // A missed day can be tapped like today's, but it has no border, since that marks today.
        Assert.False(f.Screen.DailyRewardContent[0].Border.ActiveSelf);

        f.Screen.OnRewardCollectButtonPressed(1);

        if (!affordable)
        {
            // The refusal comes in place of the question, and leaves both the balance and the
            // day's flag as they were.
            Assert.Equal(ScreenNames.NoCoinScreen, f.Top?.Name);
            Assert.Equal(coins, DailyRewardFixture.Coins);
            Assert.False(UserProfile.Instance.IsDailyRewardCollected(1));
            return;
        }
        Assert.True(f.Screen.NeededCoinsObj!.ActiveSelf);
        Assert.Equal("Spend 20 coins to collect this reward ?", f.Screen.NeededCoinsText!.Value);
        // Asking takes nothing; the charge waits for the Yes.
        Assert.Equal(coins, DailyRewardFixture.Coins);

        f.Screen.OnSpendYesbuttonpressed();
        // A second Yes, as from a double tap, must neither charge nor pay again. The balance below
        // allows for one charge and one reward: 20 - 20 + the reward.
        f.Screen.OnSpendYesbuttonpressed();
        Assert.Equal(ScreenNames.DailyRewardCollectScreen, f.Top?.Name);
        Assert.False(f.Screen.NeededCoinsObj.ActiveSelf);
        Assert.Equal(coins - day1.LateCollectionCoinCharge + day1.RewardCount, DailyRewardFixture.Coins);
        Assert.True(UserProfile.Instance.IsDailyRewardCollected(1));
        // Taking day 1 late leaves today's reward open, so day 3 still says tap to collect once
        // the popup closes.
        Assert.False(UserProfile.Instance.IsDailyRewardCollected(3));

        // Long enough for the coins to land, so that the last balance check also shows that
        // closing afterwards adds nothing.
        f.Run(2.0);
        f.Collect!.OnOkButtonPressed();
        Assert.Equal(ScreenNames.DailyRewardScreen, f.Top?.Name);
        Assert.Equal(DailyRewardDay.Collected, f.Screen.DailyRewardContent[0].CollectText.Value);
        Assert.Equal(DailyRewardDay.TapToCollect, f.Screen.DailyRewardContent[2].CollectText.Value);
        Assert.Equal(coins - day1.LateCollectionCoinCharge + day1.RewardCount, DailyRewardFixture.Coins);
    }

    [Fact]
    public void No_answers_the_question_without_a_charge_and_back_hides_only_the_question()
    {
        using var f = new DailyRewardFixture(today: 3);
        f.SetCoins(500);
        f.Screen.OnRewardCollectButtonPressed(2);
        f.Screen.OnSpendNobuttonpressed();
        Assert.False(f.Screen.NeededCoinsObj!.ActiveSelf);
        f.Screen.OnRewardCollectButtonPressed(2);
        // The question is part of the reward screen and not a screen on the stack, so Back has to
        // be used up by it; otherwise the reward screen itself would close.
        ScreenStack.Instance.OnBackButtonPressed(false);
        Assert.False(f.Screen.NeededCoinsObj.ActiveSelf);
        Assert.Equal(ScreenNames.DailyRewardScreen, f.Top?.Name);
        Assert.Equal(500, DailyRewardFixture.Coins);
    }

    [Theory]
    // day, unlocked powers → the coins it pays
    [InlineData(3, 75)]
    [InlineData(7, 150)]
    public void A_power_reward_with_no_power_unlocked_pays_coins_instead(int day, int coins)
    {
        using var f = new DailyRewardFixture(today: day);
        f.SetCoins(300);
        f.Screen.OnRewardCollectButtonPressed(day);
        var collect = f.Collect!;
        // The popup reports the reward as paid, not as planned: with no power to give, the type
        // turns to coins and the coin content replaces the power content.
        Assert.Equal(Boundora.Core.Records.DailyReward.Coin, collect.RewardType);
        Assert.True(collect.CoinContent!.ActiveSelf);
        Assert.False(collect.PowerContent!.ActiveSelf);
        Assert.Equal("X  " + coins, collect.CoinCountText!.Value);
        Assert.Equal(300 + coins, DailyRewardFixture.Coins);
    }

    [Fact]
    public void Two_powers_with_one_power_unlocked_add_two_to_it_and_show_it_twice()
    {
        using var f = new DailyRewardFixture(today: 7, unlockedPowers: [2]);
        var before = UserProfile.Instance.GetPowerCount(2);
        f.Screen.OnRewardCollectButtonPressed(7);
        var collect = f.Collect!;
        Assert.True(collect.PowerContent!.ActiveSelf && collect.Power1!.ActiveSelf && collect.Power2!.ActiveSelf);
        Assert.Equal(before + 2, UserProfile.Instance.GetPowerCount(2));
        // With a single power to choose from, both slots show the same picture and the count rises
        // by two.
        Assert.Equal(collect.Power1Image!.TextureName, collect.Power2Image!.TextureName);
        Assert.EndsWith(" Power", collect.Power1Text!.Value);
    }

    [Fact]
    public void Two_powers_with_several_unlocked_add_one_to_each_of_two_different_powers()
    {
        using var f = new DailyRewardFixture(today: 7, unlockedPowers: [1, 3, 5]);
        // `before[0]` belongs to power 1, so a power's id is its index plus one.
        var before = Enumerable.Range(1, 5).Select(UserProfile.Instance.GetPowerCount).ToArray();
        f.Screen.OnRewardCollectButtonPressed(7);
        var gains = Enumerable.Range(1, 5).Select(id => UserProfile.Instance.GetPowerCount(id) - before[id - 1]).ToArray();
        Assert.Equal(2, gains.Sum());
        // A sum of 2 with no gain above 1 means two different powers, whichever two are picked.
        Assert.All(gains, g => Assert.InRange(g, 0, 1));
        // Indexes 1 and 3 are powers 2 and 4, which are locked here and must gain nothing.
        Assert.Equal(0, gains[1] + gains[3]);
    }
}
