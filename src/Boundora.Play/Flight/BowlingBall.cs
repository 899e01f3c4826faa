using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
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
    private readonly KeptCall _startShotHitAnimation, _checkForBatsmenRun;

    public BowlingBall()
    {
        _startShotHitAnimation = new(StartShotHitAnimation);
        _checkForBatsmenRun = new(CheckForBatsmenRun);
    }

    public const float SwingDelaySeconds = 0.7f;
    public const float RunCheckDelaySeconds = 1.5f;
    public const float OutFlightAngle = 45f;
    public const int PushDraw = 80;

    /// <summary>0 the bowler's hand, 1 the pitching point, 2 the point at the bat; 1 and 2 are set for each ball.</summary>
    public Vector3[] BallPathPos { get; set; } = new Vector3[3];

    public Transform? TransPlayerOnStrike { get; set; }
    public int CurrentWayPointId { get; set; } = 1;
    public float Speed { get; set; } = 17f;
    public float ReachDistance { get; set; } = 1f;
    public float ReachDistanceBoundaries { get; set; } = 1f;
    public bool IsBallReached { get; set; }
    public bool IsSlowMotionStarted;

    /// <summary>The delivery this ball is bowled in: its result says what the ball does at the bat.</summary>
    public DeliveryCycle Delivery { get; set; } = null!;

    /// <summary>What the ball does after the stroke.</summary>
    public BallInPlay Gameplay { get; set; } = null!;

    public AudioManager? Audio { get; set; }

    protected override void OnEnable()
    {
        CurrentWayPointId = 1;
        IsBallReached = false;
        IsSlowMotionStarted = false;
        Transform.Position = BallPathPos[0];
        CancelInvoke(nameof(StartShotHitAnimation));
        CancelInvoke(nameof(CheckForBatsmenRun));
        Invoke(_startShotHitAnimation, SwingDelaySeconds);
    }

    protected override void Update()
    {
        if (IsBallReached) return;
        if (Advance(World.Time.DeltaTime, Delivery.CurShotResult)) OnReachedBat();
    }

    /// <summary>One frame of flight; true on the frame the ball reaches the end of its path.</summary>
    internal bool Advance(float deltaTime, string? result)
    {
        var target = BallPathPos[CurrentWayPointId];
        var position = DeliveryMotion.MoveTowards(Transform.Position, target, deltaTime * Speed);
        Transform.Position = position;
        if (DeliveryMotion.IsBoundary(result) && TransPlayerOnStrike != null)
        {
            var scale = DeliveryMotion.SlowMotion(ref IsSlowMotionStarted,
                Vector3.Distance(position, TransPlayerOnStrike.Position), ReachDistanceBoundaries);
            if (scale is { } s) World.Time.TimeScale = s;
        }
        if (Vector3.Distance(position, target) >= ReachDistance) return false;
        if (CurrentWayPointId < BallPathPos.Length - 1)
        {
            CurrentWayPointId++;
            return false;
        }
        IsBallReached = true;
        return true;
    }

    private void OnReachedBat()
    {
        var from = Transform.Position;
        switch (Delivery.CurShotResult)
        {
            case ShotResults.Out:
                Gameplay.CanCrowdCheer = true;
                Gameplay.BallBehaviourOnOut(OutFlightAngle, from);
                break;
            case ShotResults.Zero:
                if (Delivery.ShotAnimationIndex == StrokeNumbers.Leave)
                {
                    Gameplay.BallBehaviourOnLeaveToKeeper(from);
                    Delivery.SetUpCamLookAtBallToKeeper();
                }
                else Gameplay.BallBehaviourOnZeroRun(from);
                break;
            case ShotResults.One:
                if (World.Random.Range(0, 100) >= PushDraw) Gameplay.BallBehaviourOnOneTwoThreeRun(from);
                else Gameplay.BallBehaviourOnOneRun(from);
                Audio?.PlayResultBallHit();
                break;
            case ShotResults.Two:
            case ShotResults.Three:
                Gameplay.BallBehaviourOnOneTwoThreeRun(from);
                Audio?.PlayResultBallHit();
                break;
            case ShotResults.Extra:
                Gameplay.BallBehaviourOnExtraRun(from);
                Delivery.SetUpCamLookAtBallToKeeper();
                break;
            default:
                Delivery.GenerateBall();
                if (DeliveryMotion.IsBoundary(Delivery.CurShotResult)) Audio?.PlayResultBallHit();
                break;
        }
        GameObject.SetActive(false);
    }

    private void StartShotHitAnimation()
    {
        Delivery.StartShotHitAnimation();
        CancelInvoke(nameof(CheckForBatsmenRun));
        Invoke(_checkForBatsmenRun, RunCheckDelaySeconds);
    }

    private void CheckForBatsmenRun()
    {
        if (RunCheck.TryGetRuns(Delivery.CurShotResult, out var runs, out var runSpeed))
        {
            Delivery.PlayerHandlerStrikePlayer.StartRun(runs, runSpeed);
            Delivery.PlayerHandlerNonStrikePlayer.StartRun(runs, runSpeed);
        }
        else if (RunCheck.CrowdCheers(Delivery.CurShotResult))
        {
            Gameplay.CanCrowdCheer = true;
            Audio?.PlayCrowdCheer();
        }
    }
}
