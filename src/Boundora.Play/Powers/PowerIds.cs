namespace Boundora.Play.Powers;

/// <summary>The powers by the ids the bar, the stock and the profile share.</summary>
public static class PowerIds
{
    public const int SlowSpin = 1;
    public const int ThreeArrows = 2;
    public const int LuckyShot = 3;
    public const int SuperShot = 4;
    public const int DoubleUp = 5;

    /// <summary>Ids 6 and 7 are slow spin and lucky shot under other names: they spend those powers' stock.</summary>
    public static int StockId(int id) => id switch
    {
        6 => SlowSpin,
        7 => LuckyShot,
        _ => id,
    };
}
