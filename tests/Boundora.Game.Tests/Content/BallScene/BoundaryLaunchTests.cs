using System.Numerics;
using Boundora.Content.BallScene;
using Boundora.Content.People;
using Boundora.Content.Stadium;
using Boundora.Engine;
using Boundora.Engine.Physics;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play;
using Boundora.Play.Flight;
using Boundora.Play.Strokes;

namespace Boundora.Game.Tests.Content.BallScene;

/// <summary>
/// Hit balls launched as the delivery cycle launches them — from the end of the stroke's boundary delivery, along the
/// arrow's line at the drawn elevation, with the drawn force — on the stadium's ground: every six comes down beyond
/// the rope and every four comes down inside it and runs on to it, whichever part of the region it is hit through.
/// </summary>
public sealed class BoundaryLaunchTests : IDisposable
{
    private const float Rope = GroundDimensions.BoundaryRadius;

    /// <summary>The wheel parts of each shot region.</summary>
    private static readonly (int First, int Last)[] RegionParts =
    {
        (0, 4), (5, 10), (11, 14), (15, 18), (19, 22), (23, 26), (27, 30), (31, 35),
    };

    private static readonly DeliveryGeometry Geometry = new(CastBuilder.StrikerPosition,
        DeliveryGeometry.ReleaseFrom(CastBuilder.BowlerRestPosition, Vector3.UnitZ, -Vector3.UnitX, BowlerClips.ReleaseTravel));
    private static readonly List<ShotRegionRows> Strokes = StrokeTableBuilder.Build();
    private static readonly List<BoundaryDelivery> Boundaries = BoundaryDeliveries.Build(Geometry);

    private readonly ManualClock _clock = new();
    private readonly World _world;

    public BoundaryLaunchTests()
    {
        _world = new World(new WorldSetup { Clock = _clock });
        PlaySceneBuilder.AddGround(StadiumBuilder.Build(_world));
        BallPrefabs.Register(_world, delivery: null);
    }

    public void Dispose() => _world.Dispose();

    public static TheoryData<int> Regions() => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Regions))]
    public void Every_six_comes_down_beyond_the_rope(int region)
    {
        var launches = new List<(float Elevation, float Force)>();
        foreach (var e in new[] { -25f, -27.5f, -30f, -35f, -40f, -45f, -50f, -55f, -60f }) launches.Add((e, 2200f));
        launches.Add((-55f, 4000f));
        launches.Add((-60f, 4000f));
        foreach (var (stroke, yaw) in Lines(region, row: 0))
            foreach (var (elevation, force) in launches)
            {
                var flight = Launch(stroke, yaw, elevation, force, untilRope: false);
                Assert.True(flight.FirstBounce is { } b && Radius(b) > Rope,
                    $"region {region} stroke {stroke} yaw {yaw} at {elevation}° lands at {Radius(flight.FirstBounce ?? Vector3.Zero):F1} m");
            }
    }

    [Theory]
    [MemberData(nameof(Regions))]
    public void Every_four_comes_down_inside_the_rope_and_runs_on_to_it(int region)
    {
        var launches = new List<(float Elevation, float Force)> { (-28f, 1800f), (-26f, 1800f), (-24f, 1800f) };
        foreach (var e in new[] { -22f, -18f, -15.5f, -15f, -11f, -7.5f, -7f, -3.5f, 0f })
            launches.Add((e, e >= -7f ? 2100f : e >= -15f ? 2000f : 1800f));
        foreach (var (stroke, yaw) in Lines(region, row: 1))
            foreach (var (elevation, force) in launches)
            {
                var flight = Launch(stroke, yaw, elevation, force, untilRope: true);
                var what = $"region {region} stroke {stroke} yaw {yaw} at {elevation}°";
                Assert.True(flight.FirstBounce is { } b && Radius(b) < Rope, $"{what} carries the rope");
                Assert.True(flight.ReachedRope, $"{what} stops short of the rope");
            }
    }

    /// <summary>Each candidate stroke of the row, hit along the lines at both edges of every part of the region.</summary>
    private static IEnumerable<(int Stroke, float Yaw)> Lines(int region, int row)
    {
        var (first, last) = RegionParts[region];
        foreach (var candidate in Strokes[region].ShotRunData[row].ShotAnimData)
            for (var part = first; part <= last; part++)
            {
                // The arrow points at part p for angles z in (350 − 10k, 360 − 10k], k = (p + 18) mod 36; the ball flies at yaw 180 − z.
                var k = (part + 18) % 36;
                foreach (var inside in new[] { 0.5f, 9.5f }) yield return (candidate.AnimIndex, 180f - (360f - 10f * k - inside));
            }
    }

    private (Vector3? FirstBounce, bool ReachedRope) Launch(int stroke, float yaw, float elevation, float force, bool untilRope)
    {
        var ball = _world.Resources.Instantiate(BallPrefabs.BallName, _world)!;
        ball.Transform.Position = Boundaries[stroke].PosBallEndPoint;
        ball.Transform.Rotation = Heading.Rotation(elevation, yaw);
        var probe = ball.AddComponent<GroundProbe>();
        var hit = ball.GetComponent<Ball>()!;
        hit.Force = force;
        hit.AddForce();
        var reached = false;
        for (var step = 0; step < 1500; step++)
        {
            _clock.Advance(PhysicsSystem.For(_world).FixedStepSeconds);
            _world.Tick();
            reached = Radius(ball.Transform.Position) >= Rope;
            if (probe.First != null && (!untilRope || reached)) break;
        }
        var first = probe.First;
        GameObject.DestroyImmediate(ball);
        return (first, reached);
    }

    private static float Radius(Vector3 p) => new Vector2(p.X, p.Z).Length();

    private sealed class GroundProbe : Behaviour
    {
        public Vector3? First;

        protected override void OnCollisionEnter(Collision collision)
        {
            if (First == null && collision.GameObject.Name == Ball.PitchName) First = collision.Point;
        }
    }
}
