using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Play.Cameras;

/// <summary>Moves the camera in a straight line to an anchor, watching another; after two seconds it lets go.</summary>
public sealed class MoveToTarget : Behaviour
{
    public const float ActiveSeconds = 2f;

    public Transform? Target_Position;
    public Transform? Traget_LookAt;
    public float speed = 1f;
    public bool canLookAt;

    private Vector3 _startPosition;
    private double _startTime;
    private float _journeyLength;

    protected override void OnEnable()
    {
        _startPosition = Transform.Position;
        _startTime = World.Time.Time;
        _journeyLength = Target_Position == null ? 0f : Vector3.Distance(_startPosition, Target_Position.Position);
        CancelInvoke(nameof(stopMoving));
        Invoke(stopMoving, ActiveSeconds);
    }

    protected override void LateUpdate()
    {
        if (Target_Position == null) return;
        var fraction = Journey.Fraction(World.Time.Time - _startTime, speed, _journeyLength);
        Transform.Position = Vector3.Lerp(_startPosition, Target_Position.Position, fraction);
        if (canLookAt && Traget_LookAt != null) Transform.LookAt(Traget_LookAt.Position);
    }

    private void stopMoving()
    {
        canLookAt = false;
        Enabled = false;
    }
}
