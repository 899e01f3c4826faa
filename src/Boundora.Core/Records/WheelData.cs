namespace Boundora.Core.Records;

/// <summary>
/// How many parts of each result one outcome wheel gets. <see cref="Six"/> and <see cref="Four"/> count the
/// parts of their three-part patterns, flanks included; the others count free parts.
/// </summary>
public sealed class WheelData
{
    public int LevelNo { get; set; }
    public string SubLevelNo { get; set; } = "";
    public int Six { get; set; }
    public int Four { get; set; }
    public int Wicket { get; set; }
    public int Zero { get; set; }
    public int One { get; set; }
    public int Two { get; set; }
    public int Three { get; set; }
    public int Extra { get; set; }
}
