/*
 * Checks how the scene for playing a ball is wired and what state it waits in before anything is
 * bowled. xUnit makes a new instance for each test, so the constructor builds a fresh world every
 * time and Dispose takes it down again. The stadium comes first, the cast is placed under its
 * root, and the play scene is then built from both. No test here ticks the world, so every
 * assertion reads the state the builders and prefabs leave behind, not the result of a simulated
 * frame.
 */
using System.Numerics;
using System.Reflection;
using Boundora.Content.BallScene;
using Boundora.Content.People;
using Boundora.Content.Stadium;
using Boundora.Engine;
using Boundora.Engine.Physics;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Play.Cameras;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;
using Boundora.Play.Umpire;

namespace Boundora.Game.Tests.Content.BallScene;

public sealed class PlaySceneTests : IDisposable
{
    private readonly World _world = new(new WorldSetup());
    private readonly StadiumScene _stadium;
    private readonly Cast _cast;
    private readonly PlayScene _play;

    public PlaySceneTests()
    {
        // The order matters: the cast needs the stadium's root as its parent, and the play scene
        // takes the finished stadium and cast.
        _stadium = StadiumBuilder.Build(_world);
        _cast = CastBuilder.Build(_world, _stadium.Root.Transform, TeamKits.Build());
        _play = PlaySceneBuilder.Build(_world, _stadium, _cast);
        // The tests instantiate balls by name, so the prefabs have to be registered in this
        // world's resources before any of them runs.
        BallPrefabs.Register(_world, delivery: null);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Balls_bounce_on_the_ground_of_the_object_named_pitch()
    {
        Assert.Equal(Ball.PitchName, _stadium.Pitch.Name);
        Assert.NotNull(_stadium.Pitch.GetComponent<GroundCollider>());
    }

    [Theory]
    [InlineData(BallPrefabs.BallName)]
    [InlineData(BallPrefabs.CarryOnBallName)]
    public void The_ball_prefabs_make_tagged_balls_at_rest_until_pushed(string prefab)
    {
        var ball = _world.Resources.Instantiate(prefab, _world)!;
        Assert.Equal(FielderHandler.BallTag, ball.Tag);
        var body = ball.GetComponent<Rigidbody>()!;
        Assert.Equal(BallPrefabs.Mass, body.Mass);
        Assert.False(body.UseGravity);
        Assert.False(ball.GetComponent<SphereCollider>()!.IsTrigger);
        // The ball's own script must hold the very body on its object, and hold it without a tick,
        // so that a push given straight after instantiation moves this ball.
        Assert.Same(body, ball.GetComponent<Ball>()!.ThisRigidBody);
    }

    [Fact]
    public void Every_fielder_notices_passing_balls_and_has_four_catch_points_and_a_hidden_ball_in_hand()
    {
        Assert.Equal(_cast.Fielders.Length, _play.Fielders.Count);
        for (var i = 0; i < _play.Fielders.Count; i++)
        {
            var fielder = _play.Fielders[i];
            Assert.Same(_cast.Fielders[i].Root, fielder.GameObject);
            // The role follows from the index alone: fielders below OuterFielderCount are outer
            // players, so reordering the cast's array would change who fields deep.
            Assert.Equal(i < BallInPlay.OuterFielderCount, fielder.IsOuterPlayer);
            // The fielder brings a trigger without a rigidbody, while the ball prefabs bring the
            // body and a solid collider, so a ball is noticed without bouncing off the fielder's
            // sphere.
            Assert.True(fielder.GameObject.GetComponent<SphereCollider>()!.IsTrigger);
            Assert.Null(fielder.GameObject.GetComponent<Rigidbody>());
            Assert.Equal(4, fielder.ObjMyCatchPositions.Count);
            Assert.Same(_play.CatchFlight, fielder.ThrowSimulation);
            Assert.Same(_play.FielderInitialLookTarget, fielder.Target);
            Assert.False(_play.FielderCatchBalls[i].ActiveSelf);
            Assert.Same(_cast.Fielders[i].RightHand, _play.FielderCatchBalls[i].Transform.Parent);
        }
    }

    [Fact]
    public void The_scripted_flights_and_the_delivered_ball_wait_hidden()
    {
        Assert.False(_play.DeliveredBall.GameObject.ActiveSelf);
        Assert.False(_play.CatchFlight.GameObject.ActiveSelf);
        Assert.False(_play.PushFlight.GameObject.ActiveSelf);
        // The push flight refers to its ball by prefab name, so this proves that the name resolves
        // in the registry.
        Assert.NotNull(_world.Resources.Instantiate(_play.PushFlight.FakeBallProjectile, _world));
        Assert.Equal(DeliveryGeometry.ReleaseHeight, _play.DeliveredBall.BallPathPos[0].Y);
        // The bowler runs towards positive Z, so this is an upper limit: the release point may lie
        // at most one metre past his popping crease.
        Assert.True(_play.DeliveredBall.BallPathPos[0].Z < GroundDimensions.BowlerStumpsZ + GroundDimensions.PoppingCreaseOffset + 1f);
    }

    [Fact]
    public void The_people_get_their_play_roles_and_the_bowler_his_resting_mark()
    {
        Assert.Same(_cast.Striker.Root, _play.Striker.GameObject);
        Assert.Same(_cast.NonStriker.Root, _play.NonStriker.GameObject);
        Assert.Equal(CastBuilder.StrikerPosition, _play.Striker.PlayerRunPathPos[0]);
        Assert.Equal(CastBuilder.NonStrikerPosition, _play.NonStriker.PlayerRunPathPos[0]);
        // Each runs to the far popping crease and a little over it.
        Assert.True(_play.Striker.PlayerRunPathPos[1].Z < GroundDimensions.BowlerStumpsZ + GroundDimensions.PoppingCreaseOffset);
        // The non-striker runs the opposite way, towards positive Z, so the comparison is turned
        // round.
        Assert.True(_play.NonStriker.PlayerRunPathPos[1].Z > GroundDimensions.StrikerStumpsZ - GroundDimensions.PoppingCreaseOffset);
        Assert.Same(_cast.Bowler.Root, _play.Bowler.GameObject);
        Assert.Equal(_cast.Bowler.Root.Transform.Position, _play.BowlerRestPos.Position);
        Assert.Same(_cast.Umpire.Animator, _play.Umpire.MyAnimator);
        Assert.Equal(4, _play.KeeperTakePoints.Count);
        Assert.Equal("Stumps-Striker", _play.BatsmanStumps.GameObject.Name);
    }

    [Fact]
    public void Every_camera_anchor_is_placed_and_the_followers_wait_switched_off()
    {
        // Reading the properties by reflection brings a newly added anchor under the test by
        // itself; the check for an empty list keeps the loop from passing without looking at
        // anything.
        var anchors = typeof(CameraAnchors).GetProperties(BindingFlags.Public | BindingFlags.Instance);
        Assert.NotEmpty(anchors);
        foreach (var anchor in anchors)
        {
            // A null array does not match the pattern, so it falls to the other branch and fails
            // there.
            if (anchor.GetValue(_play.Anchors) is Transform[] views) Assert.Equal(3, views.Length);
            else Assert.NotNull(anchor.GetValue(_play.Anchors));
        }
        // A camera place looks at what it frames: the umpire's view at the umpire.
        var umpire = _cast.Umpire.Root.Transform.Position + new Vector3(0f, 1.5f, 0f);
        var view = _play.Anchors.UmpireFocusPos;
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows about 2.6 degrees off the point 1.5 above the umpire's root.
        Assert.True(Vector3.Dot(Vector3.Normalize(umpire - view.Position), view.Forward) > 0.999f);
        Assert.False(_play.SmoothFollow.Enabled);
        Assert.False(_play.MoveTo.Enabled);
        Assert.False(_play.PlainFollow.Enabled);
        Assert.Same(_stadium.Camera.GameObject, _play.MoveTo.GameObject);
    }
}
