using Boundora.Shell.Effects;

namespace Boundora.MetaGame.Achievements;

/// <summary>How the collect popup counts a reward into the shown balance: a second's wait, then quick even steps.</summary>
public static class AchievementCoinSteps
{
    public const float DelaySeconds = 1f;
    public const float IntervalSeconds = 0.005f;

    public static CountPlan For(int coins)
    {
        var (steps, perStep) = coins switch
        {
            35 => (7, 5),
            50 => (10, 5),
            75 => (15, 5),
            100 => (20, 5),
            200 => (20, 10),
            300 => (20, 15),
            _ => (20, 20),
        };
        return new CountPlan(DelaySeconds, steps, perStep, IntervalSeconds);
    }
}
