/*
 * Drives the cast and the stumps through their animator parameters and checks the resulting poses,
 * the places people stand in and the memory used per frame. The state test is fed every parameter
 * and value pair from one table and finds the animator for each through the fixture. Poses are
 * judged by how far the bones have turned from rest or how far the root has moved, so no exact
 * pose is fixed here.
 */
using System.Numerics;
using Boundora.Content.People;
using Boundora.Content.Stadium;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Play.Strokes;

namespace Boundora.Game.Tests.Content.People;

/// <summary>
/// Tests of one xUnit collection do not run beside each other, which keeps the classes that count
/// allocations from disturbing one another.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class PeopleStateTests
{
    public static TheoryData<string, int> EveryState()
    {
        var data = new TheoryData<string, int>();
        // The count is an exclusive upper end, not a number of cases: 5 gives the values 0 to 4,
        // and 3 from 1 gives 1 and 2. The stumps skip 0 because that is their upright state, which
        // the test of being away from rest would reject.
        void Add(string parameter, int count, int from = 0)
        {
            for (var v = from; v < count; v++) data.Add(parameter, v);
        }
        Add(AnimatorParameters.Bowler, 4);
        Add(AnimatorParameters.Batsman, StrokeNumbers.Count);
        Add(AnimatorParameters.Keeper, 5);
        Add(AnimatorParameters.Umpire, 6);
        Add(AnimatorParameters.Fielder, 7);
        Add(AnimatorParameters.Stumps, 3, from: 1);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryState))]
    public void Every_state_exists_and_poses_away_from_rest(string parameter, int value)
    {
        using var f = new CastFixture();
        var animator = f.AnimatorFor(parameter);
        var clip = animator.Controller!.FindClip(parameter, value);
        Assert.NotNull(clip);
        var start = animator.Transform.Position;

        animator.SetInteger(parameter, value);
        f.Run(0.7f);

        Assert.Equal(clip.Name, animator.CurrentStateName);
        var turned = animator.Bones.Max(b => CastFixture.DegreesFromRest(b.LocalRotation));
        var moved = Vector3.Distance(start, animator.Transform.Position);
        // Either sign of life is enough: one bone turned by more than 10 degrees, or a root
        // carried more than half a metre.
        Assert.True(turned > 10f || moved > 0.5f, $"{parameter} {value} ({clip.Name}) stays at rest: {turned:F1}° turned, {moved:F2} m moved.");
    }

    [Fact]
    public void Standing_stumps_are_upright_and_the_bails_on_top()
    {
        using var f = new CastFixture();
        // The stumps are put into another state first, so the test shows that 0 brings them back
        // upright and not merely that they began so.
        f.Stumps.SetInteger(AnimatorParameters.Stumps, 2);
        f.Run(1.2f);
        f.Stumps.SetInteger(AnimatorParameters.Stumps, 0);
        f.Run(0.5f);
        Assert.All(f.Stumps.Bones, b => Assert.True(CastFixture.DegreesFromRest(b.LocalRotation) < 0.5f, b.GameObject.Name));
    }

    [Fact]
    public void A_playing_cast_allocates_nothing_per_frame()
    {
        using var f = new CastFixture();
        var c = f.Cast;
        c.Striker.Animator.SetInteger(AnimatorParameters.Batsman, 15);
        c.NonStriker.Animator.SetInteger(AnimatorParameters.Batsman, StrokeNumbers.BatsManRun02);
        c.Bowler.Animator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerRunUp);
        c.Umpire.Animator.SetInteger(AnimatorParameters.Umpire, 1);
        foreach (var fielder in c.Fielders) fielder.Animator.SetInteger(AnimatorParameters.Fielder, 2);
        f.Stumps.SetInteger(AnimatorParameters.Stumps, 1);
        // The states get half a second to start before counting, so whatever is allocated on
        // entering them stays out of the measured 60 frames.
        f.Run(0.5f);
        Assert.Equal(0, AllocationCount.Of(() => f.Run(1f)));
    }

    [Fact]
    public void The_cast_takes_its_places_facing_the_right_way()
    {
        using var f = new CastFixture();
        var c = f.Cast;
        const float stumps = Boundora.Content.Stadium.GroundDimensions.StrikerStumpsZ;
        Assert.InRange(c.Striker.Root.Transform.Position.Z, stumps - 1.22f, stumps);
        // Striker and bowler face each other along Z: he looks towards negative Z, the bowler
        // towards positive Z.
        Assert.True(c.Striker.Root.Transform.Forward.Z < -0.99f);
        Assert.InRange(c.Keeper.Root.Transform.Position.Z, stumps + 3f, stumps + 6f);
        Assert.True(c.Bowler.Root.Transform.Forward.Z > 0.99f);
        Assert.InRange(c.Bowler.Root.Transform.Position.Z, -26f, -22f);
        Assert.InRange(c.Umpire.Root.Transform.Position.Z, -13f, -10.06f);
        Assert.Equal(9, c.Fielders.Length);
        // Length is the distance from the world's origin, so each fielder stands at least 3 metres
        // from it and no farther out than the boundary.
        Assert.All(c.Fielders, fielder => Assert.InRange(fielder.Root.Transform.Position.Length(), 3f, Boundora.Content.Stadium.GroundDimensions.BoundaryRadius));
    }
}
