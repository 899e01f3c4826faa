using System.Numerics;

namespace Boundora.Play.Strokes;

/// <summary>A group of path points for one line of delivery: where the ball pitches and where it meets the bat.</summary>
public sealed class BallSides
{
    public string ballSideName = "";
    public List<Vector3> list_Pos_Dip = new();
    public List<Vector3> list_Pos_Final = new();
}

/// <summary>For one stroke and shot region: the point groups its delivery pitches and ends in (negative reads as 1).</summary>
public sealed class ShotRegion
{
    public string shotRegionName = "";
    public int BowlingMidIndex;
    public int BowlingEndPoint;
}

/// <summary>One stroke as a ball type sees it: whether it can be played, and its delivery's groups by shot region.</summary>
public sealed class ShotTypeDataClass
{
    public string shotName = "";
    public bool isShotPossible = true;
    public List<ShotRegion> list_ShotRegion = new();
}

/// <summary>A kind of delivery (its length): the strokes it allows and its path point groups.</summary>
public sealed class BallType
{
    public string ballType = "";

    /// <summary>By stroke number.</summary>
    public List<ShotTypeDataClass> list_ShotTypeDataClass = new();

    /// <summary>By point group (the end-point group is also the keeper's take point).</summary>
    public List<BallSides> list_BallTravelPos = new();
}

/// <summary>The delivery a stroke is played off when it goes for four or six.</summary>
public sealed class BallPointBoundries
{
    public string ShotName = "";
    public Vector3 pos_BallMidPoint;
    public Vector3 pos_BallEndPoint;
}
