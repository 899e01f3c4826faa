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

public sealed partial class GameManagerCustom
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
        var ui = UIManager.Instance!;
        randomFielderIndex = getNearestPlayerIndexFromShotAngle(ui.curArrowStopIndex);
        if (randomFielderIndex < 0 || ui.shotAnimationIndex == LeaveStroke)
        {
            ui.generateBall_bowled();
            ui.SetUpCamLookAt_BowledOut();
            AudioManager.instance?.play_BowledOut();
            return;
        }

        ui.isCatchOut = true;
        AudioManager.instance?.play_Result_BallHit();
        var entry = list_FieldersInField[randomFielderIndex];
        var fielder = entry.Handler;
        var direction = World.Random.Range(0, 4);
        fielder.currentCatchDirection = direction;
        trans_FielderCatchTarget.Position = fielder.list_Obj_MyCatchPositions[direction].Position;
        fielder.target = trans_FielderCatchTarget;
        fielder.isSelectedForCatch = true;
        if (!fielder.isOuterPlayer) fielder.canLookAtTarget = false;

        var flight = obj_BallOnOutResult.GetComponent<ThrowSimulation>()!;
        fielder.script_ThrowSimulation = flight;
        obj_BallOnOutResult.Transform.Position = from;
        flight.angle = angle;
        flight.Target = trans_FielderCatchTarget.Position;
        flight.fakeBallInPlayerHand = entry.obj_FielderCatchBall;
        obj_BallOnOutResult.SetActive(true);
        ui.SetUpCamLookAt_CatchOut(flight.Projectile);
    }

    /// <summary>The batsman let it go: the ball carries to the keeper's take point for the delivery's end group.</summary>
    public void BallBehaviourOnLeaveToKeeper(Vector3 from) =>
        SendToKeeper(from, UIManager.Instance!.curBallEndPointIndex, UIManager.Instance.curBallEndPointIndex + 1);

    /// <summary>A wide or a no-ball goes through to the keeper; the widest end group is taken at the last take point.</summary>
    public void BallBehaviourOnExtraRun(Vector3 from)
    {
        var ui = UIManager.Instance!;
        var group = ui.curBallEndPointIndex;
        if (group == 2) SendToKeeper(from, 3, 4);
        else SendToKeeper(from, group, group + 1);
        ui.SetUpCamLookAt_BallToKeeper();
    }

    /// <summary>A dot ball: straight back to the bowler from the parts behind the wicket, else an inner fielder stops it, else the keeper takes it.</summary>
    public void BallBehaviourOnZeroRun(Vector3 from)
    {
        var ui = UIManager.Instance!;
        var part = ui.curArrowStopIndex;
        if (part is 0 or 35)
        {
            ui.generateBall_TowardsBowler(trans_Bowler.GameObject.GetComponent<BawlerHandler>()!);
            AudioManager.instance?.play_Result_BallHit();
            return;
        }
        for (var i = OuterFielderCount; i < list_FieldersInField.Count; i++)
        {
            if (list_FieldersInField[i].player2DHendler.myPlacementAngleChunkIndex != part) continue;
            ui.generateBall_ZeroRun(list_FieldersInField[i].Handler);
            AudioManager.instance?.play_Result_BallHit();
            return;
        }
        BallBehaviourOnLeaveToKeeper(from);
        ui.SetUpCamLookAt_BallToKeeper();
    }

    /// <summary>A single: the ball is struck into the field and the nearest fielder goes after it a moment later.</summary>
    public void BallBehaviourOnOneRun(Vector3 from)
    {
        UIManager.Instance!.generateBall();
        CancelInvoke(nameof(sendNearestFielderToBall));
        Invoke(sendNearestFielderToBall, 1.5f);
    }

    /// <summary>Twos and threes are pushed to the part's landing point, and the fielder nearest to it runs there.</summary>
    public void BallBehaviourOnOneTwoThreeRun(Vector3 from)
    {
        var ui = UIManager.Instance!;
        var part = FillCirclePartsAndValue.Instance!.circleParent[ui.curArrowStopIndex].GetComponent<ShotType>()!;
        transform_MidShotTarget.Position = FieldMap.ToGround(FieldMap.MapPoint(part.MyMidShotRef));
        obj_Ball_ControlledHit.Transform.Position = from;

        _pushChaser = null;
        var best = float.MaxValue;
        foreach (var entry in list_FieldersInField)
        {
            var d = Vector3.Distance(entry.trans_FieldersInField.Position, transform_MidShotTarget.Position);
            if (d >= best) continue;
            best = d;
            _pushChaser = entry.Handler;
        }
        var push = obj_Ball_ControlledHit.GetComponent<ControlledHit>()!;
        push.Target = transform_MidShotTarget;
        push.myChaser = _pushChaser;
        if (_pushChaser != null)
        {
            _pushChaser.target = transform_MidShotTarget;
            _pushChaser.moveSpeed = PushChaseSpeed;
        }
        obj_Ball_ControlledHit.SetActive(true);
        ui.SetUpCamAt_OneTwoThreeRuns();
        CancelInvoke(nameof(startPushChase));
        Invoke(startPushChase, 1f);
        // The delivered ball has played the hit for this push already; a second one-shot would only double it.
    }

    /// <summary>
    /// The fielder for a catch off stop part c: deep fielders in c, c+1, c+2, c−2, then ring fielders in c, c+1, c−1;
    /// −1 when none stands there.
    /// </summary>
    public int getNearestPlayerIndexFromShotAngle(int c)
    {
        ReadOnlySpan<int> outerOffsets = stackalloc int[] { 0, 1, 2, -2 };
        foreach (var offset in outerOffsets)
        {
            var found = FielderInPart(0, Math.Min(OuterFielderCount, list_FieldersInField.Count), Wrap(c + offset));
            if (found >= 0) return found;
        }
        ReadOnlySpan<int> innerOffsets = stackalloc int[] { 0, 1, -1 };
        foreach (var offset in innerOffsets)
        {
            var found = FielderInPart(OuterFielderCount, list_FieldersInField.Count, Wrap(c + offset));
            if (found >= 0) return found;
        }
        return -1;
    }

    private int FielderInPart(int from, int to, int part)
    {
        for (var i = from; i < to; i++)
        {
            if (list_FieldersInField[i].player2DHendler.myPlacementAngleChunkIndex == part) return i;
        }
        return -1;
    }

    private static int Wrap(int part) => ((part % 36) + 36) % 36;

    private void SendToKeeper(Vector3 from, int takePoint, int keeperState)
    {
        var flight = obj_BallOnOutResult.GetComponent<ThrowSimulation>()!;
        flight.angle = KeeperFlightAngle;
        var index = Math.Clamp(takePoint, 0, list_Transform_BallDestinationToKeeper.Count - 1);
        flight.Target = list_Transform_BallDestinationToKeeper[index].Position;
        flight.fakeBallInPlayerHand = null;
        obj_BallOnOutResult.Transform.Position = from;
        obj_BallOnOutResult.SetActive(true);
        _pendingKeeperState = keeperState;
        CancelInvoke(nameof(keeperTakesBall));
        Invoke(keeperTakesBall, 0.4f);
    }

    private void keeperTakesBall() => UIManager.Instance!.keeperAnimator.SetInteger(AnimatorParameters.Keeper, _pendingKeeperState);

    private void sendNearestFielderToBall()
    {
        var ball = UIManager.Instance!.obj_CurrentBallInGame;
        if (ball == null || ball.IsDestroyed) return;
        FielderHandler? nearest = null;
        var best = float.MaxValue;
        foreach (var entry in list_FieldersInField)
        {
            var d = Vector3.Distance(entry.trans_FieldersInField.Position, ball.Transform.Position);
            if (d >= best) continue;
            best = d;
            nearest = entry.Handler;
        }
        if (nearest == null) return;
        nearest.target = ball.Transform;
        nearest.moveSpeed = OneRunChaseSpeed;
        nearest.chaseTarget = true;
    }

    private void startPushChase()
    {
        if (_pushChaser != null) _pushChaser.chaseTarget = true;
    }
}
