/*
 * Runs a batsman between two creases and checks his stroke numbers, turning places, timing and
 * overrun. RunCheck first turns a shot result into a number of runs and a speed, which is what
 * StartRun takes. After that Step moves him frame by frame, first while CanPlayerRun holds and
 * then through the overrun while IsExtraRunProcess holds. ResetPlayer must undo a run that is
 * still under way.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Play.Flight;
using Boundora.Play.Strokes;

namespace Boundora.Game.Tests.Play.Flight;

public sealed class BatsmanRunTests : IDisposable
{
    /// <summary>
    /// The creases are about 20.2 units apart along Z, which is where the time limits for a run
    /// come from.
    /// </summary>
    private static readonly Vector3 OwnCrease = new(0.3f, 0f, 10.8f);
    private static readonly Vector3 FarCrease = new(0.8f, 0f, -9.44f);
    /// <summary>
    /// Entry 0 lies beyond his own crease and entry 1 beyond the far one. An odd number of runs
    /// therefore ends at entry 1 and an even number at entry 0.
    /// </summary>
    private static readonly Vector3[] Overrun = { new(1.5f, 0f, 12.4f), new(1.4f, 0f, -11.64f) };

    private readonly World _world = new(new WorldSetup());
    private readonly BatsmanRunner _batsman;

    public BatsmanRunTests()
    {
        var obj = new GameObject("Striker", _world);
        obj.Transform.Position = OwnCrease;
        var animator = obj.AddComponent<Animator>();
        animator.Controller = StillClip.Controller(AnimatorParameters.Batsman, StrokeNumbers.Count);
        _batsman = obj.AddComponent<BatsmanRunner>();
        _batsman.MyAnimator = animator;
        _batsman.MyInitialAnimationIndex = StrokeNumbers.Default;
        _batsman.PlayerRunPathPos = new[] { OwnCrease, FarCrease };
        _batsman.PlayerRunPathPosExtraRunning = Overrun;
    }

    public void Dispose() => _world.Dispose();

    private int Stroke => _batsman.MyAnimator.GetInteger(AnimatorParameters.Batsman);

    [Theory]
    [InlineData(ShotResults.One, 1, 10f)]
    [InlineData(ShotResults.Two, 2, 10f)]
    [InlineData(ShotResults.Three, 3, 14f)]
    [InlineData(ShotResults.Zero, 0, 0f)]
    [InlineData(ShotResults.Four, 0, 0f)]
    [InlineData(ShotResults.Six, 0, 0f)]
    [InlineData(ShotResults.Out, 0, 0f)]
    [InlineData(ShotResults.Extra, 0, 0f)]
    public void The_batsmen_run_ones_and_twos_at_ten_and_threes_at_fourteen(string result, int runs, float speed)
    {
        // For a result without runs the call returns false and still sets both outputs to zero,
        // which the next two checks rely on.
        Assert.Equal(runs > 0, RunCheck.TryGetRuns(result, out var r, out var s));
        Assert.Equal(runs, r);
        Assert.Equal(speed, s);
        Assert.Equal(result is ShotResults.Four or ShotResults.Six, RunCheck.CrowdCheers(result));
    }

    [Theory]
    // Each run sets off at 22; a crease he must leave again is approached at 23; the last ends at 24, then the overrun.
    [InlineData(1, 10f, new[] { 22, 24 }, 1)]
    [InlineData(2, 10f, new[] { 22, 23, 22, 24 }, 0)]
    [InlineData(3, 14f, new[] { 22, 23, 22, 23, 22, 24 }, 1)]
    public void A_run_plays_its_stroke_numbers_and_ends_past_the_last_crease(int runs, float speed, int[] strokes, int overrunEnd)
    {
        _batsman.StartRun(runs, speed);
        Assert.Equal(OwnCrease, _batsman.Transform.Position);
        // The list starts with the stroke StartRun has already set, since the loop adds a number
        // only when it changes.
        var seen = new List<int> { Stroke };
        var turns = new List<Vector3>();
        var lastRun = _batsman.CurrentRun;
        var frames = 0;
        // Both flags are watched because the overrun goes on after the counted runs; the cap of
        // 6000 frames, or 100 seconds, stops a run that never ends.
        for (; frames < 6000 && (_batsman.CanPlayerRun || _batsman.IsExtraRunProcess); frames++)
        {
            _batsman.Step(1f / 60f);
            if (Stroke != seen[^1]) seen.Add(Stroke);
            // A change in CurrentRun marks the frame in which he reached a crease, so his place
            // then can be compared with that crease.
            if (_batsman.CurrentRun != lastRun) turns.Add(_batsman.Transform.Position);
            lastRun = _batsman.CurrentRun;
        }
        Assert.Equal(strokes, seen);
        Assert.Equal(runs, _batsman.CurrentRun);
        Assert.Equal(overrunEnd, _batsman.ExtraRunningEndPointIndex);
        Assert.True(Vector3.Distance(_batsman.Transform.Position, Overrun[overrunEnd]) < BatsmanRunner.OverrunReachDistance);
        // The first turn is at the far crease and they alternate from there, so even indexes
        // belong to the far end.
        for (var i = 0; i < turns.Count; i++)
            Assert.True(Vector3.Distance(turns[i], i % 2 == 0 ? FarCrease : OwnCrease) < _batsman.ReachDistance);
        // Twenty metres a run at the running speed, give or take the slowing at the ends.
        var seconds = frames / 60f;
        // One run at speed 10 must take between 1.9 and 5.1 seconds; three at 14 between about 4.1
        // and 7.5.
        Assert.InRange(seconds, runs * 19f / speed, runs * 21f / speed + 3f);
    }

    [Fact]
    public void Resetting_puts_him_back_in_his_stance_where_he_stood()
    {
        var rotation = _batsman.Transform.Rotation;
        _batsman.StartRun(2, 10f);
        // One second at speed 10 leaves him between the creases, so the reset has a real distance
        // to undo.
        for (var i = 0; i < 60; i++) _batsman.Step(1f / 60f);
        _batsman.ResetPlayer();
        Assert.False(_batsman.CanPlayerRun);
        Assert.False(_batsman.IsExtraRunProcess);
        Assert.Equal(StrokeNumbers.Default, Stroke);
        Assert.Equal(OwnCrease, _batsman.Transform.Position);
        Assert.Equal(rotation, _batsman.Transform.Rotation);
    }
}
