/*
 * Follows a daily reward's coins from the collect press to the stored balance. A test sets a known
 * balance through `DailyRewardFixture`, presses collect for today, then closes the popup early,
 * lets the flight finish or relaunches during it. The top bar's number lags behind while the coins
 * fly, but the balance must come out exact and paid once whatever interrupts them.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.DailyReward;

public sealed class DailyRewardCoinTests
{
    [Fact]
    public void The_top_bar_counts_up_with_the_coins_and_an_early_close_lands_on_the_exact_balance()
    {
        using var f = new DailyRewardFixture(today: 4);
        f.SetCoins(1000);
        // Records the balances announced to the top bar, in order, so `shown[^1]` is the number on
        // display.
        var shown = new List<int>();
        UserProfile.OnCoinsUpdated += shown.Add;
        f.Screen.OnRewardCollectButtonPressed(4);
        var counter = f.Collect!.Counter!;
        Assert.Equal(1000, f.Collect.DefaultCoins);
        Assert.True(counter.Coins!.IsFlying);

        f.Session.Tick();
        // Day 4 pays 100 over 25 coins, 4 apiece, so 4 to 96 means that at least one coin has
        // counted and at least one has not.
        Assert.InRange(counter.AddedCoins, 4, 96);
        Assert.Equal(1000 + counter.AddedCoins, shown[^1]);

        f.Collect.OnOkButtonPressed();
        f.Session.Tick();
        Assert.Equal(ScreenNames.DailyRewardScreen, f.Top?.Name);
        Assert.Equal(1100, DailyRewardFixture.Coins);
        Assert.Equal(1100, shown[^1]);
    }

    [Fact]
    public void The_whole_flight_counts_the_reward_to_the_coin_and_sounds_once_per_coin()
    {
        using var f = new DailyRewardFixture(today: 6);
        f.SetCoins(10);
        f.Screen.OnRewardCollectButtonPressed(6);
        var counter = f.Collect!.Counter!;
        // The channels keep what they have played, so the count before the flight is subtracted
        // from the count after it.
        var sounds = CoinSounds(f);
        f.Run(1.5);
        Assert.False(counter.Coins!.IsFlying);
        Assert.Equal(DailyRewardScreenBuilder.Week[5].RewardCount, counter.AddedCoins);
        Assert.Equal(25, CoinSounds(f) - sounds);
        // 10 + 125 = 135: 25 coins worth 5 each.
        Assert.Equal(135, DailyRewardFixture.Coins);
    }

    [Fact]
    public void Stopped_while_the_coins_fly_the_game_comes_back_with_the_reward_paid_once()
    {
        using var f = new DailyRewardFixture(today: 2);
        f.SetCoins(400);
        f.Screen.OnRewardCollectButtonPressed(2);
        f.Run(0.3);
        Assert.True(f.Collect!.Counter!.Coins!.IsFlying);

        f.Relaunch();

        // 400 + 75 for day 2; a second payment at relaunch would show 550.
        Assert.Equal(475, DailyRewardFixture.Coins);
        Assert.Equal(ScreenNames.MainBG, f.Top?.Name);
    }

    [Fact]
    public void Stopped_after_the_payment_was_written_and_before_its_flag_the_day_still_counts_as_collected()
    {
        using var f = new DailyRewardFixture(today: 2);
        f.SetCoins(400);
        f.Screen.OnRewardCollectButtonPressed(2);
        // The preferences lost the flag: the game stopped between the file's write and the flag's.
        f.Scene.Prefs.SetInt(PrefKeys.DayRewardCollected(2), 0);

        f.Relaunch();

        Assert.Equal(475, DailyRewardFixture.Coins);
        // The flag is set again although the test cleared it, so start-up must recognise the
        // payment by something other than this preference.
        Assert.Equal(1, f.Scene.Prefs.GetInt(PrefKeys.DayRewardCollected(2)));
        Assert.Equal(ScreenNames.MainBG, f.Top?.Name);
    }

    private static int CoinSounds(DailyRewardFixture f)
    {
        var count = 0;
        foreach (var channel in ((Boundora.Engine.Audio.SilentAudioBackend)f.Session.World.Audio).Channels)
            foreach (var (clip, _) in channel.OneShots)
                if (clip == Boundora.Shell.Audio.SoundClipNames.CoinCollect) count++;
        return count;
    }
}
