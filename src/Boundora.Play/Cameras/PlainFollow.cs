using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Play.Cameras;

/// <summary>
/// Keeps the camera behind its target, a fixed distance back along the target's heading and a fixed height up,
/// easing towards that spot and watching the target. It moves either with the other behaviours of the frame or
/// after them (the late phase), when the target has already moved this frame.
/// </summary>
public sealed class PlainFollow : Behaviour
{
    public Transform? Target { get; set; }
    public bool UseLatePhase { get; set; }
    public float Distance { get; set; } = 9f;
    public float Height { get; set; } = 3.5f;

    /// <summary>How quickly the camera closes on its spot, per second.</summary>
    public float Damping { get; set; } = 6f;

    private Vector3 _heading = -Vector3.UnitZ;

    /// <summary>The spot behind a target: back along its level heading, then up.</summary>
    public static Vector3 SpotBehind(Vector3 targetPosition, Vector3 levelHeading, float distance, float height) =>
        targetPosition - levelHeading * distance + new Vector3(0f, height, 0f);

    protected override void Update()
    {
        if (!UseLatePhase) Follow(World.Time.DeltaTime);
    }

    protected override void LateUpdate()
    {
        if (UseLatePhase) Follow(World.Time.DeltaTime);
    }

    private void Follow(float deltaTime)
    {
        if (Target == null || Target.GameObject.IsDestroyed) return;
        var forward = Target.Forward;
        forward.Y = 0f;
        // A target heading straight up or down keeps the last heading rather than spinning the camera round.
        if (forward.LengthSquared() > 1e-4f) _heading = Vector3.Normalize(forward);
        var spot = SpotBehind(Target.Position, _heading, Distance, Height);
        var ease = 1f - MathF.Exp(-Damping * deltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, spot, ease);
        Transform.LookAt(Target.Position);
    }
}
