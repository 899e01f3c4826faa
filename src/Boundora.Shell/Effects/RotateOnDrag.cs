using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Shell.Effects;

/// <summary>
/// Turns a display model about its vertical axis while the pointer drags across this object: a press that starts
/// here, moved sideways, turns the model by −(movement × <see cref="RotSpeed"/>) degrees.
/// </summary>
public sealed class RotateOnDrag : Behaviour
{
    /// <summary>Canvas units of pointer travel that count as one unit of movement.</summary>
    public const float CanvasUnitsPerStep = 10f;

    public float RotSpeed { get; set; } = 20f;

    /// <summary>What turns; this object itself when none is set.</summary>
    public Transform? Target { get; set; }

    public bool IsDragging { get; private set; }

    private float _lastX;

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerPressed && input.PointerPosition is { } pressed)
        {
            IsDragging = StartsHere();
            _lastX = pressed.X;
        }
        if (!input.PointerHeld)
        {
            IsDragging = false;
            return;
        }
        if (!IsDragging || input.PointerPosition is not { } point) return;
        var movement = (point.X - _lastX) / CanvasUnitsPerStep;
        _lastX = point.X;
        if (movement == 0f) return;
        var target = Target ?? Transform;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -movement * RotSpeed * MathF.PI / 180f);
        target.LocalRotation = Quaternion.Normalize(turn * target.LocalRotation);
    }

    protected override void OnDisable() => IsDragging = false;

    private bool StartsHere()
    {
        for (var hit = World.Ui.HitObject?.Transform; hit != null; hit = hit.Parent)
            if (hit == Transform) return true;
        return false;
    }
}
