using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.Timing;

namespace Boundora.Play.Wheel;

/// <summary>
/// One arrow on the wheel. The main arrow turns clockwise while the delivery cycle lets it; an extra arrow keeps a
/// fixed offset from the main one. The arrow picture's tip points down at zero; its turn about the view axis
/// (counter-clockwise on screen) is the arrow angle.
/// </summary>
public sealed class WheelArrow : Behaviour
{
    private readonly KeptCall _takeWheelSpeed;

    public WheelArrow()
    {
        _takeWheelSpeed = new(TakeWheelSpeed);
    }

    public const float SpeedDelaySeconds = 0.1f;

    /// <summary>Degrees per second (main arrow).</summary>
    public int AnimationSpeed { get; set; } = 5;

    /// <summary>Main arrow: its running clockwise angle, kept from ball to ball. Extra arrow: its offset from the main arrow.</summary>
    public float InitialRotation { get; set; }

    public WheelArrow? MainArrowRef { get; set; }
    public bool IsMainArrow { get; set; }

    /// <summary>The wheel whose drawn speed the arrow takes when shown.</summary>
    public OutcomeWheel Wheel { get; set; } = null!;

    /// <summary>The delivery that lets the arrows turn until the stop.</summary>
    public DeliveryCycle Delivery { get; set; } = null!;

    /// <summary>The arrow angle z in [0, 360): counter-clockwise, as the arrow stands now.</summary>
    public float ArrowAngle => EulerMath.Wrap(Transform.LocalEulerAngles.Z);

    protected override void OnEnable()
    {
        Invoke(_takeWheelSpeed, SpeedDelaySeconds);
        if (!IsMainArrow) SetAngle(MainArrowRef!.ArrowAngle + InitialRotation);
    }

    protected override void Update()
    {
        if (!IsMainArrow || !Delivery.IsRotateArrow) return;
        // Kept within one turn: the arrow stands the same, and the angle keeps its precision over a long session.
        InitialRotation = EulerMath.Wrap(InitialRotation + World.Time.DeltaTime * AnimationSpeed);
        SetAngle(WheelRules.MainArrowAngle(InitialRotation));
    }

    // After the main arrow's Update, so an extra arrow never lags a frame behind it.
    protected override void LateUpdate()
    {
        if (IsMainArrow || !Delivery.IsRotateArrow) return;
        SetAngle(MainArrowRef!.ArrowAngle + InitialRotation);
    }

    public void SetAngle(float degrees) =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, EulerMath.Wrap(degrees) * MathF.PI / 180f);

    private void TakeWheelSpeed() => AnimationSpeed = Wheel.CurentArrowSpeed;
}
