/*
 * Moves a ball by hand, one frame at a time, and checks the beads and shadow that follow it.
 * TrailHistory is tested alone for its order and fading, then BallTrail is tested through its bead
 * renderers and its shadow. Fly sets the place before advancing the clock and ticking, so each
 * call leaves one new place for the trail to use. Hiding the ball has to empty the trail, and
 * destroying it has to take the beads and shadow along.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Play.Flight;

namespace Boundora.Game.Tests.Play.Flight;

/// <summary>The ring of recent places behind a ball, the beads laid on it, and the ball's shadow on the grass.</summary>
public sealed class BallTrailTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly GameObject _ball;
    private readonly BallTrail _trail;

    public BallTrailTests()
    {
        _world = new World(new WorldSetup { Clock = _clock });
        _ball = new GameObject("Ball", _world);
        _trail = _ball.AddComponent<BallTrail>();
        _world.Tick();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The ball is switched off before the trail is added, so Prepare has to build the parts while
    /// the object is hidden.
    /// </summary>
    private (GameObject Ball, BallTrail Trail) PreparedHidden(string name)
    {
        var ball = new GameObject(name, _world);
        ball.SetActive(false);
        var trail = ball.AddComponent<BallTrail>();
        trail.Prepare();
        return (ball, trail);
    }

    [Fact]
    public void The_ring_keeps_the_newest_places_newest_first_and_drops_the_oldest()
    {
        var history = new TrailHistory(3);
        // Five places go into room for three, so 1 and 2 are overwritten and reading by age gives
        // 5, 4, 3.
        for (var i = 1; i <= 5; i++) history.Record(new Vector3(i, 0f, 0f));

        Assert.Equal(3, history.Count);
        Assert.Equal([5f, 4f, 3f], Enumerable.Range(0, history.Count).Select(age => history[age].X));
        // The index is checked against the count, not just the capacity: after Clear even age 0
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => history[3]);
        history.Clear();
        Assert.Equal(0, history.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => history[0]);
    }

    [Fact]
    public void Older_places_fade_steadily_to_nothing()
    {
        var history = new TrailHistory(4);
        // Fade falls by one over the capacity per step of age, so with four places age 1 gives
        // 0.75 and age 4, one past the last, gives 0.
        var fades = Enumerable.Range(0, 5).Select(history.Fade).ToArray();
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f, 0f], fades);
    }

    [Fact]
    public void A_trail_prepared_on_a_hidden_ball_keeps_its_shadow_hidden_and_makes_nothing_when_the_ball_first_shows()
    {
        var (hidden, trail) = PreparedHidden("Hidden");
        // Another ball shown first grows the world's own lists, which are not the trail's to answer for.
        PreparedHidden("Other").Ball.SetActive(true);
        _world.Tick();
        Assert.False(trail.Shadow.GameObject.ActiveInHierarchy);
        Assert.All(trail.BeadRenderers, bead => Assert.False(bead.Visible));

        // Only the SetActive call lies between the two readings, so allocations made by the
        // assertions are not counted. Prepare must therefore have made all that the first showing
        // needs.
        var before = GC.GetAllocatedBytesForCurrentThread();
        hidden.SetActive(true);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(trail.Shadow.GameObject.ActiveInHierarchy);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_flying_ball_leaves_beads_on_its_last_places_fading_and_thinning_behind_it()
    {
        // The ball ends at Z = Beads + 2, having passed through more places than there are beads,
        // so each bead has a place of its own; bead 0 is expected one frame back, at Beads + 1.
        for (var i = 0; i < BallTrail.Beads + 3; i++) Fly(new Vector3(0f, 2f, i));

        var beads = _trail.BeadRenderers;
        Assert.All(beads, bead => Assert.True(bead.Visible));
        // The first bead sits where the ball was a frame ago; each further one a frame earlier.
        for (var i = 0; i < beads.Count; i++)
            Assert.Equal(BallTrail.Beads + 1 - i, beads[i].Transform.Position.Z, 3);
        for (var i = 1; i < beads.Count; i++)
        {
            Assert.True(beads[i].Color.A < beads[i - 1].Color.A, $"bead {i} is not fainter than the one before it");
            Assert.True(beads[i].Transform.LocalScale.X < beads[i - 1].Transform.LocalScale.X, $"bead {i} is not smaller than the one before it");
        }
    }

    [Fact]
    public void A_ball_at_rest_or_hidden_shows_no_trail_and_starts_afresh_when_shown()
    {
        for (var i = 0; i < 4; i++) Fly(new Vector3(0f, 1f, i));
        // Staying at the last place for Beads + 1 frames pushes the moving places out of the
        // trail, after which no bead is shown.
        for (var i = 0; i < BallTrail.Beads + 1; i++) Fly(new Vector3(0f, 1f, 3f));
        Assert.All(_trail.BeadRenderers, bead => Assert.False(bead.Visible));

        // One move is enough to bring the first bead back, which proves there is a trail to lose
        // when the ball is hidden next.
        Fly(new Vector3(0f, 1f, 10f));
        Assert.True(_trail.BeadRenderers[0].Visible);
        _ball.SetActive(false);
        // No frame runs between hiding and this check, so the beads must go at once and not on the
        // next tick.
        Assert.All(_trail.BeadRenderers, bead => Assert.False(bead.Visible));
        Assert.False(_trail.Shadow.GameObject.ActiveInHierarchy);

        // Shown again far away: no bead reaches back to where it was hidden.
        _ball.SetActive(true);
        Fly(new Vector3(30f, 1f, -40f));
        Assert.All(_trail.BeadRenderers, bead => Assert.False(bead.Visible));
        Assert.True(_trail.Shadow.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_trail_and_shadow_go_with_the_ball()
    {
        // The parts are collected before the ball is destroyed, because they could not be reached
        // through the trail reliably afterwards.
        var parts = _trail.BeadRenderers.Select(b => b.GameObject).Append(_trail.Shadow.GameObject).ToArray();
        GameObject.Destroy(_ball);
        _world.Tick();
        Assert.All(parts, part => Assert.True(part.IsDestroyed));
    }

    /// <summary>
    /// Size and alpha change in a straight line up to FadeHeight, so half that height gives the
    /// middle of both ranges. Heights below rest or beyond FadeHeight are held at the nearer end.
    /// </summary>
    public static TheoryData<float, float, byte> Heights => new()
    {
        // height above its rest, diameter share, alpha
        { 0f, 1f, GroundShadow.FullAlpha },
        { -1f, 1f, GroundShadow.FullAlpha },
        { GroundShadow.FadeHeight / 2f, (1f + GroundShadow.SmallestShare) / 2f, GroundShadow.FullAlpha / 2 },
        { GroundShadow.FadeHeight, GroundShadow.SmallestShare, 0 },
        { GroundShadow.FadeHeight * 3f, GroundShadow.SmallestShare, 0 },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void The_shadow_sits_on_the_ground_under_the_ball_smaller_and_fainter_the_higher_it_flies(float height, float share, byte alpha)
    {
        // A resting ball has its centre one radius above the ground, so the heights in the table
        // are added to that.
        var rest = BallTrail.BallDiameter / 2f;
        Fly(new Vector3(4f, rest + height, -7f));

        var shadow = _trail.Shadow;
        Assert.Equal(new Vector3(4f, GroundShadow.GroundHeight, -7f), shadow.Transform.Position);
        Assert.Equal(BallTrail.ShadowDiameter * share, shadow.Transform.LocalScale.X, 3);
        Assert.Equal(shadow.Transform.LocalScale.X, shadow.Transform.LocalScale.Z);
        // One step either way allows for rounding alpha to a whole number, and Max keeps the lower
        // bound from dropping under zero.
        Assert.InRange(shadow.Renderer.Color.A, Math.Max(alpha - 1, 0), alpha + 1);
        Assert.Equal(alpha > 0, shadow.Renderer.Visible);
    }

    private void Fly(Vector3 place)
    {
        _ball.Transform.Position = place;
        _clock.Advance(1.0 / 60.0);
        _world.Tick();
    }
}
