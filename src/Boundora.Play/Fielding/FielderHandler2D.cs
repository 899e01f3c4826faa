using Boundora.Engine.Scene;

namespace Boundora.Play.Fielding;

/// <summary>A fielder's marker on the wheel: the part it stands in, and what it turns to face.</summary>
public sealed class FielderHandler2D : Component
{
    public int myPlacementAngleChunkIndex = -1;
    public bool shouldLookAtTarget;
    public RectTransform? TargetLookAt;
}
