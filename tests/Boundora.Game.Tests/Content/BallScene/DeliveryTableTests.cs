/*
 * Checks that the tables behind a delivery fit each other and the ground: strokes per region, ball
 * types, boundary deliveries and the keeper's take points. They are built once from a single
 * DeliveryGeometry and shared by the tests, which only read them. A stroke's AnimIndex picks the
 * entry in a ball type's ShotTypeDataClass, and that entry's region groups hold indexes into the
 * type's BallTravelPos. One test also flies a ball along each boundary path, in a world of its
 * own, to see slow motion begin and end.
 */
using System.Numerics;
using Boundora.Content.BallScene;
using Boundora.Content.People;
using Boundora.Content.Stadium;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play;
using Boundora.Play.Delivery;
using Boundora.Play.Flight;
using Boundora.Play.Strokes;

namespace Boundora.Game.Tests.Content.BallScene;

public sealed class DeliveryTableTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, and the ball types, the
    /// boundaries and the bat point are computed from this one, so it has to stay above them.
    /// </summary>
    private static readonly DeliveryGeometry Geometry = new(CastBuilder.StrikerPosition,
        DeliveryGeometry.ReleaseFrom(CastBuilder.BowlerRestPosition, Vector3.UnitZ, -Vector3.UnitX, BowlerClips.ReleaseTravel));
    private static readonly List<ShotRegionRows> Strokes = StrokeTableBuilder.Build();
    private static readonly List<BallType> Types = DeliveryTable.BuildBallTypes(Geometry);
    private static readonly List<BoundaryDelivery> Boundaries = BoundaryDeliveries.Build(Geometry);

    /// <summary>Where the bat meets a ball at thigh height.</summary>
    private static readonly Vector3 Bat = Geometry.AtBat(0f, 0.7f);

    [Fact]
    public void Every_row_of_every_region_keeps_a_stroke_on_every_ball_type()
    {
        Assert.Equal(8, Strokes.Count);
        Assert.Equal(5, Types.Count);
        foreach (var region in Strokes)
        {
            Assert.Equal(8, region.ShotRunData.Count);
            foreach (var row in region.ShotRunData)
            {
                // The range includes both ends, so a candidate numbered 0 fails.
                Assert.All(row.ShotAnimData, c => Assert.InRange(c.AnimIndex, 1, StrokeNumbers.UpperCut01));
                foreach (var type in Types)
                {
                    // A row may list strokes that this ball type rules out, as long as at least
                    // one candidate remains possible.
                    Assert.True(row.ShotAnimData.Any(c => type.ShotTypeDataClass[c.AnimIndex].IsShotPossible),
                        $"{region.ShotTypeName} {row.ShotRunName} has no stroke for a {type.Kind} ball");
                }
            }
        }
    }

    [Fact]
    public void Every_ball_type_has_an_entry_per_stroke_with_a_group_per_region_and_rules_some_out()
    {
        foreach (var type in Types)
        {
            Assert.Equal(StrokeNumbers.Count, type.ShotTypeDataClass.Count);
            // One group per region lets the region's index in the stroke table be used here as
            // well.
            Assert.All(type.ShotTypeDataClass, s => Assert.Equal(Strokes.Count, s.ShotRegion.Count));
            Assert.True(type.ShotTypeDataClass[StrokeChoice.FallbackStroke].IsShotPossible);
        }
        // Two fixed cases show that the flag does tell strokes apart; if every stroke were
        // possible, the checks above would still pass.
        Assert.False(Types[0].ShotTypeDataClass[StrokeNumbers.Hook].IsShotPossible);
        Assert.False(Types[1].ShotTypeDataClass[StrokeNumbers.Sweep].IsShotPossible);
    }

    [Fact]
    public void Every_delivery_path_pitches_in_front_of_the_striker_and_meets_his_bat()
    {
        foreach (var type in Types)
            foreach (var stroke in type.ShotTypeDataClass)
                foreach (var region in stroke.ShotRegion)
                {
                    // A negative index is replaced by path 1, so -1 checks path 1 while 0 stays 0.
                    var mid = region.BowlingMidIndex < 0 ? 1 : region.BowlingMidIndex;
                    var end = region.BowlingEndPoint < 0 ? 1 : region.BowlingEndPoint;
                    Assert.InRange(end, 0, 3);
                    foreach (var dip in type.BallTravelPos[mid].PosDip) AssertPitches(dip, $"{type.Kind} {stroke.ShotName}");
                    foreach (var final in type.BallTravelPos[end].PosFinal) AssertMeetsBat(final, $"{type.Kind} {stroke.ShotName}");
                }
    }

    [Fact]
    public void Every_boundary_delivery_meets_the_bat_and_is_back_to_normal_speed_when_it_does()
    {
        using var world = new World(new WorldSetup());
        var watch = new GameObject("StrikerWatchPoint", world).Transform;
        watch.Position = Geometry.WatchPoint;
        Assert.Equal(StrokeNumbers.Count, Boundaries.Count);
        foreach (var boundary in Boundaries)
        {
            AssertPitches(boundary.PosBallMidPoint, boundary.ShotName);
            AssertMeetsBat(boundary.PosBallEndPoint, boundary.ShotName);
            foreach (var result in new[] { ShotResults.Four, ShotResults.Six })
            {
                // All the flights share this world's clock, so each one starts from normal speed
                // whatever the last one left behind.
                world.Time.TimeScale = 1f;
                var obj = new GameObject("DeliveredBall", world);
                // The object is switched off before the component is added, so the path and the
                // watch point are already set when it becomes active.
                obj.SetActive(false);
                var ball = obj.AddComponent<BowlingBall>();
                ball.BallPathPos = new[] { Geometry.Release, boundary.PosBallMidPoint, boundary.PosBallEndPoint };
                ball.TransPlayerOnStrike = watch;
                obj.SetActive(true);
                var slowed = false;
                var arrived = false;
                // The limit ends the loop for a ball that never arrives; arrived is then still
                // false and the assertion below fails.
                for (var i = 0; i < 5000 && !arrived; i++)
                {
                    // Each step is a sixtieth of a second times the current scale, so a scale of
                    // 0.5 would advance 1/120. The scale is read before the call, so a change made
                    // inside Advance counts from the next step.
                    arrived = ball.Advance(world.Time.TimeScale / 60f, result);
                    // The flag stays set once the slow scale has been seen, because the scale must
                    // be back to 1 by the time the ball arrives.
                    slowed |= world.Time.TimeScale == DeliveryMotion.SlowMotionScale;
                }
                Assert.True(arrived && slowed, boundary.ShotName);
                Assert.True(world.Time.TimeScale == 1f, $"{boundary.ShotName} reaches the bat still in slow motion");
                GameObject.DestroyImmediate(obj);
            }
        }
    }

    [Fact]
    public void The_keeper_takes_each_line_on_its_side_of_the_stumps()
    {
        var keeper = CastBuilder.KeeperPosition;
        var takes = FieldingPoints.KeeperTakePoints;
        Assert.True(takes.Length >= Types[0].BallTravelPos.Count);
        foreach (var type in Types)
        {
            for (var line = 0; line < type.BallTravelPos.Count; line++)
            {
                // The average X of a line's end points decides its side, and the take point with
                // the same index must have the same sign.
                var passes = type.BallTravelPos[line].PosFinal.Average(p => p.X);
                Assert.True(MathF.Sign(passes) == MathF.Sign(takes[line].X), $"{type.Kind} {type.BallTravelPos[line].BallSideName}");
                // Take points are offsets from the keeper, so his Z is added before comparing.
                // Balls travel towards larger Z, so the take must be more than 2 units behind the
                // stumps.
                Assert.True(keeper.Z + takes[line].Z > GroundDimensions.StrikerStumpsZ + 2f);
            }
        }
        // Keeper states 1 and 2 take low, 3 and 4 high.
        Assert.True(takes[2].Y > takes[0].Y && takes[3].Y > takes[1].Y);
    }

    private static void AssertPitches(Vector3 dip, string what)
    {
        Assert.True(MathF.Abs(dip.X) <= GroundDimensions.PitchWidth / 2f, what + " pitches off the strip");
        // The ball's centre is one radius above the ground at the moment it touches down.
        Assert.Equal(BallPrefabs.Radius, dip.Y, 4);
        // The path runs towards larger Z, so the difference is how far in front of the striker the
        // ball pitches: with him at Z 9, it would have to be between Z 1 and 5.
        Assert.InRange(Geometry.Striker.Z - dip.Z, 4f, 8f);
    }

    private static void AssertMeetsBat(Vector3 final, string what)
    {
        // The ball may end up to 0.6 short of the striker but not past him.
        Assert.InRange(final.Z, Geometry.Striker.Z - 0.6f, Geometry.Striker.Z);
        Assert.InRange(final.Y, 0.3f, 1.1f);
        // Depth and height are bounded above; this distance is what also limits how far to the
        // side the ball may end.
        Assert.True(Vector3.Distance(final, Bat) < 1f, what + " misses the bat");
    }
}
