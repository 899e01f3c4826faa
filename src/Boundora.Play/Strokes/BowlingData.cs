using Boundora.Engine.Scene;

namespace Boundora.Play.Strokes;

/// <summary>The delivery tables: ball types with their strokes and paths, and the boundary deliveries by stroke.</summary>
public sealed class BowlingData : Behaviour
{
    public List<BallType> BallType { get; set; } = new();

    /// <summary>By stroke number.</summary>
    public List<BoundaryDelivery> BallPointBoundaries { get; set; } = new();
}
