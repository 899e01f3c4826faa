using Boundora.Engine.Scene;
using Boundora.Play.Cameras;
using Boundora.Play.Delivery;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;

namespace Boundora.Play;

/// <summary>The shot of this ball: its launch and stroke at the stop, the struck ball after it, and the camera watching it.</summary>
public sealed partial class DeliveryCycle
{
    /// <summary>Draws the launch elevation (the generator's pitch) and the stroke for a result, and returns the launch force.</summary>
    public float GetBallVelocity(string result)
    {
        var fielderInStopPart = result == ShotResults.Four && BallInPlay.Instance!.CheckIfAnyFielderAvailableInShotAngle();
        if (!Launches.TryDraw(result, fielderInStopPart, out var launch)) return LaunchTable.UnknownResultForce;
        PosBallGeneration.GameObject.GetComponent<FollowRotation>()!.SetXRotation(launch.Elevation);
        if (result == ShotResults.Six) IsToweringSix = launch.IsToweringSix;
        var stroke = Strokes.Choose(ShotTypeIndex, ShotResults.AnimationRow(result), CurShotResult, BowlingBall.BallPathPos);
        ShotAnimationIndex = stroke.Stroke;
        CurBallEndPointIndex = stroke.EndPoint;
        return launch.Force;
    }

    /// <summary>The hit ball for singles, twos, threes, fours and sixes, from the end of the delivery's path.</summary>
    public void GenerateBall()
    {
        var runs = CurShotResult is ShotResults.One or ShotResults.Two or ShotResults.Three;
        var fine = runs && CurArrowStopIndex is 0 or 35;
        if (fine) BallForce = HitBallLauncher.FineRunsForce;
        var ball = HitBall.Strike(fine, BallForce);
        if (runs) SetUpCamAtOneTwoThreeRuns();
        else if (IsToweringSix) Cameras.FollowBehind(ball, latePhase: false);
        else Cameras.LookAt(ball, HitBall.GeneratorYaw);
    }

    /// <summary>Bowled: the ball carries on into the stumps and they break.</summary>
    public void GenerateBallBowled() => HitBall.Bowled();

    /// <summary>A dot ball pushed to an inner fielder, who runs in to stop it.</summary>
    public void GenerateBallZeroRun(FielderHandler fielder)
    {
        var ball = HitBall.ToFielder(fielder.Transform.Position);
        fielder.Target = ball;
        fielder.ChaseTarget = true;
        Cameras.LookAt(ball, Heading.YawOf(ball.Forward));
    }

    /// <summary>
    /// A dot ball played straight back, fielded by the bowler. It is aimed at him: here the parts that send a dot
    /// back face the keeper's end, so the generator's own heading would send the ball away from the man chasing it.
    /// </summary>
    public void GenerateBallTowardsBowler(BowlerHandler bowler)
    {
        var ball = HitBall.BackToBowler(bowler.Transform.Position);
        bowler.Target = ball;
        bowler.ChaseTarget = true;
        Cameras.LookAt(ball, Heading.YawOf(ball.Forward));
    }

    public void SetUpCamAtOneTwoThreeRuns() => Cameras.WatchRuns(InMatch);

    public void SetUpCamLookAtBallToKeeper() => Cameras.WatchKeeper();

    public void SetUpCamLookAtBowledOut() => Cameras.WatchBowled();

    public void SetUpCamLookAtCatchOut(Transform target) => Cameras.FollowBehind(target, latePhase: true);
}
