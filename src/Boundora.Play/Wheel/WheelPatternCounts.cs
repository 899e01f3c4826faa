/*
 * Splits a wheel record's six and four counts into three-part patterns, which WheelComposer places
 * and WheelRecordCheck multiplies back to test the record.
 */
namespace Boundora.Play.Wheel;

/// <summary>How many patterns of each kind a record's six and four counts place; −1 places none.</summary>
public readonly record struct WheelPatternCounts(int W6W, int W60, int Z60, int W40, int Z40, int O41)
{
    public static WheelPatternCounts For(int six, int four)
    {
        int w6w, w60 = -1, z60 = -1;
        // Even 0 yields one pattern here, so below 6 only 3 passes the record check; 12 gives 2 +
        // 1 + 1.
        if (six < 6) w6w = 1;
        else if (six < 9) { w6w = 1; w60 = 1; }
        else { w6w = six < 12 ? 1 : six / 3 - 2; w60 = 1; z60 = 1; }

        int w40, z40 = -1, o41 = -1;
        if (four < 6) w40 = 1;
        else if (four < 9) { w40 = 1; z40 = 1; }
        else { w40 = four < 12 ? 1 : four / 3 - 2; z40 = 1; o41 = 1; }
        return new WheelPatternCounts(w6w, w60, z60, w40, z40, o41);
    }

    public int SixPatterns => Placed(W6W) + Placed(W60) + Placed(Z60);

    public int FourPatterns => Placed(W40) + Placed(Z40) + Placed(O41);

    private static int Placed(int count) => Math.Max(0, count);
}
