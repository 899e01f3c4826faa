using System.Numerics;
using Boundora.Engine.Randomness;
using Boundora.Engine.Rendering;
using Boundora.Play;
using Boundora.Shell;
using Boundora.Shell.Effects;

namespace Boundora.Content.Art;

/// <summary>
/// Sprite sheets of seated spectators, a grid of <see cref="Columns"/> × <see cref="Rows"/> frames of the same
/// block of seats: at rest, then arms going up and heads bobbing, so stepping through the frames makes a cheer.
/// The top of a frame is the back row. Each variant has its own seat colour and mix of shirts.
/// </summary>
public static class CrowdArt
{
    public const int Columns = 2;
    public const int Rows = 2;
    public const int Variants = 3;
    public const int FrameWidth = 320;
    public const int FrameHeight = 128;
    public const float CheerFrameSeconds = 0.12f;
    private const int Cell = 8;

    private static readonly Color32[] SeatColours = { new(38, 64, 128), new(128, 36, 44), new(62, 64, 74) };

    private static readonly Color32[][] ShirtPalettes =
    {
        new Color32[] { new(70, 140, 230), new(240, 240, 240), new(250, 200, 40), new(220, 60, 40), new(255, 140, 0) },
        new Color32[] { new(220, 50, 50), new(250, 200, 40), new(40, 160, 80), new(240, 240, 240), new(30, 90, 200), new(240, 130, 30) },
        new Color32[] { new(250, 200, 40), new(250, 200, 40), new(40, 150, 70), new(30, 60, 140), new(240, 240, 240) },
    };

    private static readonly Color32[] SkinTones = { new(241, 204, 170), new(214, 160, 120), new(176, 120, 80), new(120, 80, 52), new(88, 58, 40) };

    /// <summary>The seat colour of a variant: the stand under its quads wears it, so gaps do not show.</summary>
    public static Color32 SeatColour(int variant) => SeatColours[variant % Variants];

    /// <summary>
    /// Gives a crowd quad its own material on a variant's sheet, showing one frame, and the animation that steps
    /// through the frames while the crowd cheers.
    /// </summary>
    public static SpriteSheetAnimation Dress(MeshRenderer crowd, int variant)
    {
        crowd.Material = new Material(TextureNames.Crowd(variant))
        {
            TextureName = TextureNames.Crowd(variant),
            Color = crowd.Color,
            TextureTiling = new Vector2(1f / Columns, 1f / Rows),
        };
        crowd.Unlit = true;
        var animation = crowd.GameObject.AddComponent<SpriteSheetAnimation>();
        animation.Columns = Columns;
        animation.Rows = Rows;
        animation.TimeBetweenFrames = CheerFrameSeconds;
        animation.IsCheering = static () => BallInPlay.Instance is { CanCrowdCheer: true };
        return animation;
    }

    public static GeneratedTexture Paint(int variant, GameRandom random)
    {
        var width = FrameWidth * Columns;
        var height = FrameHeight * Rows;
        var pixels = new Color32[width * height];
        var seat = SeatColours[variant];
        var riser = Color32.Lerp(seat, Color32.Black, 0.45f);
        var palette = ShirtPalettes[variant];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = y % Cell == Cell - 1 ? riser : seat;

        var across = FrameWidth / Cell;
        var down = FrameHeight / Cell;
        for (var row = 0; row < down; row++)
            for (var col = 0; col < across; col++)
            {
                if (random.Value < 0.1f) continue;
                var fan = new Spectator(
                    palette[random.Range(0, palette.Length)],
                    SkinTones[random.Range(0, SkinTones.Length)],
                    random.Value,
                    random.Range(-1, 2));
                for (var frame = 0; frame < Columns * Rows; frame++)
                {
                    var frameLeft = frame % Columns * FrameWidth;
                    var frameTop = frame / Columns * FrameHeight;
                    var canvas = new FrameCanvas(pixels, width, frameLeft, frameTop);
                    DrawSpectator(canvas, col * Cell, row * Cell, fan, frame);
                }
            }
        return new GeneratedTexture(TextureNames.Crowd(variant), width, height, pixels);
    }

    private readonly record struct Spectator(Color32 Shirt, Color32 Skin, float Excitement, int Lean);

    private static void DrawSpectator(FrameCanvas canvas, int left, int top, Spectator fan, int frame)
    {
        // Frame 0 sits still; later frames raise more arms and bob the keenest.
        var armsUp = frame switch { 1 => fan.Excitement > 0.6f, 2 => fan.Excitement > 0.35f, 3 => fan.Excitement > 0.15f, _ => false };
        var lift = frame >= 2 && fan.Excitement > 0.5f ? 1 : 0;
        var x0 = left + 1 + (frame == 0 ? 0 : fan.Lean);
        var y0 = top + 1 - lift;
        canvas.Block(x0 + 2, y0, 2, 2, fan.Skin);
        canvas.Block(x0, y0 + 2, 6, 5 + lift, fan.Shirt);
        if (!armsUp) return;
        canvas.Block(x0 - 1, y0 - 1, 1, 4, fan.Skin);
        canvas.Block(x0 + 6, y0 - 1, 1, 4, fan.Skin);
    }

    /// <summary>One frame of the sheet; drawing is clipped to it so no frame bleeds into its neighbour.</summary>
    private readonly record struct FrameCanvas(Color32[] Pixels, int SheetWidth, int Left, int Top)
    {
        public void Block(int x, int y, int w, int h, Color32 colour)
        {
            for (var yy = Math.Max(0, y); yy < Math.Min(FrameHeight, y + h); yy++)
                for (var xx = Math.Max(0, x); xx < Math.Min(FrameWidth, x + w); xx++)
                    Pixels[(Top + yy) * SheetWidth + Left + xx] = colour;
        }
    }
}
