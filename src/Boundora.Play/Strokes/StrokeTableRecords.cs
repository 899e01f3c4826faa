namespace Boundora.Play.Strokes;

/// <summary>One candidate stroke of a stroke row.</summary>
public sealed class StrokeCandidate
{
    public string AnimName { get; set; } = "";

    /// <summary>The batsman's stroke number.</summary>
    public int AnimIndex { get; set; }

    /// <summary>Kept with the table; the stroke choice draws uniformly and does not read it.</summary>
    public int AnimOccurenceProbeblity { get; set; }
}

/// <summary>The candidate strokes of one result row of a shot region.</summary>
public sealed class StrokeRow
{
    public string ShotRunName { get; set; } = "";
    public List<StrokeCandidate> ShotAnimData { get; set; } = new();
}

/// <summary>One shot region's rows, by stroke row (0 six … 7 extra).</summary>
public sealed class ShotRegionRows
{
    public string ShotTypeName { get; set; } = "";
    public List<StrokeRow> ShotRunData { get; set; } = new();
}
