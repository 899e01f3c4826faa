using System.Globalization;
using System.Numerics;
using Boundora.Engine.Animation;
using Boundora.Engine.Logging;
using Boundora.Engine.Randomness;
using Boundora.Engine.Resources;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Cameras;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;

namespace Boundora.Play;

public sealed partial class DeliveryCycle
{
    /// <summary>The prefab the hit ball is made from.</summary>
    public string BallTemplateName { get; set; } = "Ball";

    /// <summary>Runs off the parts straight behind the wicket go fine at a fixed pace.</summary>
    private const float FineRunsForce = 1200f;
    private const float BowledForce = 100f;
    private const float ZeroRunForce = 1200f;
    private const float BackToBowlerForce = 400f;

    /// <summary>The hit ball for singles, twos, threes, fours and sixes, from the end of the delivery's path.</summary>
    public void GenerateBall()
    {
        var ball = SpawnBall();
        var runs = CurShotResult is ShotResults.One or ShotResults.Two or ShotResults.Three;
        if (runs && CurArrowStopIndex is 0 or 35)
        {
            BallForce = FineRunsForce;
            // The generator's quaternion parts, read as degrees: next to no turn, so the ball runs fine down the ground.
            var q = Heading.TableQuaternion(GeneratorPitch, GeneratorYaw);
            ball.Transform.Rotation = Heading.Rotation(-45f, q.Y, q.Z);
        }
        else ball.Transform.Rotation = PosBallGeneration.Rotation;
        Launch(ball, BallForce);

        if (runs) SetUpCamAtOneTwoThreeRuns();
        else if (IsToweringSix) FollowWithPlainFollower(ball.Transform, latePhase: false);
        else SetUpCamLookAt(ball.Transform, GeneratorYaw);
    }

    /// <summary>Bowled: the ball carries on into the stumps and they break.</summary>
    public void GenerateBallBowled()
    {
        var ball = SpawnBall();
        ball.Transform.LookAt(Anchors.BowledLookAtTarget.Position);
        Launch(ball, BowledForce);
        BatsManStumpsAnimator.SetInteger(AnimatorParameters.Stumps, World.Random.Range(1, 3));
    }

    /// <summary>A dot ball pushed to an inner fielder, who runs in to stop it.</summary>
    public void GenerateBallZeroRun(FielderHandler fielder)
    {
        var ball = SpawnBall();
        ball.Transform.LookAt(fielder.Transform.Position);
        Launch(ball, ZeroRunForce);
        fielder.Target = ball.Transform;
        fielder.ChaseTarget = true;
        SetUpCamLookAt(ball.Transform, Heading.YawOf(ball.Transform.Forward));
    }

    /// <summary>
    /// A dot ball played straight back, fielded by the bowler. It is aimed at him: here the parts that send a dot
    /// back face the keeper's end, so the generator's own heading would send the ball away from the man chasing it.
    /// </summary>
    public void GenerateBallTowardsBowler(BowlerHandler bowler)
    {
        var ball = SpawnBall();
        ball.Transform.LookAt(bowler.Transform.Position);
        Launch(ball, BackToBowlerForce);
        bowler.Target = ball.Transform;
        bowler.ChaseTarget = true;
        SetUpCamLookAt(ball.Transform, Heading.YawOf(ball.Transform.Forward));
    }

    private GameObject SpawnBall()
    {
        DestroyBallInPlay();
        var ball = World.Resources.Instantiate(BallTemplateName, World)
            ?? throw new InvalidOperationException("The ball prefab \"" + BallTemplateName + "\" is not registered.");
        ball.Transform.Position = BowlingBall.BallPathPos[2];
        CurrentBallInGameObject = ball;
        World.Log.Info("Ball in play.");
        return ball;
    }

    private static void Launch(GameObject ball, float force)
    {
        var hit = ball.GetComponent<Ball>()!;
        hit.Force = force;
        hit.AddForce();
    }

    private float GeneratorYaw => Heading.YawOf(PosBallGeneration.Forward);

    private float GeneratorPitch => PosBallGeneration.GameObject.GetComponent<FollowRotation>()!.XRotation;

    /// <summary>
    /// How far a six went: half the distance from the stumps to its first bounce, lifted to 70–80 m when that is short
    /// of 60; a towering six is always 90–120 m.
    /// </summary>
    private void ShowSixDistance()
    {
        if (TextSixDistance == null) return;
        var random = World.Random;
        float metres;
        var ball = CurrentBallInGameObject != null && !CurrentBallInGameObject.IsDestroyed ? CurrentBallInGameObject.GetComponent<Ball>() : null;
        if (ball == null) metres = random.Range(90f, 120f);
        else if (IsToweringSix) metres = random.Range(90f, 120f);
        else
        {
            var landing = ball.IsBallTouchedGroundOnSix ? ball.FirstPitchPosWhenSix : ball.Transform.Position;
            metres = Vector3.Distance(BatsmanStumps.Position, landing) / 2f;
            if (metres < 60f) metres = random.Range(70f, 80f);
        }
        TextSixDistance.Value = MathF.Round(metres, 1).ToString("0.0", CultureInfo.InvariantCulture) + " M";
        TextSixDistance.GameObject.SetActive(true);
    }
}
