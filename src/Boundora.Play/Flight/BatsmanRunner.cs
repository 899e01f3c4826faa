using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play.Strokes;

namespace Boundora.Play.Flight;

/// <summary>
/// A batsman: plays the stroke he is given and runs his runs between the creases — slowing to turn before each
/// crease he must leave again, running on past the last one and easing to a stop.
/// </summary>
public sealed class BatsmanRunner : Behaviour
{
    public const float OverrunSpeed = 3f;
    public const float OverrunReachDistance = 1f;

    /// <summary>How far short of a crease the batsman starts slowing to turn, beyond <see cref="ReachDistance"/>.</summary>
    public const float TurnSlowingDistance = 4f;

    public Animator MyAnimator { get; set; } = null!;

    /// <summary>Crease point 0 at this batsman's own end, 1 at the other.</summary>
    public Vector3[] PlayerRunPathPos { get; set; } = new Vector3[2];

    /// <summary>The points beyond crease points 0 and 1 he runs on to after his last run.</summary>
    public Vector3[] PlayerRunPathPosExtraRunning { get; set; } = new Vector3[2];

    public float RunSpeed { get; set; } = 7f;
    public float ReachDistance { get; set; } = 1f;
    public int CurTargetPointIndex { get; set; }
    public int ExtraRunningEndPointIndex { get; set; }
    public int RunTarget { get; set; }
    public int CurrentRun { get; set; }
    public bool CanPlayerRun { get; set; }
    public bool IsExtraRunProcess { get; set; }
    public int MyInitialAnimationIndex { get; set; } = StrokeNumbers.BatsManIdle01;
    public Vector3 MyInitialPosition { get; set; }
    public Quaternion MyInitialRotation { get; set; } = Quaternion.Identity;

    protected override void Awake()
    {
        MyInitialPosition = Transform.Position;
        MyInitialRotation = Transform.Rotation;
    }

    public void PlayStroke(int stroke) => MyAnimator.SetInteger(AnimatorParameters.Batsman, stroke);

    /// <summary>Sets off on a run of <paramref name="runs"/> from crease point 0.</summary>
    public void StartRun(int runs, float speed)
    {
        RunSpeed = speed;
        RunTarget = runs;
        CurrentRun = 1;
        ExtraRunningEndPointIndex = runs % 2;
        PlayStroke(StrokeNumbers.BatsManRun02);
        CurTargetPointIndex = CurrentRun % 2;
        Transform.Position = PlayerRunPathPos[0];
        IsExtraRunProcess = false;
        CanPlayerRun = true;
    }

    /// <summary>Back in his place, at rest, between balls.</summary>
    public void ResetPlayer()
    {
        CanPlayerRun = false;
        IsExtraRunProcess = false;
        PlayStroke(MyInitialAnimationIndex);
        Transform.Position = MyInitialPosition;
        Transform.Rotation = MyInitialRotation;
    }

    protected override void Update() => Step(World.Time.DeltaTime);

    internal void Step(float deltaTime)
    {
        if (CanPlayerRun) Run(deltaTime);
        else if (IsExtraRunProcess) Overrun(deltaTime);
    }

    private void Run(float deltaTime)
    {
        var target = PlayerRunPathPos[CurTargetPointIndex];
        GroundMotion.Face(Transform, target);
        Transform.Position = DeliveryMotion.MoveTowards(Transform.Position, target, deltaTime * RunSpeed);
        var distance = Vector3.Distance(Transform.Position, target);
        var moreToRun = CurrentRun < RunTarget;
        if (distance < ReachDistance + TurnSlowingDistance && moreToRun) PlayStroke(StrokeNumbers.ScoreRun01NoTrans);
        if (distance >= ReachDistance) return;
        if (!moreToRun)
        {
            CanPlayerRun = false;
            IsExtraRunProcess = true;
            PlayStroke(StrokeNumbers.RunToIdle);
            return;
        }
        CurrentRun++;
        PlayStroke(StrokeNumbers.BatsManRun02);
        CurTargetPointIndex = CurrentRun % 2;
    }

    private void Overrun(float deltaTime)
    {
        var target = PlayerRunPathPosExtraRunning[ExtraRunningEndPointIndex];
        if (Vector3.Distance(Transform.Position, target) < OverrunReachDistance)
        {
            IsExtraRunProcess = false;
            return;
        }
        Transform.Position = DeliveryMotion.MoveTowards(Transform.Position, target, deltaTime * OverrunSpeed);
    }
}
