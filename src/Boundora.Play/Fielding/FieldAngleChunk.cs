using System.Numerics;
using Boundora.Play.Wheel;

namespace Boundora.Play.Fielding;

/// <summary>One sector of a region: its wheel part and the map points where a deep or a ring fielder may stand in it.</summary>
public sealed class FieldAngleChunk
{
    public WheelPartPlace ShotType { get; set; } = null!;

    /// <summary>Map points (y up) near the rope.</summary>
    public List<Vector2> OuterFieldPositions { get; set; } = new();

    /// <summary>Map points (y up) in the ring.</summary>
    public List<Vector2> InnerFieldPositions { get; set; } = new();
}
