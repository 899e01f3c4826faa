using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Play.Cameras;

/// <summary>
/// Swings the camera in a straight line to a point on a circle round the middle (at <see cref="Angle"/>, in the
/// tables' yaw convention, <see cref="Radius"/> out and <see cref="Hight"/> up), watching its target on the way.
/// </summary>
public sealed class SmoothFollow : Behaviour
{
    public Transform? TargetLookAt { get; set; }
    public float Hight { get; set; }
    public float Radius { get; set; }
    public float Angle { get; set; }
    public float Speed { get; set; } = 1f;
    public float YBuf { get; set; }
    public bool CanLookAt { get; set; }

    private Vector3 _startPosition;
    private Vector3 _targetPosition;
    private double _startTime;
    private float _journeyLength;

    protected override void OnEnable()
    {
        _startPosition = Transform.Position;
        var a = Heading.Radians(Angle);
        _targetPosition = new Vector3(Radius * MathF.Sin(a), Hight, Radius * MathF.Cos(a));
        _journeyLength = Vector3.Distance(_startPosition, _targetPosition);
        _startTime = World.Time.Time;
    }

    protected override void LateUpdate()
    {
        var fraction = Journey.Fraction(World.Time.Time - _startTime, Speed, _journeyLength);
        Transform.Position = Vector3.Lerp(_startPosition, _targetPosition, fraction);
        if (CanLookAt && TargetLookAt != null) Transform.LookAt(TargetLookAt.Position + new Vector3(0f, YBuf, 0f));
    }
}
