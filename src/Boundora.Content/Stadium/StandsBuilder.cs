using System.Numerics;
using Boundora.Content.Art;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Shell;
using static Boundora.Content.Stadium.GroundDimensions;

namespace Boundora.Content.Stadium;

/// <summary>
/// Two tiers of seating all round, in straight sectors, each tier a sloped slab with one crowd quad on it,
/// a fascia of boards between the tiers and a cantilevered roof; floodlight towers rise through the stands.
/// </summary>
internal static class StandsBuilder
{
    public const int Sectors = 24;
    public const int FloodlightCount = 4;
    private const float SectorDegrees = 360f / Sectors;
    private const float SlabThickness = 0.5f;
    private const float RoofBackHeight = 26.3f;

    private static readonly Tier Lower = new("Lower", StandsInnerRadius + 0.4f, 1.6f, 88f, 9.2f);
    private static readonly Tier Upper = new("Upper", 88.6f, 12f, 103f, StandsTopHeight);

    private readonly record struct Tier(string Name, float InnerRadius, float InnerHeight, float OuterRadius, float OuterHeight)
    {
        public float Rise => OuterHeight - InnerHeight;
        public float Run => OuterRadius - InnerRadius;
        public float SlopeDegrees => MathF.Atan2(Rise, Run) * 180f / MathF.PI;
        public float SlopeLength => MathF.Sqrt(Rise * Rise + Run * Run);
        public float MidRadius => (InnerRadius + OuterRadius) / 2f;
        public float MidHeight => (InnerHeight + OuterHeight) / 2f;
    }

    public static GameObject Build(Transform parent)
    {
        var stands = PrimitiveFactory.Group("Stands", parent);
        for (var k = 0; k < Sectors; k++)
        {
            var yaw = k * SectorDegrees;
            var sector = PrimitiveFactory.Group("Sector-" + k, stands.Transform).Transform;
            PrimitiveFactory.Add(sector, "Wall", PrimitiveShape.Cube, new Color32(34, 44, 66),
                PrimitiveFactory.Around(yaw, StandsInnerRadius + 0.2f, Lower.InnerHeight / 2f),
                new Vector3(SectorWidth(StandsInnerRadius + 0.4f), Lower.InnerHeight, 0.4f), PrimitiveFactory.Yaw(yaw));
            BuildTier(sector, Lower, yaw, k % CrowdArt.Variants);
            var fascia = PrimitiveFactory.Add(sector, "Fascia", PrimitiveShape.Cube, new Color32(190, 190, 190),
                PrimitiveFactory.Around(yaw, Lower.OuterRadius + 0.3f, (Lower.OuterHeight + Upper.InnerHeight) / 2f),
                new Vector3(SectorWidth(Lower.OuterRadius + 0.45f), Upper.InnerHeight - Lower.OuterHeight + 0.6f, 0.3f),
                PrimitiveFactory.Yaw(yaw));
            fascia.TextureName = TextureNames.AdBoard((k + 2) % GroundArt.AdBoardVariants);
            BuildTier(sector, Upper, yaw, (k + 1) % CrowdArt.Variants);
            // The roof rises towards the field, clear of the top row; the back wall closes the gap beneath it.
            PrimitiveFactory.Add(sector, "BackWall", PrimitiveShape.Cube, new Color32(44, 52, 70),
                PrimitiveFactory.Around(yaw, Upper.OuterRadius + 0.3f, (Upper.OuterHeight + RoofBackHeight) / 2f - 0.5f),
                new Vector3(SectorWidth(Upper.OuterRadius + 0.45f), RoofBackHeight - Upper.OuterHeight + 1f, 0.3f), PrimitiveFactory.Yaw(yaw));
            PrimitiveFactory.Add(sector, "Roof", PrimitiveShape.Cube, new Color32(206, 210, 216),
                PrimitiveFactory.Around(yaw, 99f, RoofBackHeight + 0.6f), new Vector3(SectorWidth(105f), 0.4f, 12f),
                PrimitiveFactory.YawPitch(yaw, -6f));
        }
        BuildFloodlights(stands.Transform);
        return stands;
    }

    /// <summary>The chord of a sector at a radius: neighbours meet there and overlap inside it.</summary>
    private static float SectorWidth(float radius) => 2f * radius * MathF.Tan(PrimitiveFactory.Radians(SectorDegrees / 2f));

    private static void BuildTier(Transform sector, Tier tier, float yaw, int crowdVariant)
    {
        var slope = PrimitiveFactory.Radians(tier.SlopeDegrees);
        // Sink the slab by half its thickness so its top face runs along the tier's line.
        var slabCentre = PrimitiveFactory.Around(yaw, tier.MidRadius + MathF.Sin(slope) * SlabThickness / 2f,
            tier.MidHeight - MathF.Cos(slope) * SlabThickness / 2f);
        PrimitiveFactory.Add(sector, tier.Name + "Tier", PrimitiveShape.Cube, CrowdArt.SeatColour(crowdVariant), slabCentre,
            new Vector3(SectorWidth(tier.OuterRadius), SlabThickness, tier.SlopeLength), PrimitiveFactory.YawPitch(yaw, -tier.SlopeDegrees));

        // The quad is turned to face the field so that the top of its sheet, the back row, lies up the slope.
        var crowd = PrimitiveFactory.Add(sector, tier.Name + "Crowd", PrimitiveShape.Plane, new Color32(236, 236, 236),
            PrimitiveFactory.Around(yaw, tier.MidRadius - MathF.Sin(slope) * 0.06f, tier.MidHeight + MathF.Cos(slope) * 0.06f),
            new Vector3(SectorWidth(tier.MidRadius) * 0.98f, 1f, tier.SlopeLength * 0.94f),
            PrimitiveFactory.YawPitch(yaw + 180f, tier.SlopeDegrees));
        CrowdArt.Dress(crowd, crowdVariant);
    }

    private static void BuildFloodlights(Transform stands)
    {
        for (var i = 0; i < FloodlightCount; i++)
        {
            var yaw = 45f + i * 90f;
            var tower = PrimitiveFactory.Group("Floodlight-" + i, stands).Transform;
            PrimitiveFactory.Add(tower, "Pole", PrimitiveShape.Cylinder, new Color32(150, 154, 160),
                PrimitiveFactory.Around(yaw, 100f, 0f), new Vector3(1.4f, 52f, 1.4f));
            // The head leans over so its lamps look down at the middle.
            var facing = PrimitiveFactory.YawPitch(yaw, -30f);
            var head = PrimitiveFactory.Around(yaw, 99.4f, 53f);
            PrimitiveFactory.Add(tower, "Head", PrimitiveShape.Cube, new Color32(70, 74, 82), head, new Vector3(9f, 5.5f, 0.8f), facing);
            var lamps = PrimitiveFactory.Add(tower, "Lamps", PrimitiveShape.Cube, new Color32(255, 248, 220),
                head + Vector3.Transform(-Vector3.UnitZ, facing) * 0.45f, new Vector3(8.2f, 4.7f, 0.1f), facing);
            lamps.Unlit = true;
        }
    }
}
