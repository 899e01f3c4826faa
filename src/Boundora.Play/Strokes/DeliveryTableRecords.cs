using System.Numerics;

namespace Boundora.Play.Strokes;

/// <summary>A group of path points for one line of delivery: where the ball pitches and where it meets the bat.</summary>
public sealed class DeliveryLine
{
    public string BallSideName { get; set; } = "";
    public List<Vector3> PosDip { get; set; } = new();
    public List<Vector3> PosFinal { get; set; } = new();
}

/// <summary>For one stroke and shot region: the point groups its delivery pitches and ends in (negative reads as 1).</summary>
public sealed class ShotRegion
{
    public string ShotRegionName { get; set; } = "";
    public int BowlingMidIndex { get; set; }
    public int BowlingEndPoint { get; set; }
}

/// <summary>One stroke as a ball type sees it: whether it can be played, and its delivery's groups by shot region.</summary>
public sealed class StrokeDeliveries
{
    public string ShotName { get; set; } = "";
    public bool IsShotPossible { get; set; } = true;
    public List<ShotRegion> ShotRegion { get; set; } = new();
}

/// <summary>A kind of delivery (its length): the strokes it allows and its path point groups.</summary>
public sealed class BallType
{
    public string Kind { get; set; } = "";

    /// <summary>By stroke number.</summary>
    public List<StrokeDeliveries> ShotTypeDataClass { get; set; } = new();

    /// <summary>By point group (the end-point group is also the keeper's take point).</summary>
    public List<DeliveryLine> BallTravelPos { get; set; } = new();
}

/// <summary>The delivery a stroke is played off when it goes for four or six.</summary>
public sealed class BoundaryDelivery
{
    public string ShotName { get; set; } = "";
    public Vector3 PosBallMidPoint { get; set; }
    public Vector3 PosBallEndPoint { get; set; }
}
