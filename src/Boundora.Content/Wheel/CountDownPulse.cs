using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Content.Wheel;

/// <summary>The countdown's beat: its number swells at each new second and settles, while the count runs.</summary>
public sealed class CountDownPulse : Behaviour
{
    public const float Swell = 0.3f;

    public RectTransform Number { get; set; } = null!;
    private double _startedAt;

    protected override void OnEnable() => _startedAt = World.Time.Time;

    protected override void OnDisable() => Number.LocalScale = Vector3.One;

    protected override void Update()
    {
        var beat = (float)((World.Time.Time - _startedAt) % 1.0);
        var settle = 1f - beat;
        Number.LocalScale = new Vector3(1f + Swell * settle * settle * settle);
    }
}
