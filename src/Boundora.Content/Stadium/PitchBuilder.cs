/*
 * Places the strip, the painted creases and the stumps and bails as primitives under a parent
 * transform. The three public methods can run in any order, since they share nothing but the
 * constants and Ends, which pairs each end's name with the z of its stumps. Each loops over Ends
 * and takes the sign of z as the direction away from the middle, so both ends come from the same
 * arithmetic.
 */
using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Shell;
using static Boundora.Content.Stadium.GroundDimensions;

namespace Boundora.Content.Stadium;

/// <summary>The strip, its painted creases and the two wickets.</summary>
internal static class PitchBuilder
{
    public const string PitchName = "pitch";
    public const string StrikerEnd = "Striker";
    public const string BowlerEnd = "Bowler";

    /// <summary>
    /// Paint is a box centred 2 mm above the strip and 4 mm thick, so it spans 0.010 to 0.014: its
    /// underside meets the surface and its top stays clear of it. Change these three heights
    /// together.
    /// </summary>
    private const float SurfaceHeight = 0.01f;
    private const float PaintHeight = 0.012f;
    private const float PaintThickness = 0.004f;
    private const float EndLength = 1.52f;

    private static readonly Color32 Paint = new(250, 250, 246);
    private static readonly Color32 Wood = new(236, 218, 176);
    private static readonly Color32 EndColour = new(192, 172, 124);

    public static MeshRenderer BuildStrip(Transform parent)
    {
        var pitch = PrimitiveFactory.Add(parent, PitchName, PrimitiveShape.Plane, Color32.White,
            new Vector3(0f, SurfaceHeight, 0f), new Vector3(PitchWidth, 1f, PitchLength));
        pitch.TextureName = TextureNames.PitchSurface;
        foreach (var (end, z) in Ends)
        {
            // Each end piece starts at the stumps and runs outwards: for z = 10 its centre is
            // 10.76 and it covers 10 to 11.52; for z = -10 it mirrors that.
            PrimitiveFactory.Add(parent, "PitchEnd-" + end, PrimitiveShape.Plane, EndColour,
                new Vector3(0f, SurfaceHeight, z + MathF.Sign(z) * EndLength / 2f), new Vector3(PitchWidth, 1f, EndLength));
        }
        return pitch;
    }

    public static void BuildCreases(Transform parent)
    {
        var creases = PrimitiveFactory.Group("Creases", parent).Transform;
        foreach (var (end, z) in Ends)
        {
            // Subtracting the sign moves the line from the stumps towards the middle at either
            // end.
            var popping = z - MathF.Sign(z) * PoppingCreaseOffset;
            Line(creases, "BowlingCrease-" + end, new Vector3(0f, PaintHeight, z), BowlingCreaseLength, CreaseLineWidth);
            Line(creases, "PoppingCrease-" + end, new Vector3(0f, PaintHeight, popping), PoppingCreaseLength, CreaseLineWidth);
            // A return crease runs from the popping crease back past the stumps, so it is centred on them.
            Line(creases, "ReturnCrease-" + end + "-Off", new Vector3(ReturnCreaseOffset, PaintHeight, z), CreaseLineWidth, ReturnCreaseLength);
            Line(creases, "ReturnCrease-" + end + "-Leg", new Vector3(-ReturnCreaseOffset, PaintHeight, z), CreaseLineWidth, ReturnCreaseLength);
        }
    }

    /// <summary>Three stumps and two bails at each end, grouped as "Stumps-Striker" and "Stumps-Bowler".</summary>
    public static void BuildWickets(Transform parent)
    {
        // Half a stump is taken off so that the outer faces of the outer stumps, not their
        // centres, span WicketWidth.
        var spacing = WicketWidth / 2f - StumpDiameter / 2f;
        foreach (var (end, z) in Ends)
        {
            var wicket = PrimitiveFactory.Group("Stumps-" + end, parent).Transform;
            // The group sits on the strip's surface, so heights inside it are measured from there.
            wicket.LocalPosition = new Vector3(0f, SurfaceHeight, z);
            // Off is +x at both ends: a right-hander at the striker's end faces −z with his off side on his right.
            foreach (var (name, x) in new[] { ("Off", spacing), ("Middle", 0f), ("Leg", -spacing) })
            {
                PrimitiveFactory.Add(wicket, "Stump-" + name, PrimitiveShape.Cylinder, Wood,
                    new Vector3(x, 0f, 0f), new Vector3(StumpDiameter, StumpHeight, StumpDiameter));
            }
            var bailHeight = StumpHeight + 0.008f;
            // Turns a cylinder's upward axis to +x. Bails are placed by the end they start from,
            // so Bail-Off runs from 0.0025 outwards and Bail-Leg starts a full BailLength further
            // left and ends at -0.0025, leaving 5 mm between them.
            var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
            PrimitiveFactory.Add(wicket, "Bail-Off", PrimitiveShape.Cylinder, Wood,
                new Vector3(0.0025f, bailHeight, 0f), new Vector3(0.022f, BailLength, 0.022f), lying);
            PrimitiveFactory.Add(wicket, "Bail-Leg", PrimitiveShape.Cylinder, Wood,
                new Vector3(-0.0025f - BailLength, bailHeight, 0f), new Vector3(0.022f, BailLength, 0.022f), lying);
        }
    }

    /// <summary>
    /// The names become suffixes of object names, such as "Stumps-Striker". Neither z may be zero,
    /// or the sign-based offsets vanish.
    /// </summary>
    private static (string End, float Z)[] Ends => new[] { (StrikerEnd, StrikerStumpsZ), (BowlerEnd, BowlerStumpsZ) };

    private static void Line(Transform parent, string name, Vector3 centre, float lengthX, float lengthZ)
    {
        PrimitiveFactory.Add(parent, name, PrimitiveShape.Cube, Paint, centre, new Vector3(lengthX, PaintThickness, lengthZ)).Unlit = true;
    }
}
