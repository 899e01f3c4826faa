using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.Timing;
using Boundora.Play.Flight;

namespace Boundora.Play.Fielding;

/// <summary>
/// A fielder on the ground: watches his target, chases a ball he is sent after and picks it up, times a catch by
/// the time the catch flight still needs, and runs after a four that passes him until the scene ends.
/// </summary>
public sealed class FielderHandler : Behaviour
{
    private readonly KeptCall _startChaseBallToBoundary;

    public FielderHandler()
    {
        _startChaseBallToBoundary = new(StartChaseBallToBoundary);
    }

    public const string StartChaseMethodName = nameof(StartChaseBallToBoundary);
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

    public float MoveSpeed { get; set; } = 10f;
    public Transform? Target { get; set; }
    public float ReachDistance { get; set; } = 1f;
    public float CatchReachDistance { get; set; } = 2f;
    public bool ChaseTarget { get; set; }
    public bool ChaseCatch { get; set; }
    public bool IsCatchProcessStarted { get; set; }
    public bool IsSelectedForCatch { get; set; }
    public bool IsOuterPlayer { get; set; }
    public bool CanLookAtTarget { get; set; } = true;
    public Animator MyAnimator { get; set; } = null!;
    public float Distance { get; set; }
    public ThrowSimulation? ThrowSimulation { get; set; }

    /// <summary>Where he takes a catch, by catch direction 0–3; they turn with him.</summary>
    public List<Transform> ObjMyCatchPositions { get; set; } = new();

    public int CurrentCatchDirection { get; set; }

    /// <summary>The delivery whose result says whether a ball is picked up or run after to the rope.</summary>
    public DeliveryCycle? Delivery { get; set; }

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

    protected override void Update() => Step(World.Time.DeltaTime, Delivery?.CurShotResult);

    internal void Step(float deltaTime, string? result)
    {
        if (Target == null) return;
        if (CanLookAtTarget) GroundMotion.Face(Transform, Target.Position);
        Distance = Vector3.Distance(Transform.Position, Target.Position);
        if (ChaseTarget) Chase(deltaTime, (Transform)Target, result);
        if (IsSelectedForCatch && !IsCatchProcessStarted && ThrowSimulation is { GameObject.ActiveInHierarchy: true } flight)
            StartCatch(flight.MyRemainingTimeToReach);
        if (ChaseCatch) RunToCatch(deltaTime, (Transform)Target);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.GameObject.GetComponent<Ball>();
        if (ball == null || !ChasesToBoundary(other.GameObject.Tag, Delivery?.CurShotResult, ball.IsChasedByPlayer)) return;
        ball.IsChasedByPlayer = true;
        Target = ball.Transform;
        MoveSpeed = BoundaryChaseSpeed;
        CancelInvoke(StartChaseMethodName);
        Invoke(_startChaseBallToBoundary, BoundaryChaseDelaySeconds);
    }

    private void Chase(float deltaTime, Transform chased, string? result)
    {
        Transform.Position = GroundMotion.StepTowards(Transform.Position, chased.Position, deltaTime * MoveSpeed);
        MyAnimator.SetInteger(AnimatorParameters.Fielder, 2);
        Distance = Vector3.Distance(Transform.Position, chased.Position);
        if (Distance >= ReachDistance || !PicksUpOnReaching(result)) return;
        chased.GameObject.SetActive(false);
        ChaseTarget = false;
        MyAnimator.SetInteger(AnimatorParameters.Fielder, 3);
    }

    private void StartCatch(float remaining)
    {
        var (move, state) = CatchStartFor(IsOuterPlayer, CurrentCatchDirection, remaining);
        if (move == CatchMove.None) return;
        IsCatchProcessStarted = true;
        ChaseCatch = move == CatchMove.RunToCatchPoint;
        MyAnimator.SetInteger(AnimatorParameters.Fielder, state);
    }

    private void RunToCatch(float deltaTime, Transform catchPoint)
    {
        Transform.Position = GroundMotion.StepTowards(Transform.Position, catchPoint.Position, deltaTime * MoveSpeed);
        Distance = Vector3.Distance(Transform.Position, catchPoint.Position);
        if (Distance < CatchReachDistance)
        {
            MoveSpeed = CatchApproachSpeed;
            MyAnimator.SetInteger(AnimatorParameters.Fielder, 4);
        }
        else MyAnimator.SetInteger(AnimatorParameters.Fielder, 2);
        if (Distance < ReachDistance) ChaseCatch = false;
    }

    private void StartChaseBallToBoundary() => ChaseTarget = true;
}
