/*
 * Checks how often the shine sweeps across an image and how it moves on the way. Each test sets
 * the effect up on an inactive image, activates it, and lets an EffectsWorld run frame by frame.
 * Progress is read from ShineLocation, which rests at -1 before a sweep and at 1 after it.
 */
using System.Numerics;
using Boundora.Engine.UI;
using Boundora.Shell.Effects;

namespace Boundora.Game.Tests.Shell.Effects;

public sealed class ShineEffectTests
{
    /// <summary>
    /// With Loop on, the repeat count is ignored: a count of 1 still gives three sweeps in four
    /// seconds, and the effect keeps running. Without it the effect stops by itself.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(false, 0, 0)]
    [InlineData(true, 1, 3)]
    public void The_shine_sweeps_as_often_as_it_is_told(bool loop, int repeats, int sweepsInFourSeconds)
    {
        using var w = new EffectsWorld();
        var image = w.Box("Img", Vector2.Zero, new Vector2(300f, 100f));
        // Inactive while the settings are made, so the effect does not start with its defaults.
        image.GameObject.SetActive(false);
        image.GameObject.AddComponent<Image>();
        var shine = image.GameObject.AddComponent<ShineEffect>();
        shine.Loop = loop;
        shine.ShineRepeats = repeats;
        image.GameObject.SetActive(true);

        w.Run(4.0);

        Assert.Equal(sweepsInFourSeconds, shine.SweepsDone);
        Assert.Equal(loop, shine.IsRunning);
    }

    [Fact]
    public void A_sweep_crosses_the_image_on_the_smoother_step_curve_inside_its_edges()
    {
        using var w = new EffectsWorld();
        var image = w.Box("Img", Vector2.Zero, new Vector2(300f, 100f));
        image.GameObject.SetActive(false);
        var shine = image.GameObject.AddComponent<ShineEffect>();
        shine.Loop = false;
        image.GameObject.SetActive(true);
        var band = image.Find(ShineEffect.BandName)!;
        Assert.Equal(-1f, shine.ShineLocation);

        var seen = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            w.Step();
            // Only places strictly inside the image are kept, which leaves out both resting
            // values.
            if (shine.ShineLocation is > 0f and < 1f) seen.Add(shine.ShineLocation);
            Assert.True(band.GameObject.RectTransform!.CanvasBounds.Right <= image.CanvasBounds.Right + 0.01f);
        }
        // Already in order means that the band never moves back; a second sweep within these two
        // seconds would break it.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(1f, shine.ShineLocation);
        Assert.Equal(0.5f, ShineEffect.SmootherStep(0.5f), 5);
    }
}
