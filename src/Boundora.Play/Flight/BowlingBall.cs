using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play.Strokes;
using Boundora.Shell.Audio;

namespace Boundora.Play.Flight;

/// <summary>
/// The delivered ball: shown at the release, it flies from the bowler's hand through its pitching point to the bat.
/// It cues the swing 0.7 s after the release and the batsmen 1.5 s after that; boundary balls slow the game near the
/// striker; at the bat it hands over to what the result does.
/// </summary>
public sealed class BowlingBall : Behaviour
{
    public const float SwingDelaySeconds = 0.7f;
    public const float RunCheckDelaySeconds = 1.5f;
    public const float OutFlightAngle = 45f;
    public const int PushDraw = 80;

    /// <summary>0 the bowler's hand, 1 the pitching point, 2 the point at the bat; 1 and 2 are set for each ball.</summary>
    public Vector3[] ballPathPos = new Vector3[3];

    public Transform? trans_PlayerOnStrike;
    public int currentWayPointId = 1;
    public float speed = 17f;
    public float reachDistance = 1f;
    public float reachDistance_Boundries = 1f;
    public bool isBallReached;
    public bool isSlowMotoionStarted;

    protected override void OnEnable()
    {
        currentWayPointId = 1;
        isBallReached = false;
        isSlowMotoionStarted = false;
        Transform.Position = ballPathPos[0];
        CancelInvoke(nameof(startShotHitAnimation));
        CancelInvoke(nameof(checkForBatsmenRun));
        Invoke(startShotHitAnimation, SwingDelaySeconds);
    }

    protected override void Update()
    {
        if (isBallReached) return;
        if (Advance(World.Time.DeltaTime, UIManager.Instance?.curShotResult)) OnReachedBat();
    }

    /// <summary>One frame of flight; true on the frame the ball reaches the end of its path.</summary>
    internal bool Advance(float deltaTime, string? result)
    {
        var target = ballPathPos[currentWayPointId];
        var position = DeliveryMotion.MoveTowards(Transform.Position, target, deltaTime * speed);
        Transform.Position = position;
        if (DeliveryMotion.IsBoundary(result) && trans_PlayerOnStrike != null)
        {
            var scale = DeliveryMotion.SlowMotion(ref isSlowMotoionStarted,
                Vector3.Distance(position, trans_PlayerOnStrike.Position), reachDistance_Boundries);
            if (scale is { } s) World.Time.TimeScale = s;
        }
        if (Vector3.Distance(position, target) >= reachDistance) return false;
        if (currentWayPointId < ballPathPos.Length - 1)
        {
            currentWayPointId++;
            return false;
        }
        isBallReached = true;
        return true;
    }

    private void OnReachedBat()
    {
        var ui = UIManager.Instance!;
        var gm = GameManagerCustom.instance!;
        var from = Transform.Position;
        switch (ui.curShotResult)
        {
            case ShotResults.Out:
                gm.BallBehaviourOnOut(OutFlightAngle, from);
                break;
            case ShotResults.Zero:
                if (ui.shotAnimationIndex == StrokeNumbers.Leave)
                {
                    gm.BallBehaviourOnLeaveToKeeper(from);
                    ui.SetUpCamLookAt_BallToKeeper();
                }
                else gm.BallBehaviourOnZeroRun(from);
                break;
            case ShotResults.One:
                if (World.Random.Range(0, 100) >= PushDraw) gm.BallBehaviourOnOneTwoThreeRun(from);
                else gm.BallBehaviourOnOneRun(from);
                AudioManager.instance?.play_Result_BallHit();
                break;
            case ShotResults.Two:
            case ShotResults.Three:
                gm.BallBehaviourOnOneTwoThreeRun(from);
                AudioManager.instance?.play_Result_BallHit();
                break;
            case ShotResults.Extra:
                gm.BallBehaviourOnExtraRun(from);
                ui.SetUpCamLookAt_BallToKeeper();
                break;
            default:
                ui.generateBall();
                if (DeliveryMotion.IsBoundary(ui.curShotResult)) AudioManager.instance?.play_Result_BallHit();
                break;
        }
        GameObject.SetActive(false);
    }

    private void startShotHitAnimation()
    {
        UIManager.Instance!.startShotHitAnimation();
        CancelInvoke(nameof(checkForBatsmenRun));
        Invoke(checkForBatsmenRun, RunCheckDelaySeconds);
    }

    private void checkForBatsmenRun()
    {
        var ui = UIManager.Instance!;
        if (RunCheck.TryGetRuns(ui.curShotResult, out var runs, out var runSpeed))
        {
            ui.script_PlayerHandler_StrikePlayer.StartRun(runs, runSpeed);
            ui.script_PlayerHandler_NonStrikePlayer.StartRun(runs, runSpeed);
        }
        else if (RunCheck.CrowdCheers(ui.curShotResult))
        {
            GameManagerCustom.instance!.canCrowdChear = true;
            AudioManager.instance?.play_CrowdCheear();
        }
    }
}
