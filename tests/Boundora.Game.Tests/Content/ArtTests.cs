/*
 * Checks the painted textures pixel by pixel: how shapes blend and cover each other, that flags
 * and crowd frames differ, and that a seed repeats its result. Small pictures come straight from
 * ShapePainter, flags and crowd sheets from their own painters, and the seed test registers the
 * whole library in two worlds. Pixels are stored row by row, so a pixel is found at y * Width + x.
 */
using System.Numerics;
using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Randomness;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Shell;

namespace Boundora.Game.Tests.Content;

public sealed class ArtTests
{
    [Fact]
    public void Shape_edges_blend_into_a_transparent_ground_without_darkening()
    {
        var gold = new Color32(250, 200, 40);
        var texture = new ShapePainter(1f, 1f, Color32.Clear).Fill(new DiscShape(new Vector2(0.5f, 0.5f), 0.37f), gold).Paint("disc", 20, 20);
        Color32 At(int x, int y) => texture.Pixels[y * texture.Width + x];

        Assert.Equal(gold, At(10, 10));
        Assert.Equal(Color32.Clear, At(0, 0));
        // The disc's radius is 0.37 * 20 = 7.4 pixels around (10, 10). This pixel lies 7 to 8
        // pixels above the centre, so the edge runs through it and covers it in part.
        var edge = At(10, 2);
        Assert.InRange(edge.A, (byte)1, (byte)254);
        // Only alpha may differ from the fill; mixing in the colour of the transparent ground
        // would darken the other channels.
        Assert.Equal(gold with { A = edge.A }, edge);
    }

    [Fact]
    public void Later_shapes_cover_earlier_ones()
    {
        var texture = new ShapePainter(2f, 1f, Color32.White)
            .Fill(new RectShape(0f, 0f, 2f, 1f), Color32.Black)
            .Fill(new RectShape(1f, 0f, 2f, 1f), new Color32(255, 0, 0))
            .Paint("halves", 4, 2);
        // Four pixels span two units, so pixel 0 lies under the black rectangle alone and pixel 3
        // under both, where the later red must win.
        Assert.Equal(Color32.Black, texture.Pixels[0]);
        Assert.Equal(new Color32(255, 0, 0), texture.Pixels[3]);
    }

    [Fact]
    public void Every_flag_is_its_own_design()
    {
        var flags = FlagArt.TeamCodes.Select(FlagArt.Paint).ToList();
        Assert.True(flags.Count >= 10);
        foreach (var flag in flags)
        {
            Assert.Equal((FlagArt.Width, FlagArt.Height), (flag.Width, flag.Height));
            Assert.All(flag.Pixels, p => Assert.Equal(255, p.A));
        }
        // Starting j at i + 1 compares each pair once and no flag with itself; 10 flags would take
        // 45 comparisons.
        for (var i = 0; i < flags.Count; i++)
            for (var j = i + 1; j < flags.Count; j++)
                Assert.False(flags[i].Pixels.AsSpan().SequenceEqual(flags[j].Pixels), $"{flags[i].Name} and {flags[j].Name} are drawn alike.");
    }

    [Fact]
    public void Crowd_sheet_frames_differ_so_stepping_through_them_animates()
    {
        var sheet = CrowdArt.Paint(0, new GameRandom(5));
        Assert.Equal((CrowdArt.FrameWidth * CrowdArt.Columns, CrowdArt.FrameHeight * CrowdArt.Rows), (sheet.Width, sheet.Height));
        var frames = Enumerable.Range(0, CrowdArt.Columns * CrowdArt.Rows).Select(f => Frame(sheet, f)).ToList();
        // Frames are compared with frame 0 only, so two later frames may be alike without failing.
        for (var f = 1; f < frames.Count; f++)
            Assert.False(frames[0].SequenceEqual(frames[f]), $"Frame {f} is the resting frame again.");
    }

    [Fact]
    public void A_seed_paints_the_same_textures_every_time()
    {
        using var first = new World(new WorldSetup { Seed = 21 });
        ArtLibrary.RegisterAll(first.Resources);
        using var second = new World(new WorldSetup { Seed = 21 });
        ArtLibrary.RegisterAll(second.Resources);
        var names = first.Resources.Textures.Select(t => t.Name).ToList();
        // The loop below would pass on an empty list, so two known names are required first.
        Assert.Contains(TextureNames.Coin, names);
        Assert.Contains(TextureNames.OutfieldStripes, names);
        foreach (var name in names)
            Assert.True(first.Resources.GetTexture(name)!.Pixels.AsSpan().SequenceEqual(second.Resources.GetTexture(name)!.Pixels), name);
    }

    private static Color32[] Frame(GeneratedTexture sheet, int frame)
    {
        // Frames are numbered along each row of the sheet, and % and * run from left to right.
        // With more than one column, frame Columns + 1 starts one frame width in and one frame
        // height down.
        var left = frame % CrowdArt.Columns * CrowdArt.FrameWidth;
        var top = frame / CrowdArt.Columns * CrowdArt.FrameHeight;
        var pixels = new Color32[CrowdArt.FrameWidth * CrowdArt.FrameHeight];
        // The frame's rows lie sheet.Width apart in the sheet but FrameWidth apart in the result,
        // so each row is copied on its own.
        for (var y = 0; y < CrowdArt.FrameHeight; y++)
            Array.Copy(sheet.Pixels, (top + y) * sheet.Width + left, pixels, y * CrowdArt.FrameWidth, CrowdArt.FrameWidth);
        return pixels;
    }
}
