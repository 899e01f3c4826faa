using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;
using Boundora.Play.Wheel;
using Boundora.Shell.Audio;

namespace Boundora.Play;

public sealed partial class BallInPlay
{
    public const float CatchFlightAngle = 45f;
    public const float KeeperFlightAngle = 10f;
    public const float OneRunChaseSpeed = 6f;
    public const float PushChaseSpeed = 10f;
    public const float DefaultFielderSpeed = 10f;
    public const int LeaveStroke = 10;

    private int _pendingKeeperState;

    /// <summary>An out: a catch by the nearest fielder to the stop part, or bowled when nobody is near or the batsman left it.</summary>
    public void BallBehaviourOnOut(float angle, Vector3 from)
    {
        var ui = DeliveryCycle.Instance!;
        RandomFielderIndex = GetNearestPlayerIndexFromShotAngle(ui.CurArrowStopIndex);
        if (RandomFielderIndex < 0 || ui.ShotAnimationIndex == LeaveStroke)
        {
            ui.GenerateBallBowled();
            ui.SetUpCamLookAtBowledOut();
            AudioManager.Instance?.PlayBowledOut();
            return;
        }

        ui.IsCatchOut = true;
        AudioManager.Instance?.PlayResultBallHit();
        var entry = FieldersInField[RandomFielderIndex];
        var fielder = entry.Handler;
        var direction = World.Random.Range(0, 4);
        fielder.CurrentCatchDirection = direction;
        TransFielderCatchTarget.Position = fielder.ObjMyCatchPositions[direction].Position;
        fielder.Target = TransFielderCatchTarget;
        fielder.IsSelectedForCatch = true;
        if (!fielder.IsOuterPlayer) fielder.CanLookAtTarget = false;

        var flight = BallOnOutResultObject.GetComponent<ThrowSimulation>()!;
        fielder.ThrowSimulation = flight;
        BallOnOutResultObject.Transform.Position = from;
        flight.Angle = angle;
        flight.Target = TransFielderCatchTarget.Position;
        flight.FakeBallInPlayerHand = entry.FielderCatchBallObject;
        BallOnOutResultObject.SetActive(true);
        ui.SetUpCamLookAtCatchOut(flight.Projectile);
    }

    /// <summary>The batsman let it go: the ball carries to the keeper's take point for the delivery's end group.</summary>
    public void BallBehaviourOnLeaveToKeeper(Vector3 from) =>
        SendToKeeper(from, DeliveryCycle.Instance!.CurBallEndPointIndex, DeliveryCycle.Instance.CurBallEndPointIndex + 1);

    /// <summary>A wide or a no-ball goes through to the keeper; the widest end group is taken at the last take point.</summary>
    public void BallBehaviourOnExtraRun(Vector3 from)
    {
        var ui = DeliveryCycle.Instance!;
        var group = ui.CurBallEndPointIndex;
        if (group == 2) SendToKeeper(from, 3, 4);
        else SendToKeeper(from, group, group + 1);
        ui.SetUpCamLookAtBallToKeeper();
    }

    /// <summary>A dot ball: straight back to the bowler from the parts behind the wicket, else an inner fielder stops it, else the keeper takes it.</summary>
    public void BallBehaviourOnZeroRun(Vector3 from)
    {
        var ui = DeliveryCycle.Instance!;
        var part = ui.CurArrowStopIndex;
        if (part is 0 or 35)
        {
            ui.GenerateBallTowardsBowler(TransBowler.GameObject.GetComponent<BowlerHandler>()!);
            AudioManager.Instance?.PlayResultBallHit();
            return;
        }
        for (var i = OuterFielderCount; i < FieldersInField.Count; i++)
        {
            if (FieldersInField[i].Player2DHandler.MyPlacementAngleChunkIndex != part) continue;
            ui.GenerateBallZeroRun(FieldersInField[i].Handler);
            AudioManager.Instance?.PlayResultBallHit();
            return;
        }
        BallBehaviourOnLeaveToKeeper(from);
        ui.SetUpCamLookAtBallToKeeper();
    }

    /// <summary>A single: the ball is struck into the field and the nearest fielder goes after it a moment later.</summary>
    public void BallBehaviourOnOneRun(Vector3 from)
    {
        DeliveryCycle.Instance!.GenerateBall();
        CancelInvoke(nameof(SendNearestFielderToBall));
        Invoke(SendNearestFielderToBall, 1.5f);
    }

    /// <summary>Twos and threes are pushed to the part's landing point, and the fielder nearest to it runs there.</summary>
    public void BallBehaviourOnOneTwoThreeRun(Vector3 from)
    {
        var ui = DeliveryCycle.Instance!;
        var part = OutcomeWheel.Instance!.CircleParent[ui.CurArrowStopIndex].GetComponent<WheelPartPlace>()!;
        TransformMidShotTarget.Position = FieldMap.ToGround(FieldMap.MapPoint(part.MyMidShotRef));
        BallControlledHitObject.Transform.Position = from;

        _pushChaser = null;
        var best = float.MaxValue;
        foreach (var entry in FieldersInField)
        {
            var d = Vector3.Distance(entry.TransFieldersInField.Position, TransformMidShotTarget.Position);
            if (d >= best) continue;
            best = d;
            _pushChaser = entry.Handler;
        }
        var push = BallControlledHitObject.GetComponent<ControlledHit>()!;
        push.Target = TransformMidShotTarget;
        push.MyChaser = _pushChaser;
        if (_pushChaser != null)
        {
            _pushChaser.Target = TransformMidShotTarget;
            _pushChaser.MoveSpeed = PushChaseSpeed;
        }
        BallControlledHitObject.SetActive(true);
        ui.SetUpCamAtOneTwoThreeRuns();
        CancelInvoke(nameof(StartPushChase));
        Invoke(StartPushChase, 1f);
        // The delivered ball has played the hit for this push already; a second one-shot would only double it.
    }

    /// <summary>
    /// The fielder for a catch off stop part c: deep fielders in c, c+1, c+2, c−2, then ring fielders in c, c+1, c−1;
    /// −1 when none stands there.
    /// </summary>
    public int GetNearestPlayerIndexFromShotAngle(int c)
    {
        ReadOnlySpan<int> outerOffsets = stackalloc int[] { 0, 1, 2, -2 };
        foreach (var offset in outerOffsets)
        {
            var found = FielderInPart(0, Math.Min(OuterFielderCount, FieldersInField.Count), Wrap(c + offset));
            if (found >= 0) return found;
        }
        ReadOnlySpan<int> innerOffsets = stackalloc int[] { 0, 1, -1 };
        foreach (var offset in innerOffsets)
        {
            var found = FielderInPart(OuterFielderCount, FieldersInField.Count, Wrap(c + offset));
            if (found >= 0) return found;
        }
        return -1;
    }

    private int FielderInPart(int from, int to, int part)
    {
        for (var i = from; i < to; i++)
        {
            if (FieldersInField[i].Player2DHandler.MyPlacementAngleChunkIndex == part) return i;
        }
        return -1;
    }

    private static int Wrap(int part) => ((part % 36) + 36) % 36;

    private void SendToKeeper(Vector3 from, int takePoint, int keeperState)
    {
        var flight = BallOnOutResultObject.GetComponent<ThrowSimulation>()!;
        flight.Angle = KeeperFlightAngle;
        var index = Math.Clamp(takePoint, 0, TransformBallDestinationToKeeper.Count - 1);
        flight.Target = TransformBallDestinationToKeeper[index].Position;
        flight.FakeBallInPlayerHand = null;
        BallOnOutResultObject.Transform.Position = from;
        BallOnOutResultObject.SetActive(true);
        _pendingKeeperState = keeperState;
        CancelInvoke(nameof(KeeperTakesBall));
        Invoke(KeeperTakesBall, 0.4f);
    }

    private void KeeperTakesBall() => DeliveryCycle.Instance!.KeeperAnimator.SetInteger(AnimatorParameters.Keeper, _pendingKeeperState);

    private void SendNearestFielderToBall()
    {
        var ball = DeliveryCycle.Instance!.CurrentBallInGameObject;
        if (ball == null || ball.IsDestroyed) return;
        FielderHandler? nearest = null;
        var best = float.MaxValue;
        foreach (var entry in FieldersInField)
        {
            var d = Vector3.Distance(entry.TransFieldersInField.Position, ball.Transform.Position);
            if (d >= best) continue;
            best = d;
            nearest = entry.Handler;
        }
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
