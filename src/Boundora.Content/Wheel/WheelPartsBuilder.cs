/*
 * Creates the layers of the wheel's face as children of one wheel rect, where creation order
 * decides what covers what: halo, then parts, glows, hub and fielder markers. The part number is
 * the shared key, since the lists from BuildParts and BuildGlows are both indexed by it and Sector
 * turns it into an angle. BuildField must run after BuildParts, because it reads the
 * WheelPartPlace component from each part.
 */
using Boundora.Content.Art;
using Boundora.Content.Screens;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Fielding;
using Boundora.Play.Wheel;
using static Boundora.Content.Screens.UiFactory;
using static Boundora.Content.Wheel.WheelStyle;

namespace Boundora.Content.Wheel;

/// <summary>The wheel's face: the 36 parts with their badges and field attributes, the glows, the hub, the field map.</summary>
internal static class WheelPartsBuilder
{
    /// <summary>
    /// The halo is 44 units wider than the wheel and the rim 14, so it shows 22 - 7 = 15 units
    /// beyond the rim on each side. It is created before the rim and so lies behind it.
    /// </summary>
    public static GameObject BuildPowerEffect(RectTransform wheel)
    {
        var halo = Node("PowerInUseEffect", wheel).Place(V(0.5f, 0.5f), V(0f, 0f), V(WheelSize + 44f, WheelSize + 44f));
        var image = Panel(halo, Gold.WithAlpha(90), 0f, 6f, new Color32(255, 236, 150, 230));
        image.Shape = ImageShape.Ellipse;
        halo.GameObject.SetActive(false);
        return halo.GameObject;
    }

    /// <summary>Part p spans [80 − 10p, 90 − 10p] degrees counter-clockwise from +x: part 0 at the top, 18 at the bottom.</summary>
    public static List<GameObject> BuildParts(RectTransform wheel)
    {
        var parts = new List<GameObject>(WheelRules.PartCount);
        // Every part starts with the colour and badge of the first palette slot; no outcome is
        // decided here.
        var zero = WheelPalette.Slots[0];
        for (var p = 0; p < WheelRules.PartCount; p++)
        {
            var rect = Node("Part-" + p, wheel);
            // Each part's rect covers the whole wheel and only the sector shape limits what is
            // drawn, so a part's rect does not tell where its slice is.
            rect.Stretch();
            var sector = Sector(rect, p, zero.Colour);
            sector.OutlineWidth = 1.5f;
            sector.OutlineColor = Separator;

            var badge = Node(OutcomeWheel.ResultPictureName, rect)
                .Place(V(0.5f, 0.5f), FieldMap.ToAnchored(FieldMap.PartDirection(p) * BadgeRadius), V(BadgeSize, BadgeSize));
            WheelBuilder.Picture(badge, WheelArtNames.ResultPicture(zero.Result));

            // An invisible point that only marks a position. It is a child of the wheel, so parts
            // and points alternate among the children; find a part through the returned list, not
            // by its sibling index.
            var push = Node("MidShot-" + p, wheel).Place(V(0.5f, 0.5f), FieldMap.ToAnchored(FieldMapTables.MidShotPoint(p)), V(4f, 4f));
            var shot = rect.GameObject.AddComponent<WheelPartPlace>();
            shot.MyShotType = WheelRules.ShotRegionOf(p);
            shot.MyListIndex = p;
            shot.MyMidShotRef = push;
            shot.OuterFieldRunValueObject = rect.GameObject.AddComponent<DeepFieldValue>();
            parts.Add(rect.GameObject);
        }
        return parts;
    }

    public static List<GameObject> BuildGlows(RectTransform wheel)
    {
        var glows = new List<GameObject>(WheelRules.PartCount);
        for (var p = 0; p < WheelRules.PartCount; p++)
        {
            var rect = Node("Glow-" + p, wheel);
            // Negative insets make the glow 6 units larger than its part on each side, so a lit
            // slice stands out past its neighbours.
            rect.Stretch(-6f, -6f, -6f, -6f);
            var glow = Sector(rect, p, Glow);
            glow.OutlineWidth = 4f;
            glow.OutlineColor = Gold;
            rect.GameObject.SetActive(false);
            glows.Add(rect.GameObject);
        }
        return glows;
    }

    public static void BuildHub(RectTransform wheel)
    {
        // The same HubFraction sets the inner cut of the sectors, so the hub fits the hole they
        // leave.
        var size = WheelSize * HubFraction;
        var hub = Node("Hub", wheel).Place(V(0.5f, 0.5f), V(0f, 0f), V(size, size));
        Panel(hub, Navy, 0f, 3f, Gold).Shape = ImageShape.Ellipse;
    }

    /// <summary>The markers of the nine fielders and the layout that places them, its regions taken from the tables.</summary>
    public static FieldArrangementData BuildField(RectTransform wheel, List<GameObject> parts, RectTransform centre)
    {
        var field = wheel.GameObject.AddComponent<FieldArrangementData>();
        for (var r = 0; r < FieldMapTables.RegionCount; r++)
        {
            var region = new FieldRegion { RegionName = FieldMapTables.RegionNames[r] };
            for (var k = 0; k < FieldMapTables.PartsPerRegion; k++)
            {
                // Regions take consecutive runs of parts: region 0 the first PartsPerRegion,
                // region 1 the next. Regions times parts per region must not exceed the number of
                // parts, or the index runs off the list.
                var p = r * FieldMapTables.PartsPerRegion + k;
                region.FieldAngleChunk.Add(new FieldAngleChunk
                {
                    ShotType = parts[p].GetComponent<WheelPartPlace>()!,
                    OuterFieldPositions = FieldMapTables.OuterPositions(p),
                    InnerFieldPositions = FieldMapTables.InnerPositions(p),
                });
            }
            field.FieldRegion.Add(region);
        }
        field.OuterCircleResultExclusion.AddRange(FieldMapTables.OuterExclusions);
        field.InnerCircleResultExclusion.AddRange(FieldMapTables.InnerExclusions);
        field.RegionNotWithAnyFielderInnerCircle.AddRange(FieldMapTables.InnerOpenRegions);

        // Deep fielders come first, then the ring. AttachGroundFielders pairs figures with markers
        // in this order, so changing it would give markers the wrong figures.
        for (var i = 0; i < FieldArrangementData.OuterFielderCount + FieldArrangementData.InnerFielderCount; i++)
        {
            var deep = i < FieldArrangementData.OuterFielderCount;
            // Placed for each wheel as it is composed.
            var rect = Node("Fielder-" + i, wheel).Place(V(0.5f, 0.5f), V(0f, 0f), V(MarkerSize, MarkerSize));
            WheelBuilder.Picture(rect, WheelArtNames.FielderMarker);
            // WheelBuilder later fetches this component from each marker and relies on it being
            // there.
            var marker = rect.GameObject.AddComponent<FieldMarker>();
            marker.ShouldLookAtTarget = true;
            marker.TargetLookAt = centre;
            var reference = new FielderReference { FielderRectTransforms = rect };
            (deep ? field.FielderRectTransformsOuterPlayers : field.FielderRectTransformsInnerPlayers).Add(reference);
        }
        return field;
    }

    private static Image Sector(RectTransform rect, int part, Color32 colour)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.Sector;
        // Angles fall as the part number rises, so parts run clockwise. Part 9 starts at 80 - 90 =
        // -10 and ends at 0, just below +x; part 35 starts at -270, the same as 90, and closes the
        // circle beside part 0. The 80 is 90 less one part's 10 degrees, so it must change if
        // PartDegrees does.
        image.SectorStartDegrees = 80f - WheelRules.PartDegrees * part;
        image.SectorSweepDegrees = WheelRules.PartDegrees;
        image.SectorInnerFraction = HubFraction;
        image.Color = colour;
        // Parts and glows let taps through, leaving the rim as the wheel's single tap target.
        image.RaycastTarget = false;
        return image;
    }
}
