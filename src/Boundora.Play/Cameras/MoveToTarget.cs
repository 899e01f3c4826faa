/*
 * Enabling the behaviour starts a move: OnEnable records the start, LateUpdate places the camera
 * by elapsed time, and StopMoving switches it off. Set the target and speed before enabling, as
 * DeliveryCameras does.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.Timing;

namespace Boundora.Play.Cameras;

/// <summary>Moves the camera in a straight line to an anchor, watching another; after two seconds it lets go.</summary>
public sealed class MoveToTarget : Behaviour
{
    private readonly KeptCall _stopMoving;

    public MoveToTarget()
    {
        _stopMoving = new(StopMoving);
    }

    public const float ActiveSeconds = 2f;

    public Transform? TargetPosition { get; set; }
    public Transform? TragetLookAt { get; set; }
    public float Speed { get; set; } = 1f;
    public bool CanLookAt { get; set; }

    private Vector3 _startPosition;
    private double _startTime;
    private float _journeyLength;

    protected override void OnEnable()
    {
        _startPosition = Transform.Position;
        _startTime = World.Time.Time;
        _journeyLength = TargetPosition == null ? 0f : Vector3.Distance(_startPosition, TargetPosition.Position);
        // Drops a stop left from an earlier move, which would otherwise cut this one short.
        CancelInvoke(nameof(StopMoving));
        Invoke(_stopMoving, ActiveSeconds);
    }

    protected override void LateUpdate()
    {
        if (TargetPosition == null) return;
        // Progress depends on time, not frames: at speed 1 over 10 units, two seconds cover 0.2 of
        // the way, and the camera stays there.
        var fraction = Journey.Fraction(World.Time.Time - _startTime, Speed, _journeyLength);
        Transform.Position = Vector3.Lerp(_startPosition, TargetPosition.Position, fraction);
        if (CanLookAt && TragetLookAt != null) Transform.LookAt(TragetLookAt.Position);
    }

    private void StopMoving()
    {
        CanLookAt = false;
        Enabled = false;
    }
}
