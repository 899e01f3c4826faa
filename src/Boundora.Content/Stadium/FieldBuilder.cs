using System.Numerics;
using Boundora.Content.Art;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Shell;
using static Boundora.Content.Stadium.GroundDimensions;

namespace Boundora.Content.Stadium;

/// <summary>The playing area: the mown outfield, the ring, the rope, the boards and the sightscreens.</summary>
internal static class FieldBuilder
{
    public const int AdBoardCount = 40;

    /// <summary>The outfield's texture holds one light and one dark stripe; this many pairs cross the square.</summary>
    private const int StripePairs = 12;

    private const float RopeWidth = 0.3f;
    private const float RingLineWidth = 0.15f;

    public static void BuildOutfield(Transform parent)
    {
        var outfield = PrimitiveFactory.Add(parent, "Outfield", PrimitiveShape.Plane, Color32.White,
            Vector3.Zero, new Vector3(OutfieldSide, 1f, OutfieldSide));
        outfield.TextureName = TextureNames.OutfieldStripes;
        outfield.TextureTiling = new Vector2(StripePairs, StripePairs);
    }

    public static void BuildMarkings(Transform parent)
    {
        var ring = PrimitiveFactory.Add(parent, "InnerRing", PrimitiveShape.Ring, new Color32(250, 250, 246),
            new Vector3(0f, 0.012f, 0f), Diameter(InnerRingRadius + RingLineWidth / 2f));
        ring.InnerRadius = (InnerRingRadius - RingLineWidth / 2f) / (InnerRingRadius + RingLineWidth / 2f);
        ring.Unlit = true;

        var rope = PrimitiveFactory.Add(parent, "BoundaryRope", PrimitiveShape.Ring, new Color32(240, 240, 236),
            new Vector3(0f, 0.03f, 0f), Diameter(BoundaryRadius + RopeWidth / 2f));
        rope.InnerRadius = (BoundaryRadius - RopeWidth / 2f) / (BoundaryRadius + RopeWidth / 2f);
    }

    public static void BuildBoards(Transform parent)
    {
        var boards = PrimitiveFactory.Group("AdBoards", parent).Transform;
        var step = 360f / AdBoardCount;
        var width = 2f * AdBoardRadius * MathF.Tan(PrimitiveFactory.Radians(step / 2f));
        for (var i = 0; i < AdBoardCount; i++)
        {
            var yaw = (i + 0.5f) * step;
            var board = PrimitiveFactory.Add(boards, "AdBoard-" + i, PrimitiveShape.Cube, Color32.White,
                PrimitiveFactory.Around(yaw, AdBoardRadius, AdBoardHeight / 2f), new Vector3(width, AdBoardHeight, 0.12f),
                PrimitiveFactory.Yaw(yaw));
            board.TextureName = TextureNames.AdBoard(i % GroundArt.AdBoardVariants);
        }
    }

    /// <summary>
    /// Dark screens behind each wicket, so the batsman sees the ball against them; their faces are the big screen,
    /// light text on the dark.
    /// </summary>
    public static BigScreen BuildSightscreens(Transform parent)
    {
        var screen = new Color32(24, 28, 36);
        var display = PrimitiveFactory.Group("BigScreen", parent).AddComponent<BigScreen>();
        parent.GameObject.World.Resources.RegisterTexture(display.Texture);
        foreach (var (end, yaw) in new[] { (PitchBuilder.StrikerEnd, 0f), (PitchBuilder.BowlerEnd, 180f) })
        {
            PrimitiveFactory.Add(parent, "Sightscreen-" + end, PrimitiveShape.Cube, screen,
                PrimitiveFactory.Around(yaw, SightscreenRadius, 3.5f), new Vector3(14f, 7f, 0.4f), PrimitiveFactory.Yaw(yaw));
            // Turned upright to face the middle, a hair in front of the screen.
            var face = PrimitiveFactory.Add(parent, "BigScreenFace-" + end, PrimitiveShape.Plane, Color32.White,
                PrimitiveFactory.Around(yaw, SightscreenRadius - 0.22f, 3.6f), new Vector3(13.2f, 1f, 6.6f), PrimitiveFactory.YawPitch(yaw, -90f));
            face.TextureName = BigScreen.TextureName;
            // Stood up, the quad's far edge is at the bottom: the texture is turned the right way up.
            face.TextureTiling = new Vector2(1f, -1f);
            face.Unlit = true;
        }
        return display;
    }

    private static Vector3 Diameter(float radius) => new(2f * radius, 1f, 2f * radius);
}
