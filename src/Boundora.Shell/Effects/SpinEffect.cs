using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Shell.Effects;

/// <summary>Turns its object steadily about its up axis (a UI image turns about the view axis).</summary>
public sealed class SpinEffect : Behaviour
{
    public const float DegreesPerSecond = 50f;

    protected override void Update()
    {
        var axis = GameObject.RectTransform != null ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Quaternion.CreateFromAxisAngle(axis, DegreesPerSecond * World.Time.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
