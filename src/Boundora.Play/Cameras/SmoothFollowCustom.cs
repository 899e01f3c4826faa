using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Play.Cameras;

/// <summary>
/// Swings the camera in a straight line to a point on a circle round the middle (at <see cref="angle"/>, in the
/// tables' yaw convention, <see cref="radius"/> out and <see cref="hight"/> up), watching its target on the way.
/// </summary>
public sealed class SmoothFollowCustom : Behaviour
{
    public Transform? Target_LookAt;
    public float hight;
    public float radius;
    public float angle;
    public float speed = 1f;
    public float yBuf;
    public bool canLookAt;

    private Vector3 _startPosition;
    private Vector3 _targetPosition;
    private double _startTime;
    private float _journeyLength;

    protected override void OnEnable()
    {
        _startPosition = Transform.Position;
        var a = Heading.Radians(angle);
        _targetPosition = new Vector3(radius * MathF.Sin(a), hight, radius * MathF.Cos(a));
        _journeyLength = Vector3.Distance(_startPosition, _targetPosition);
        _startTime = World.Time.Time;
    }

    protected override void LateUpdate()
    {
        var fraction = Journey.Fraction(World.Time.Time - _startTime, speed, _journeyLength);
        Transform.Position = Vector3.Lerp(_startPosition, _targetPosition, fraction);
        if (canLookAt && Target_LookAt != null) Transform.LookAt(Target_LookAt.Position + new Vector3(0f, yBuf, 0f));
    }
}
