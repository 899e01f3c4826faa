using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play.Flight;

namespace Boundora.Play.Fielding;

/// <summary>
/// A fielder on the ground: watches his target, chases a ball he is sent after and picks it up, times a catch by
/// the time the catch flight still needs, and runs after a four that passes him until the scene ends.
/// </summary>
public sealed class FielderHandler : Behaviour
{
    public const string StartChaseMethodName = nameof(startChaseBallToBoundry);
    public const string BallTag = "Ball";
    public const float BoundaryChaseSpeed = 7f;
    public const float BoundaryChaseDelaySeconds = 0.2f;
    public const float CatchApproachSpeed = 2f;

    /// <summary>How a fielder begins a catch.</summary>
    public enum CatchMove
    {
        None,
        RunToCatchPoint,
        Catch,
    }

    public float moveSpeed = 10f;
    public Transform? target;
    public float reachDistance = 1f;
    public float catchReachDistance = 2f;
    public bool chaseTarget;
    public bool chaseCatch;
    public bool isCatchProcessStarted;
    public bool isSelectedForCatch;
    public bool isOuterPlayer;
    public bool canLookAtTarget = true;
    public Animator myAnimator = null!;
    public float distance;
    public ThrowSimulation? script_ThrowSimulation;

    /// <summary>Where he takes a catch, by catch direction 0–3; they turn with him.</summary>
    public List<Transform> list_Obj_MyCatchPositions = new();

    public int currentCatchDirection;

    /// <summary>
    /// How a catch starts with <paramref name="remaining"/> seconds of flight left, and the "FielderState" it shows.
    /// A deep fielder runs to catch points 0–2 from 1.7 s out and takes point 3 where he stands; a ring fielder
    /// dives or reaches for his catch a fraction of a second before the ball arrives.
    /// </summary>
    public static (CatchMove Move, int State) CatchStartFor(bool outer, int direction, float remaining)
    {
        if (outer)
        {
            if (direction is >= 0 and <= 2) return remaining <= 1.7f ? (CatchMove.RunToCatchPoint, 2) : (CatchMove.None, 0);
            return direction == 3 && remaining <= 0.5f ? (CatchMove.Catch, 1) : (CatchMove.None, 0);
        }
        var (threshold, state) = direction switch
        {
            0 => (0.75f, 5),
            1 => (0.78f, 4),
            2 => (0.65f, 6),
            3 => (0.5f, 1),
            _ => (float.NegativeInfinity, 0),
        };
        return remaining <= threshold ? (CatchMove.Catch, state) : (CatchMove.None, 0);
    }

    /// <summary>Only a four is run after to the rope; a ball already being chased is left to its chaser.</summary>
    public static bool ChasesToBoundary(string otherTag, string? result, bool alreadyChased) =>
        otherTag == BallTag && result == ShotResults.Four && !alreadyChased;

    /// <summary>A fielder who reaches the ball picks it up, except on a four, which he chases on.</summary>
    public static bool PicksUpOnReaching(string? result) => result != ShotResults.Four;

    protected override void Update() => Step(World.Time.DeltaTime, UIManager.Instance?.curShotResult);

    internal void Step(float deltaTime, string? result)
    {
        if (target == null) return;
        if (canLookAtTarget) GroundMotion.Face(Transform, target.Position);
        distance = Vector3.Distance(Transform.Position, target.Position);
        if (chaseTarget) Chase(deltaTime, target, result);
        if (isSelectedForCatch && !isCatchProcessStarted && script_ThrowSimulation is { GameObject.ActiveInHierarchy: true } flight)
            StartCatch(flight.myRemainingTimeToReach);
        if (chaseCatch) RunToCatch(deltaTime, target);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.GameObject.GetComponent<Ball>();
        if (ball == null || !ChasesToBoundary(other.GameObject.Tag, UIManager.Instance?.curShotResult, ball.isChasedByPlayer)) return;
        ball.isChasedByPlayer = true;
        target = ball.Transform;
        moveSpeed = BoundaryChaseSpeed;
        CancelInvoke(StartChaseMethodName);
        Invoke(startChaseBallToBoundry, BoundaryChaseDelaySeconds);
    }

    private void Chase(float deltaTime, Transform chased, string? result)
    {
        Transform.Position = GroundMotion.StepTowards(Transform.Position, chased.Position, deltaTime * moveSpeed);
        myAnimator.SetInteger(AnimatorParameters.Fielder, 2);
        distance = Vector3.Distance(Transform.Position, chased.Position);
        if (distance >= reachDistance || !PicksUpOnReaching(result)) return;
        chased.GameObject.SetActive(false);
        chaseTarget = false;
        myAnimator.SetInteger(AnimatorParameters.Fielder, 3);
    }

    private void StartCatch(float remaining)
    {
        var (move, state) = CatchStartFor(isOuterPlayer, currentCatchDirection, remaining);
        if (move == CatchMove.None) return;
        isCatchProcessStarted = true;
        chaseCatch = move == CatchMove.RunToCatchPoint;
        myAnimator.SetInteger(AnimatorParameters.Fielder, state);
    }

    private void RunToCatch(float deltaTime, Transform catchPoint)
    {
        Transform.Position = GroundMotion.StepTowards(Transform.Position, catchPoint.Position, deltaTime * moveSpeed);
        distance = Vector3.Distance(Transform.Position, catchPoint.Position);
        if (distance < catchReachDistance)
        {
            moveSpeed = CatchApproachSpeed;
            myAnimator.SetInteger(AnimatorParameters.Fielder, 4);
        }
        else myAnimator.SetInteger(AnimatorParameters.Fielder, 2);
        if (distance < reachDistance) chaseCatch = false;
    }

    private void startChaseBallToBoundry() => chaseTarget = true;
}
