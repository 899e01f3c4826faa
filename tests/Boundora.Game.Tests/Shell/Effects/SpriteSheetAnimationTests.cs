/*
 * Steps a small effects world and reads the texture offset on a quad's material to check which
 * sheet cell shows, while a captured flag, read through IsCheering, starts and stops the
 * animation.
 */
using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Shell.Effects;

namespace Boundora.Game.Tests.Shell.Effects;

public sealed class SpriteSheetAnimationTests
{
    [Fact]
    public void The_sheet_steps_through_every_frame_of_the_sheet_while_cheering_and_rests_when_not()
    {
        using var w = new EffectsWorld();
        var quad = new GameObject("Crowd", w.World);
        var renderer = quad.AddComponent<MeshRenderer>();
        // Half tiling on each axis shows one cell of the 2 by 2 sheet, so an offset of 0 or 0.5
        // per axis picks the cell.
        renderer.Material = new Material { TextureTiling = new Vector2(0.5f, 0.5f) };
        var cheering = false;
        var animation = quad.AddComponent<SpriteSheetAnimation>();
        animation.Columns = 2;
        animation.Rows = 2;
        animation.IsCheering = () => cheering;

        w.Run(2.0);
        Assert.False(animation.IsAnimating);
        Assert.Equal(Vector2.Zero, renderer.Material.TextureOffset);

        cheering = true;
        var seen = new HashSet<Vector2>();
        for (var i = 0; i < 120; i++)
        {
            w.Step();
            seen.Add(renderer.Material.TextureOffset);
        }
        Assert.True(animation.IsAnimating);
        Assert.Equal(new[] { new Vector2(0f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f) }.ToHashSet(), seen);

        cheering = false;
        w.Step();
        // Read one step after cheering stops, because the animation may rest on a cell other than
        // the first.
        var resting = renderer.Material.TextureOffset;
        w.Run(1.0);
        Assert.False(animation.IsAnimating);
        Assert.Equal(resting, renderer.Material.TextureOffset);
    }
}
