namespace Boundora.Core.Records;

/// <summary>
/// How many parts of each result one outcome wheel gets. <see cref="Six"/> and <see cref="Four"/> count the
/// parts of their three-part patterns, flanks included; the others count free parts.
/// </summary>
public sealed class WheelData
{
    public int LevelNo;
    public string SubLevelNo = "";
    public int Six;
    public int Four;
    public int Wicket;
    public int Zero;
    public int One;
    public int Two;
    public int Three;
    public int Extra;
}
