namespace Boundora.Shell.Effects;

/// <summary>How much the shown balance rises as each coin of a reward leaves: a 25-coin flight of a 100-coin reward counts 4 a coin.</summary>
public static class CoinStep
{
    /// <summary>The rise per coin for a reward of that many coins; any other amount rises only when the popup closes.</summary>
    public static int For(int reward) => reward switch
    {
        25 => 1,
        50 => 2,
        75 => 3,
        100 => 4,
        125 => 5,
        _ => 0,
    };
}
