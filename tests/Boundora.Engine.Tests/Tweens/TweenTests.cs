/*
 * Runs tweens on a hand-stepped TestWorld and looks at the progress, scale and completion they
 * reach. A tween is started directly through World.Tweens or through a transform, and frames then
 * carry it forward. The world is created first because the objects take no world argument, yet
 * their tweens are advanced by it.
 */
using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.Tweens;

namespace Boundora.Engine.Tests.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// Progress is read straight from a time, with no frame run. Halfway, OutQuad gives 1 - 0.5 *
    /// 0.5 = 0.75 and InQuad gives 0.5 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    public void A_tween_is_a_function_of_time(Ease ease, float at, float expected)
    {
        using var w = new TestWorld();
        var target = new GameObject("Target");
        var tween = w.World.Tweens.Start(target, 2f, ease, _ => { });
        Assert.Equal(expected, tween.ProgressAt(tween.StartTime + at * 2f), 4);
    }

    [Fact]
    public void ScaleTo_lands_exactly_on_its_target_and_completes_once()
    {
        using var w = new TestWorld();
        var target = new GameObject("Target");
        var completions = 0;
        var tween = target.Transform.ScaleTo(new Vector3(2, 2, 2), 0.5f);
        tween.OnComplete = () => completions++;
        // Half of the 0.5 s has passed, so the scale must lie strictly between 1 and 2.
        w.Run(0.25);
        Assert.InRange(target.Transform.LocalScale.X, 1.1f, 1.9f);
        w.Run(1.0);
        Assert.Equal(new Vector3(2, 2, 2), target.Transform.LocalScale);
        Assert.Equal(1, completions);
        Assert.Equal(0, w.World.Tweens.Count);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.3)]
    [InlineData(0.7)]
    public void A_kept_scale_tween_played_again_moves_as_a_new_ScaleTo_would(double into)
    {
        using var w = new TestWorld();
        var kept = new GameObject("Kept");
        var fresh = new GameObject("Fresh");
        var tween = new ScaleTween(kept.Transform);
        tween.Play(new Vector3(3f), 0.5f);
        w.Run(0.2);
        // Played again mid-way, from where it stands, as the wheel does each ball.
        fresh.Transform.LocalScale = kept.Transform.LocalScale;
        // Both tweens start in the same frame from the same scale, so exact equality holds at each
        // later frame, including 0.7 s, when both have ended.
        tween.Play(new Vector3(0.5f), 0.5f);
        fresh.Transform.ScaleTo(new Vector3(0.5f), 0.5f);
        w.Run(into);
        Assert.Equal(fresh.Transform.LocalScale, kept.Transform.LocalScale);
        Assert.True(tween.Tween.IsRunning == (into < 0.5));
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens_without_completing_them()
    {
        using var w = new TestWorld();
        var target = new GameObject("Target");
        var tween = target.Transform.MoveTo(new Vector3(5, 0, 0), 1f);
        var completed = false;
        tween.OnComplete = () => completed = true;
        w.Step();
        GameObject.Destroy(target);
        // Two seconds outlast the one-second tween, so a tween that survived its target would have
        // completed by now.
        w.Run(2.0);
        Assert.False(completed);
        Assert.False(tween.IsRunning);
    }
}
