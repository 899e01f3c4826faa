using System.Globalization;
using System.Numerics;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;

namespace Boundora.Game.play;

public sealed partial class UIManager
{
    /// <summary>The prefab the hit ball is made from.</summary>
    public string ballTemplateName = "Ball";

    /// <summary>Runs off the parts straight behind the wicket go fine at a fixed pace.</summary>
    private const float FineRunsForce = 1200f;
    private const float BowledForce = 100f;
    private const float ZeroRunForce = 1200f;
    private const float BackToBowlerForce = 400f;

    /// <summary>The hit ball for singles, twos, threes, fours and sixes, from the end of the delivery's path.</summary>
    public void generateBall()
    {
        var ball = SpawnBall();
        var runs = curShotResult is ShotResults.One or ShotResults.Two or ShotResults.Three;
        if (runs && curArrowStopIndex is 0 or 35)
        {
            ballForce = FineRunsForce;
            // The generator's quaternion parts, read as degrees: next to no turn, so the ball runs fine down the ground.
            var q = Heading.TableQuaternion(GeneratorPitch, GeneratorYaw);
            ball.Transform.Rotation = Heading.Rotation(-45f, q.Y, q.Z);
        }
        else ball.Transform.Rotation = pos_BallGeneration.Rotation;
        Launch(ball, ballForce);

        if (runs) SetUpCamAt_OneTwoThreeRuns();
        else if (isTowringSix) FollowWithPlainFollower(ball.Transform, latePhase: false);
        else SetUpCamLookAt(ball.Transform, GeneratorYaw);
    }

    /// <summary>Bowled: the ball carries on into the stumps and they break.</summary>
    public void generateBall_bowled()
    {
        var ball = SpawnBall();
        ball.Transform.LookAt(anchors.bowled_LookAtTarget.Position);
        Launch(ball, BowledForce);
        batsManStumpsAnimator.SetInteger(AnimatorParameters.Stumps, World.Random.Range(1, 3));
    }

    /// <summary>A dot ball pushed to an inner fielder, who runs in to stop it.</summary>
    public void generateBall_ZeroRun(FielderHandler fielder)
    {
        var ball = SpawnBall();
        ball.Transform.LookAt(fielder.Transform.Position);
        Launch(ball, ZeroRunForce);
        fielder.target = ball.Transform;
        fielder.chaseTarget = true;
        SetUpCamLookAt(ball.Transform, Heading.YawOf(ball.Transform.Forward));
    }

    /// <summary>
    /// A dot ball played straight back, fielded by the bowler. It is aimed at him: here the parts that send a dot
    /// back face the keeper's end, so the generator's own heading would send the ball away from the man chasing it.
    /// </summary>
    public void generateBall_TowardsBowler(BawlerHandler bowler)
    {
        var ball = SpawnBall();
        ball.Transform.LookAt(bowler.Transform.Position);
        Launch(ball, BackToBowlerForce);
        bowler.target = ball.Transform;
        bowler.chaseTarget = true;
        SetUpCamLookAt(ball.Transform, Heading.YawOf(ball.Transform.Forward));
    }

    private GameObject SpawnBall()
    {
        DestroyBallInPlay();
        var ball = World.Resources.Instantiate(ballTemplateName, World)
            ?? throw new InvalidOperationException("The ball prefab \"" + ballTemplateName + "\" is not registered.");
        ball.Transform.Position = script_BowlingBall.ballPathPos[2];
        obj_CurrentBallInGame = ball;
        World.Log.Info("Ball in play.");
        return ball;
    }

    private static void Launch(GameObject ball, float force)
    {
        var hit = ball.GetComponent<Ball>()!;
        hit.force = force;
        hit.addForce();
    }

    private float GeneratorYaw => Heading.YawOf(pos_BallGeneration.Forward);

    private float GeneratorPitch => pos_BallGeneration.GameObject.GetComponent<FollowRotation>()!.xRotation;

    /// <summary>
    /// How far a six went: half the distance from the stumps to its first bounce, lifted to 70–80 m when that is short
    /// of 60; a towering six is always 90–120 m.
    /// </summary>
    private void ShowSixDistance()
    {
        if (text_SixDistance == null) return;
        var random = World.Random;
        float metres;
        var ball = obj_CurrentBallInGame != null && !obj_CurrentBallInGame.IsDestroyed ? obj_CurrentBallInGame.GetComponent<Ball>() : null;
        if (ball == null) metres = random.Range(90f, 120f);
        else if (isTowringSix) metres = random.Range(90f, 120f);
        else
        {
            var landing = ball.isBallTouchedGroundOnSix ? ball.firstPitchPosWhenSix : ball.Transform.Position;
            metres = Vector3.Distance(batsmanStumps.Position, landing) / 2f;
            if (metres < 60f) metres = random.Range(70f, 80f);
        }
        text_SixDistance.Value = MathF.Round(metres, 1).ToString("0.0", CultureInfo.InvariantCulture) + " M";
        text_SixDistance.GameObject.SetActive(true);
    }
}
