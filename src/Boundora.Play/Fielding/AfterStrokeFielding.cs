using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Play.Flight;
using Boundora.Play.Wheel;
using Boundora.Shell.Audio;

namespace Boundora.Play.Fielding;

/// <summary>
/// What the ball does after the stroke for each result, and who goes after it. Its delayed calls are the owner's,
/// so the reset between balls cancels them by name with the owner's others.
/// </summary>
public sealed class AfterStrokeFielding
{
    public const float KeeperFlightAngle = 10f;
    public const float OneRunChaseSpeed = 6f;
    public const float PushChaseSpeed = 10f;
    public const int LeaveStroke = 10;

    private readonly Behaviour _owner;
    private readonly DeliveryCycle _delivery;
    private readonly OutcomeWheel _wheel;
    private readonly AudioManager? _audio;
    private readonly IReadOnlyList<FielderSlot> _fielders;
    private readonly GameObject _throw;
    private readonly GameObject _push;
    private readonly IReadOnlyList<Transform> _keeperTakePoints;
    private readonly Transform _catchTarget;
    private readonly Transform _midShotTarget;
    private readonly Transform _bowler;

    // Kept so that scheduling a call makes no delegate and reads no name.
    private readonly KeptCall _sendNearestFielderToBall;
    private readonly KeptCall _startPushChase;
    private readonly KeptCall _keeperTakesBall;

    private int _pendingKeeperState;

    /// <summary>The fielder picked to chase a push, started a second after the push leaves the bat.</summary>
    private FielderHandler? _pushChaser;

    /// <param name="throwFlight">The scripted throw that carries a catch to the fielder or a leave to the keeper.</param>
    /// <param name="pushFlight">The scripted push of twos and threes.</param>
    public AfterStrokeFielding(Behaviour owner, DeliveryCycle delivery, OutcomeWheel wheel, AudioManager? audio,
        IReadOnlyList<FielderSlot> fielders, GameObject throwFlight, GameObject pushFlight,
        IReadOnlyList<Transform> keeperTakePoints, Transform catchTarget, Transform midShotTarget, Transform bowler)
    {
        _owner = owner;
        _delivery = delivery;
        _wheel = wheel;
        _audio = audio;
        _fielders = fielders;
        _throw = throwFlight;
        _push = pushFlight;
        _keeperTakePoints = keeperTakePoints;
        _catchTarget = catchTarget;
        _midShotTarget = midShotTarget;
        _bowler = bowler;
        _sendNearestFielderToBall = new(SendNearestFielderToBall);
        _startPushChase = new(StartPushChase);
        _keeperTakesBall = new(KeeperTakesBall);
    }

    /// <summary>An out: a catch by the nearest fielder to the stop part, or bowled when nobody is near or the batsman left it.</summary>
    public void Out(float angle, Vector3 from)
    {
        var catcher = FielderSearch.Catcher(_fielders, _delivery.CurArrowStopIndex);
        if (catcher < 0 || _delivery.ShotAnimationIndex == LeaveStroke)
        {
            _delivery.GenerateBallBowled();
            _delivery.SetUpCamLookAtBowledOut();
            _audio?.PlayBowledOut();
            return;
        }

        _delivery.IsCatchOut = true;
        _audio?.PlayResultBallHit();
        var entry = _fielders[catcher];
        var fielder = entry.Handler;
        var direction = _owner.World.Random.Range(0, 4);
        fielder.CurrentCatchDirection = direction;
        _catchTarget.Position = fielder.ObjMyCatchPositions[direction].Position;
        fielder.Target = _catchTarget;
        fielder.IsSelectedForCatch = true;
        if (!fielder.IsOuterPlayer) fielder.CanLookAtTarget = false;

        var flight = _throw.GetComponent<ThrowSimulation>()!;
        fielder.ThrowSimulation = flight;
        _throw.Transform.Position = from;
        flight.Angle = angle;
        flight.Target = _catchTarget.Position;
        flight.FakeBallInPlayerHand = entry.FielderCatchBallObject;
        _throw.SetActive(true);
        _delivery.SetUpCamLookAtCatchOut(flight.Projectile);
    }

    /// <summary>The batsman let it go: the ball carries to the keeper's take point for the delivery's end group.</summary>
    public void LeaveToKeeper(Vector3 from) =>
        SendToKeeper(from, _delivery.CurBallEndPointIndex, _delivery.CurBallEndPointIndex + 1);

    /// <summary>A wide or a no-ball goes through to the keeper; the widest end group is taken at the last take point.</summary>
    public void ExtraRun(Vector3 from)
    {
        var group = _delivery.CurBallEndPointIndex;
        if (group == 2) SendToKeeper(from, 3, 4);
        else SendToKeeper(from, group, group + 1);
        _delivery.SetUpCamLookAtBallToKeeper();
    }

    /// <summary>A dot ball: straight back to the bowler from the parts behind the wicket, else a ring fielder stops it, else the keeper takes it.</summary>
    public void ZeroRun(Vector3 from)
    {
        var part = _delivery.CurArrowStopIndex;
        if (part is 0 or 35)
        {
            _delivery.GenerateBallTowardsBowler(_bowler.GameObject.GetComponent<BowlerHandler>()!);
            _audio?.PlayResultBallHit();
            return;
        }
        var stopper = FielderSearch.RingFielderInPart(_fielders, part);
        if (stopper >= 0)
        {
            _delivery.GenerateBallZeroRun(_fielders[stopper].Handler);
            _audio?.PlayResultBallHit();
            return;
        }
        LeaveToKeeper(from);
        _delivery.SetUpCamLookAtBallToKeeper();
    }

    /// <summary>A single: the ball is struck into the field and the nearest fielder goes after it a moment later.</summary>
    public void OneRun()
    {
        _delivery.GenerateBall();
        _owner.CancelInvoke(nameof(SendNearestFielderToBall));
        _owner.Invoke(_sendNearestFielderToBall, 1.5f);
    }

    /// <summary>Twos and threes are pushed to the part's landing point, and the fielder nearest to it runs there.</summary>
    public void Push(Vector3 from)
    {
        var part = _wheel.CircleParent[_delivery.CurArrowStopIndex].GetComponent<WheelPartPlace>()!;
        _midShotTarget.Position = FieldMap.ToGround(FieldMap.MapPoint(part.MyMidShotRef));
        _push.Transform.Position = from;

        _pushChaser = FielderSearch.Nearest(_fielders, _midShotTarget.Position);
        var push = _push.GetComponent<ControlledHit>()!;
        push.Target = _midShotTarget;
        push.MyChaser = _pushChaser;
        if (_pushChaser != null)
        {
            _pushChaser.Target = _midShotTarget;
            _pushChaser.MoveSpeed = PushChaseSpeed;
        }
        _push.SetActive(true);
        _delivery.SetUpCamAtOneTwoThreeRuns();
        _owner.CancelInvoke(nameof(StartPushChase));
        _owner.Invoke(_startPushChase, 1f);
        // The delivered ball has played the hit for this push already; a second one-shot would only double it.
    }

    /// <summary>Nobody chases or takes anything from the ball just played.</summary>
    public void CancelPending()
    {
        _owner.CancelInvoke(nameof(SendNearestFielderToBall));
        _owner.CancelInvoke(nameof(StartPushChase));
        _owner.CancelInvoke(nameof(KeeperTakesBall));
        _pushChaser = null;
    }

    private void SendToKeeper(Vector3 from, int takePoint, int keeperState)
    {
        var flight = _throw.GetComponent<ThrowSimulation>()!;
        flight.Angle = KeeperFlightAngle;
        var index = Math.Clamp(takePoint, 0, _keeperTakePoints.Count - 1);
        flight.Target = _keeperTakePoints[index].Position;
        flight.FakeBallInPlayerHand = null;
        _throw.Transform.Position = from;
        _throw.SetActive(true);
        _pendingKeeperState = keeperState;
        _owner.CancelInvoke(nameof(KeeperTakesBall));
        _owner.Invoke(_keeperTakesBall, 0.4f);
    }

    private void KeeperTakesBall() => _delivery.KeeperAnimator.SetInteger(AnimatorParameters.Keeper, _pendingKeeperState);

    private void SendNearestFielderToBall()
    {
        var ball = _delivery.CurrentBallInGameObject;
        if (ball == null || ball.IsDestroyed) return;
        var nearest = FielderSearch.Nearest(_fielders, ball.Transform.Position);
        if (nearest == null) return;
        nearest.Target = ball.Transform;
        nearest.MoveSpeed = OneRunChaseSpeed;
        nearest.ChaseTarget = true;
    }

    private void StartPushChase()
    {
        if (_pushChaser != null) _pushChaser.ChaseTarget = true;
    }
}
