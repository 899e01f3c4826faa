using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Play.Flight;

/// <summary>
/// The bowler: his run-up lets the ball go at the release (an animation event), and a dot ball played back to him
/// he runs after and picks up.
/// </summary>
public sealed class BawlerHandler : Behaviour, IAnimationEventReceiver
{
    public const string ReleaseEvent = "activateThrowingBallProcess";

    public float moveSpeed = 6f;
    public Transform? target;
    public float reachDistance = 1f;
    public bool chaseTarget;
    public Animator myAnimator = null!;
    public float distance;

    public void OnAnimationEvent(string functionName)
    {
        if (functionName == ReleaseEvent) UIManager.Instance!.activateThrowingBallProcess();
    }

    protected override void Update() => Step(World.Time.DeltaTime);

    internal void Step(float deltaTime)
    {
        // The ball he fielded is destroyed between balls; facing where it was would turn his next run-up.
        if (target is { GameObject.IsDestroyed: true }) target = null;
        if (target == null) return;
        GroundMotion.Face(Transform, target.Position);
        distance = Vector3.Distance(Transform.Position, target.Position);
        if (!chaseTarget) return;
        Transform.Position = GroundMotion.StepTowards(Transform.Position, target.Position, deltaTime * moveSpeed);
        myAnimator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerChase);
        distance = Vector3.Distance(Transform.Position, target.Position);
        if (distance >= reachDistance) return;
        target.GameObject.SetActive(false);
        chaseTarget = false;
        myAnimator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerPickUp);
    }
}
