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
public sealed class PlayerHandler : Behaviour
{
    public const float OverrunSpeed = 3f;
    public const float OverrunReachDistance = 1f;

    /// <summary>How far short of a crease the batsman starts slowing to turn, beyond <see cref="reachDistance"/>.</summary>
    public const float TurnSlowingDistance = 4f;

    public Animator myAnimator = null!;

    /// <summary>Crease point 0 at this batsman's own end, 1 at the other.</summary>
    public Vector3[] playerRunPathPos = new Vector3[2];

    /// <summary>The points beyond crease points 0 and 1 he runs on to after his last run.</summary>
    public Vector3[] playerRunPathPos_ExtraRunning = new Vector3[2];

    public float runSpeed = 7f;
    public float reachDistance = 1f;
    public int curTargetPointIndex;
    public int extraRunningEndPointIndex;
    public int runTarget;
    public int currentRun;
    public bool canPlayerRun;
    public bool isExtraRunProcess;
    public int myInitialAnimationIndex = StrokeNumbers.BatsManIdle_01;
    public Vector3 myInitialPosition;
    public Quaternion myInitialRotation = Quaternion.Identity;

    protected override void Awake()
    {
        myInitialPosition = Transform.Position;
        myInitialRotation = Transform.Rotation;
    }

    public void PlayStroke(int stroke) => myAnimator.SetInteger(AnimatorParameters.Batsman, stroke);

    /// <summary>Sets off on a run of <paramref name="runs"/> from crease point 0.</summary>
    public void StartRun(int runs, float speed)
    {
        runSpeed = speed;
        runTarget = runs;
        currentRun = 1;
        extraRunningEndPointIndex = runs % 2;
        PlayStroke(StrokeNumbers.BatsManRun_02);
        curTargetPointIndex = currentRun % 2;
        Transform.Position = playerRunPathPos[0];
        isExtraRunProcess = false;
        canPlayerRun = true;
    }

    /// <summary>Back in his place, at rest, between balls.</summary>
    public void ResetPlayer()
    {
        canPlayerRun = false;
        isExtraRunProcess = false;
        PlayStroke(myInitialAnimationIndex);
        Transform.Position = myInitialPosition;
        Transform.Rotation = myInitialRotation;
    }

    protected override void Update() => Step(World.Time.DeltaTime);

    internal void Step(float deltaTime)
    {
        if (canPlayerRun) Run(deltaTime);
        else if (isExtraRunProcess) Overrun(deltaTime);
    }

    private void Run(float deltaTime)
    {
        var target = playerRunPathPos[curTargetPointIndex];
        GroundMotion.Face(Transform, target);
        Transform.Position = DeliveryMotion.MoveTowards(Transform.Position, target, deltaTime * runSpeed);
        var distance = Vector3.Distance(Transform.Position, target);
        var moreToRun = currentRun < runTarget;
        if (distance < reachDistance + TurnSlowingDistance && moreToRun) PlayStroke(StrokeNumbers.ScoreRun_01_NoTrans);
        if (distance >= reachDistance) return;
        if (!moreToRun)
        {
            canPlayerRun = false;
            isExtraRunProcess = true;
            PlayStroke(StrokeNumbers.Run_to_Idle);
            return;
        }
        currentRun++;
        PlayStroke(StrokeNumbers.BatsManRun_02);
        curTargetPointIndex = currentRun % 2;
    }

    private void Overrun(float deltaTime)
    {
        var target = playerRunPathPos_ExtraRunning[extraRunningEndPointIndex];
        if (Vector3.Distance(Transform.Position, target) < OverrunReachDistance)
        {
            isExtraRunProcess = false;
            return;
        }
        Transform.Position = DeliveryMotion.MoveTowards(Transform.Position, target, deltaTime * OverrunSpeed);
    }
}
