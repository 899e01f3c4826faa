/*
 * Wires the play objects for one ball onto a stadium and cast that already stand in place. Build
 * fixes the delivery geometry from where the striker and bowler stand, and the delivery tables,
 * ball generator, watch point and first ball path are all derived from it. New objects go under
 * one root, but components are also added to the stadium's pitch and camera and to the cast's own
 * figures, so a second call on the same stadium and cast would add a second set there. The private
 * helpers each make one kind of object, and Build gathers their results into the returned
 * PlayScene.
 */
using System.Numerics;
using Boundora.Content.People;
using Boundora.Content.Stadium;
using Boundora.Engine;
using Boundora.Engine.Physics;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Play.Cameras;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;
using Boundora.Play.Strokes;
using Boundora.Play.Umpire;

namespace Boundora.Content.BallScene;

/// <summary>
/// Puts the ball's scene on the ground the stadium and the cast stand on: the tables, the delivered ball and the
/// scripted flights, the ground the hit balls bounce on, the batsmen's creases, the fielders' catch
/// points and trigger volumes, the keeper's take points, the ball generator, and the camera's followers and anchors.
/// </summary>
public static class PlaySceneBuilder
{
    public const string RootName = "Play";

    /// <summary>How fast the move-to camera travels to its anchor: most of the ground inside its two seconds.</summary>
    public const float MoveToSpeed = 25f;

    /// <summary>How far past the far popping crease a batsman grounds his bat.</summary>
    public const float CreaseOverstep = 0.6f;

    /// <summary>
    /// Reads positions from the figures as it goes, so the cast must be placed before the call;
    /// moving a figure afterwards does not move the points worked out here. Throws
    /// InvalidOperationException when the striker's stumps can't be found, by which time most of
    /// the scene has already been added.
    /// </summary>
    public static PlayScene Build(World world, StadiumScene stadium, Cast cast)
    {
        var root = new GameObject(RootName, world);
        var anchors = PrimitiveFactory.Group("Anchors", root.Transform).Transform;
        AddGround(stadium);

        var striker = cast.Striker.Root.Transform;
        var bowlerMark = cast.Bowler.Root.Transform;
        // The release point is worked out from the bowler's mark, his facing and the travel of his
        // clip, so changing BowlerClips.ReleaseTravel shifts every delivery built from this
        // geometry.
        var geometry = new DeliveryGeometry(striker.Position,
            DeliveryGeometry.ReleaseFrom(bowlerMark.Position, bowlerMark.Forward, bowlerMark.Right, BowlerClips.ReleaseTravel));
        var strokeTable = Inactive<StrokeTable>(root.Transform, "StrokeTable");
        strokeTable.ShotTypeData = StrokeTableBuilder.Build();
        // Activated only once the table is filled, because the object was made inactive to hold
        // back Awake until then.
        strokeTable.GameObject.SetActive(true);
        var bowlingData = PrimitiveFactory.Group("DeliveryTables", root.Transform).AddComponent<BowlingData>();
        bowlingData.BallType = DeliveryTable.BuildBallTypes(geometry);
        bowlingData.BallPointBoundaries = BoundaryDeliveries.Build(geometry);

        var generator = PrimitiveFactory.Group("BallGenerator", root.Transform);
        generator.Transform.Position = geometry.AtBat(0.1f, 0.7f);
        generator.Transform.Rotation = Heading.Rotation(0f, 180f);
        var tilt = generator.AddComponent<FollowRotation>();

        var watchPoint = Anchor(anchors, "StrikerWatchPoint", geometry.WatchPoint);
        var delivered = BuildDeliveredBall(root.Transform, geometry, bowlingData, watchPoint);

        var strikerRun = AddBatsman(cast.Striker, StrokeNumbers.Default, towardsBowler: true);
        var nonStrikerRun = AddBatsman(cast.NonStriker, StrokeNumbers.BatsManIdle01, towardsBowler: false);
        var bowler = cast.Bowler.Root.AddComponent<BowlerHandler>();
        bowler.MyAnimator = cast.Bowler.Animator;
        // Records the bowler's starting place and facing on a separate anchor. It hangs under the
        // anchors group and not under the bowler, so it stays put when he moves.
        var bowlerRest = Anchor(anchors, "BowlerRestPos", cast.Bowler.Root.Transform.Position);
        bowlerRest.Rotation = cast.Bowler.Root.Transform.Rotation;
        var umpire = cast.Umpire.Root.AddComponent<UmpireHandler>();
        umpire.MyAnimator = cast.Umpire.Animator;

        var catchFlight = BuildFlight<ThrowSimulation>(root.Transform, "CatchFlight");
        // Child 0 is the mesh object that BuildFlight adds; another child put in front of it would
        // become the projectile instead.
        catchFlight.Projectile = catchFlight.Transform.GetChild(0);
        var pushFlight = BuildFlight<ControlledHit>(root.Transform, "PushFlight");
        pushFlight.Projectile = pushFlight.Transform.GetChild(0);
        pushFlight.FakeBallProjectile = BallPrefabs.CarryOnBallName;
        pushFlight.FurtherForce = BallPrefabs.CarryOnForce;

        // One point, 1 unit above the striker's position, shared by all the fielders as their
        // starting Target.
        var lookTarget = Anchor(anchors, "FielderInitialLookTarget", striker.Position + new Vector3(0f, 1f, 0f));
        var (fielders, catchBalls) = AddFielders(cast.Fielders, lookTarget, catchFlight);
        var keeper = cast.Keeper.Root.Transform;
        var takePoints = new List<Transform>(FieldingPoints.KeeperTakePoints.Length);
        // The take points are given in the keeper's frame and turned into world positions once,
        // here. Unlike the fielders' catch points they are not his children, so they keep their
        // place when he moves.
        for (var i = 0; i < FieldingPoints.KeeperTakePoints.Length; i++)
            takePoints.Add(Anchor(anchors, "KeeperTakePoint-" + i, Vector3.Transform(FieldingPoints.KeeperTakePoints[i], keeper.LocalToWorld)));

        // Looked up by name, so the prefix and PitchBuilder.StrikerEnd must match what the stadium
        // calls its stumps. Failing here gives a clear message in place of a null reference
        // further on.
        var stumps = stadium.Root.Transform.Find("Stumps-" + PitchBuilder.StrikerEnd)
            ?? throw new InvalidOperationException("The stadium has no striker's stumps.");
        var cameraAnchors = CameraAnchorsBuilder.Build(anchors,
            new CameraAnchorsBuilder.Subjects(striker.Position, keeper.Position, cast.Umpire.Root.Transform.Position, stumps.Position));
        var camera = stadium.Camera.GameObject;
        // The three followers sit on the same camera object, so all are added disabled; whichever
        // is to drive the camera has to be enabled later.
        var smooth = camera.AddComponent(new SmoothFollow { Enabled = false });
        var moveTo = camera.AddComponent(new MoveToTarget { Enabled = false, Speed = MoveToSpeed });
        var plain = camera.AddComponent(new PlainFollow { Enabled = false });

        // FielderCatchTarget and MidShotTarget are made at the origin and given no other place
        // here, so their positions mean nothing until they are moved.
        return new PlayScene(root, strokeTable, bowlingData, delivered, tilt, BallPrefabs.BallName,
            strikerRun, nonStrikerRun, bowler, umpire, fielders, catchBalls, catchFlight, pushFlight, takePoints,
            Anchor(anchors, "FielderCatchTarget", Vector3.Zero), Anchor(anchors, "MidShotTarget", Vector3.Zero),
            lookTarget, bowlerRest, stumps, cameraAnchors, smooth, moveTo, plain);
    }

    /// <summary>The ground every ball bounces and rolls on: the plane of the strip, so a ball's first bounce anywhere is on "pitch".</summary>
    public static GroundCollider AddGround(StadiumScene stadium)
    {
        // Added to the stadium's pitch object, not under the play root, so removing the root
        // leaves this collider behind.
        var ground = stadium.Pitch.AddComponent<GroundCollider>();
        ground.Bounciness = BallPrefabs.GroundBounciness;
        ground.Friction = BallPrefabs.GroundFriction;
        return ground;
    }

    /// <summary>A component on a new object that is not yet active, so its Awake sees the fields set next.</summary>
    private static T Inactive<T>(Transform parent, string name) where T : Behaviour, new()
    {
        var obj = PrimitiveFactory.Group(name, parent);
        // Must come before AddComponent, since adding to an active object could run Awake while
        // the fields are still unset. The object is returned inactive, and activating it is left
        // to the caller.
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }

    private static Transform Anchor(Transform parent, string name, Vector3 position)
    {
        var anchor = PrimitiveFactory.Group(name, parent).Transform;
        anchor.Position = position;
        return anchor;
    }

    /// <summary>
    /// Reads BallType from the tables, so it must run after Build has filled them. The ball is
    /// returned still inactive.
    /// </summary>
    private static BowlingBall BuildDeliveredBall(Transform parent, DeliveryGeometry geometry, BowlingData tables, Transform watchPoint)
    {
        var ball = Inactive<BowlingBall>(parent, "DeliveredBall");
        BallPrefabs.AddMesh(ball.GameObject);
        // A good-length ball on off stump until the first stop sets the path.
        var line = tables.BallType[2].BallTravelPos[DeliveryTable.OffStump];
        // Three points in flight order: release, dip, then final.
        ball.BallPathPos = new[] { geometry.Release, line.PosDip[1], line.PosFinal[1] };
        ball.TransPlayerOnStrike = watchPoint;
        return ball;
    }

    /// <summary>
    /// Makes an inactive flight with its ball mesh on a child, so that the projectile can move
    /// apart from the flight object. The caller still has to set Projectile, and the flight stays
    /// inactive.
    /// </summary>
    private static T BuildFlight<T>(Transform parent, string name) where T : Behaviour, new()
    {
        var flight = Inactive<T>(parent, name);
        BallPrefabs.AddMesh(PrimitiveFactory.Group("Projectile", flight.Transform));
        return flight;
    }

    /// <summary>
    /// A batsman runs between his own crease (where he stands) and a point over the far popping crease, on his
    /// side of the pitch, and runs on past the last one.
    /// </summary>
    private static BatsmanRunner AddBatsman(Figure figure, int restingStroke, bool towardsBowler)
    {
        var runner = figure.Root.AddComponent<BatsmanRunner>();
        runner.MyAnimator = figure.Animator;
        runner.MyInitialAnimationIndex = restingStroke;
        var own = figure.Root.Transform.Position;
        // The overstep carries the point beyond the far crease, towards the stumps there. With the
        // bowler's stumps at z = -10 and a crease offset of 1.2, for example, the crease is at
        // -8.8 and the striker's farZ is -9.4.
        var farZ = towardsBowler
            ? GroundDimensions.BowlerStumpsZ + GroundDimensions.PoppingCreaseOffset - CreaseOverstep
            : GroundDimensions.StrikerStumpsZ - GroundDimensions.PoppingCreaseOffset + CreaseOverstep;
        // The direction of the run along z, taken from which side of z = 0 the far point lies on:
        // +away runs on past the far end, -away goes back behind his own.
        var away = MathF.Sign(farZ);
        // Keeps each batsman on his own side of the centre line; one standing exactly on it counts
        // as +x. From x = -1, wide is -1 and the far point is at x = -1.5.
        var wide = MathF.Sign(own.X) is 0 ? 1f : MathF.Sign(own.X);
        var far = new Vector3(own.X + wide * 0.5f, 0f, farZ);
        runner.PlayerRunPathPos = new[] { own, far };
        // Same order as PlayerRunPathPos, own end first. Each point lies further out and wider
        // than its partner: 1.6 behind his own crease and 2.2 past the far point.
        runner.PlayerRunPathPosExtraRunning = new[]
        {
            own + new Vector3(wide * 1.2f, 0f, -away * 1.6f),
            far + new Vector3(wide * 0.6f, 0f, away * 2.2f),
        };
        return runner;
    }

    /// <summary>
    /// Both returned arrays follow the order of figures, so index i is the same fielder in each.
    /// All the fielders share the one catchFlight.
    /// </summary>
    private static (FielderHandler[] Fielders, GameObject[] CatchBalls) AddFielders(Figure[] figures, Transform lookTarget, ThrowSimulation catchFlight)
    {
        var fielders = new FielderHandler[figures.Length];
        var catchBalls = new GameObject[figures.Length];
        for (var i = 0; i < figures.Length; i++)
        {
            var figure = figures[i];
            var root = figure.Root;
            var fielder = root.AddComponent<FielderHandler>();
            fielder.MyAnimator = figure.Animator;
            // Depends on the order of figures: the outer fielders must come first, as the first
            // OuterFielderCount entries get the outer catch points and the rest the inner ones.
            fielder.IsOuterPlayer = i < BallInPlay.OuterFielderCount;
            fielder.ThrowSimulation = catchFlight;
            fielder.Target = lookTarget;
            var points = fielder.IsOuterPlayer ? FieldingPoints.OuterCatchPoints : FieldingPoints.InnerCatchPoints;
            for (var d = 0; d < points.Length; d++)
            {
                var point = PrimitiveFactory.Group("CatchPoint-" + d, root.Transform).Transform;
                // Set as a local position under the fielder, so the catch point moves and turns
                // with him.
                point.LocalPosition = points[d];
                fielder.ObjMyCatchPositions.Add(point);
            }
            var trigger = root.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = FieldingPoints.TriggerRadius;
            trigger.Center = FieldingPoints.TriggerCentre;
            // Hangs from the right hand so that it follows the animation, and stays hidden until
            // something activates it.
            var held = PrimitiveFactory.Group("CatchBall", figure.RightHand);
            BallPrefabs.AddMesh(held, flies: false);
            held.SetActive(false);
            fielders[i] = fielder;
            catchBalls[i] = held;
        }
        return (fielders, catchBalls);
    }
}
