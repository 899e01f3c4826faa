using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.Tweens;

namespace Boundora.Engine.Tests.Tweens;

public sealed class TweenTests
{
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
        w.Run(0.25);
        Assert.InRange(target.Transform.LocalScale.X, 1.1f, 1.9f);
        w.Run(1.0);
        Assert.Equal(new Vector3(2, 2, 2), target.Transform.LocalScale);
        Assert.Equal(1, completions);
        Assert.Equal(0, w.World.Tweens.Count);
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
        w.Run(2.0);
        Assert.False(completed);
        Assert.False(tween.IsRunning);
    }
}
