using Boundora.Core;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Achievements;

/// <summary>A game stopped while an achievement's coins fly comes back with the reward paid once, never twice and never lost.</summary>
public sealed class AchievementPaymentTests
{
    [Fact]
    public void Stopped_while_the_coins_fly_the_reward_is_paid_once()
    {
        using var f = new AchievementFixture(400, 11);
        f.Open().OnCollectButtonClicked(11);
        f.Session.Run(0.3);
        Assert.True(f.Collect!.Counter!.Coins!.IsFlying);

        f.Relaunch();

        Assert.Equal(ScreenNames.MainBG, f.Top?.Name);
        Assert.Equal(400 + AchievementFixture.Reward(11), AchievementFixture.Coins);
        Assert.Equal(0, f.Open().TotalCoinsToCollect);
    }

    [Fact]
    public void Stopped_after_the_payment_was_written_and_before_its_flags_the_rewards_count_as_collected()
    {
        using var f = new AchievementFixture(400, 3, 12);
        f.Open().OnCollectAllButtonPressed();
        // The preferences lost the flags: the game stopped between the file's write and theirs.
        f.Prefs.SetInt(PrefKeys.AchievementCollected(3), 0);
        f.Prefs.SetInt(PrefKeys.AchievementCollected(12), 0);

        f.Relaunch();

        Assert.True(f.IsCollected(3));
        Assert.True(f.IsCollected(12));
        var screen = f.Open();
        Assert.Equal(0, screen.TotalCoinsToCollect);
        screen.OnCollectButtonClicked(12);
        Assert.Equal(ScreenNames.AchievementScreen, f.Top?.Name);
        Assert.Equal(400 + AchievementFixture.Reward(3) + AchievementFixture.Reward(12), AchievementFixture.Coins);
    }
}
