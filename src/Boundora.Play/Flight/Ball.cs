using System.Numerics;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;

namespace Boundora.Play.Flight;

/// <summary>
/// A struck ball, moved by physics once pushed. For a six it remembers where it first came down on the ground,
/// which the six-distance text reads. Just after it is shown no fielder may take it up, so it can leave the bat. The
/// same ball is shown again for later balls, so each showing starts it afresh, still and without gravity.
/// </summary>
public sealed class Ball : Behaviour
{
    private readonly KeptCall _releaseForChase;

    public Ball()
    {
        _releaseForChase = new(ReleaseForChase);
    }

    public const float UnchasedSeconds = 0.5f;

    /// <summary>The object whose ground the first bounce of a six is measured on.</summary>
    public const string PitchName = "pitch";

    public Rigidbody ThisRigidBody { get; set; } = null!;
    public float Force { get; set; }
    public bool IsChasedByPlayer { get; set; }
    public bool IsBallTouchedGroundOnSix { get; set; }
    public Vector3 FirstPitchPosWhenSix { get; set; }

    /// <summary>The delivery whose result decides whether a bounce is measured; none for a ball outside a delivery.</summary>
    public DeliveryCycle? Delivery { get; set; }

    protected override void Awake() => ThisRigidBody = GetComponent<Rigidbody>()!;

    protected override void OnEnable()
    {
        ThisRigidBody.Stop();
        ThisRigidBody.UseGravity = false;
        IsBallTouchedGroundOnSix = false;
        FirstPitchPosWhenSix = Vector3.Zero;
        IsChasedByPlayer = true;
        CancelInvoke(nameof(ReleaseForChase));
        Invoke(_releaseForChase, UnchasedSeconds);
    }

    /// <summary>One push of <see cref="Force"/> along the ball's forward, and gravity from now on.</summary>
    public void AddForce()
    {
        ThisRigidBody.UseGravity = true;
        ThisRigidBody.AddForce(Transform.Forward * Force);
    }

    protected override void OnCollisionEnter(Collision collision) =>
        NoteContact(Delivery?.CurShotResult, collision.GameObject.Name, collision.Point);

    /// <summary>Records the first contact with the pitch's ground while the ball is a six.</summary>
    internal void NoteContact(string? result, string otherName, Vector3 point)
    {
        if (result != ShotResults.Six || IsBallTouchedGroundOnSix || otherName != PitchName) return;
        IsBallTouchedGroundOnSix = true;
        FirstPitchPosWhenSix = point;
    }

    private void ReleaseForChase() => IsChasedByPlayer = false;
}
