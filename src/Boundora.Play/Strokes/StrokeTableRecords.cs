namespace Boundora.Play.Strokes;

/// <summary>One candidate stroke of a stroke row.</summary>
public sealed class ShotAnimData
{
    public string animName = "";

    /// <summary>The batsman's stroke number.</summary>
    public int animIndex;

    /// <summary>Kept with the table; the stroke choice draws uniformly and does not read it.</summary>
    public int animOccurenceProbeblity;
}

/// <summary>The candidate strokes of one result row of a shot region.</summary>
public sealed class ShotRunData
{
    public string shotRunName = "";
    public List<ShotAnimData> list_ShotAnimData = new();
}

/// <summary>One shot region's rows, by stroke row (0 six … 7 extra).</summary>
public sealed class ShotTypeData
{
    public string shotTypeName = "";
    public List<ShotRunData> list_ShotRunData = new();
}
