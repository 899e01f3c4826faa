using System.Numerics;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;

namespace Boundora.Play.Flight;

/// <summary>
/// A struck ball, moved by physics once pushed. For a six it remembers where it first came down on the ground,
/// which the six-distance text reads. Just after it is made no fielder may take it up, so it can leave the bat.
/// </summary>
public sealed class Ball : Behaviour
{
    public const float UnchasedSeconds = 0.5f;

    /// <summary>The object whose ground the first bounce of a six is measured on.</summary>
    public const string PitchName = "pitch";

    public Rigidbody thisRigidBody = null!;
    public float force;
    public bool isChasedByPlayer;
    public bool isBallTouchedGroundOnSix;
    public Vector3 firstPitchPosWhenSix;

    protected override void Awake()
    {
        thisRigidBody = GetComponent<Rigidbody>()!;
        isBallTouchedGroundOnSix = false;
        firstPitchPosWhenSix = Vector3.Zero;
        isChasedByPlayer = true;
        Invoke(releaseForChase, UnchasedSeconds);
    }

    /// <summary>One push of <see cref="force"/> along the ball's forward, and gravity from now on.</summary>
    public void addForce()
    {
        thisRigidBody.UseGravity = true;
        thisRigidBody.AddForce(Transform.Forward * force);
    }

    protected override void OnCollisionEnter(Collision collision) =>
        NoteContact(UIManager.Instance?.curShotResult, collision.gameObject.Name, collision.point);

    /// <summary>Records the first contact with the pitch's ground while the ball is a six.</summary>
    internal void NoteContact(string? result, string otherName, Vector3 point)
    {
        if (result != ShotResults.Six || isBallTouchedGroundOnSix || otherName != PitchName) return;
        isBallTouchedGroundOnSix = true;
        firstPitchPosWhenSix = point;
    }

    private void releaseForChase() => isChasedByPlayer = false;
}
