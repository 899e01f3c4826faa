using Boundora.Engine.Scene;

namespace Boundora.Play.Fielding;

/// <summary>A fielder's marker on the wheel: the part it stands in, and what it turns to face.</summary>
public sealed class FieldMarker : Component
{
    public int MyPlacementAngleChunkIndex { get; set; } = -1;
    public bool ShouldLookAtTarget { get; set; }
    public RectTransform? TargetLookAt { get; set; }
}
