using Boundora.Content.Art;
using Boundora.Content.Screens;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Fielding;
using Boundora.Play.Wheel;
using static Boundora.Content.Screens.UiFactory;
using static Boundora.Content.Wheel.WheelStyle;

namespace Boundora.Content.Wheel;

/// <summary>
/// The batting interface over the ground: the outcome wheel with its 36 parts, glows, fielder markers and three
/// arrows, the speed and the countdown beside it, the power bar below and the camera-view button. The wheel and the
/// countdown are built hidden; the delivery cycle shows them.
/// </summary>
public static class WheelBuilder
{
    public const string HudName = "PlayHud";
    public const string WheelName = "ShotSelectionCircle";
    public const string CentreName = "BatsmanPoint";

    /// <summary>Change of the stored arrow speed for finishing first to sixth: winning speeds the arrow up.</summary>
    public static readonly int[] PerRankSpeedChange = [5, 3, 1, -1, -3, -5];

    /// <summary>The extra arrows' offsets from the main arrow: three arrows evenly round the wheel.</summary>
    public static readonly float[] ExtraArrowOffsets = [120f, 240f];

    /// <summary>Builds the interface under a parent that covers the canvas; the power entries take their names from the list.</summary>
    public static WheelScene Build(World world, RectTransform parent, IReadOnlyList<PowerData> powers)
    {
        var hud = Node(HudName, parent);
        hud.Stretch();

        var wheelRect = Node(WheelName, hud).Place(V(0.5f, 1f), V(0f, -WheelCentreFromBottom), V(WheelSize, WheelSize), V(0.5f, 0.5f));
        wheelRect.GameObject.SetActive(false);
        var effect = WheelPartsBuilder.BuildPowerEffect(wheelRect);
        var rim = Node("Rim", wheelRect).Place(V(0.5f, 0.5f), V(0f, 0f), V(WheelSize + 14f, WheelSize + 14f));
        var rimImage = Panel(rim, Navy, 0f, 5f, Gold);
        rimImage.Shape = ImageShape.Ellipse;
        // The tap target of the whole wheel.
        rimImage.RaycastTarget = true;
        var wheelButton = wheelRect.GameObject.AddComponent<Button>();

        var parts = WheelPartsBuilder.BuildParts(wheelRect);
        var glows = WheelPartsBuilder.BuildGlows(wheelRect);
        WheelPartsBuilder.BuildHub(wheelRect);
        var centre = Node(CentreName, wheelRect).Place(V(0.5f, 0.5f), V(0f, 0f), V(2f, 2f));
        var field = WheelPartsBuilder.BuildField(wheelRect, parts, centre);
        var (main, extra1, extra2) = BuildArrows(wheelRect);

        var wheel = wheelRect.GameObject.AddComponent<OutcomeWheel>();
        wheel.PerRankSpeedChange = (int[])PerRankSpeedChange.Clone();
        wheel.ObjArrow = main;
        wheel.ObjArrowEx1 = extra1;
        wheel.ObjArrowEx2 = extra2;
        wheel.CircleParent = parts;
        wheel.ObjAngleChunkGlow = glows;
        wheel.FieldArrangementData = field;
        wheel.ArrowSpeedTxt = WheelHudBuilder.BuildSpeed(hud);
        foreach (var arrow in new[] { main, extra1, extra2 }) arrow.GetComponent<WheelArrow>()!.Wheel = wheel;

        var countDown = WheelHudBuilder.BuildCountDown(hud);
        var arrowHint = WheelHudBuilder.BuildArrowHint(hud);
        var (cameraButton, cameraText) = WheelHudBuilder.BuildCameraButton(hud);
        var (bar, entries) = PowerBarBuilder.Build(hud, powers);
        var sixDistance = WheelHudBuilder.BuildSixDistance(hud);

        var markers = new List<FieldMarker>();
        foreach (var f in field.FielderRectTransformsOuterPlayers) markers.Add(f.FielderRectTransforms.GameObject.GetComponent<FieldMarker>()!);
        foreach (var f in field.FielderRectTransformsInnerPlayers) markers.Add(f.FielderRectTransforms.GameObject.GetComponent<FieldMarker>()!);

        return new WheelScene(hud.GameObject, wheelRect.GameObject, wheel, wheelButton, field, markers, main, countDown, arrowHint,
            WheelColourTable.Build(), entries, bar, effect, cameraButton, cameraText, sixDistance);
    }

    /// <summary>The two extra arrows (hidden until the three-arrows power) under the main one.</summary>
    private static (GameObject Main, GameObject Extra1, GameObject Extra2) BuildArrows(RectTransform wheel)
    {
        var main = Arrow(wheel, "Arrow-Main", WheelArtNames.MainArrow);
        var mainController = main.AddComponent<WheelArrow>();
        mainController.IsMainArrow = true;
        var extras = new GameObject[ExtraArrowOffsets.Length];
        for (var i = 0; i < extras.Length; i++)
        {
            extras[i] = Arrow(wheel, "Arrow-Extra" + (i + 1), WheelArtNames.ExtraArrow);
            var controller = extras[i].AddComponent<WheelArrow>();
            controller.MainArrowRef = mainController;
            controller.InitialRotation = ExtraArrowOffsets[i];
            extras[i].SetActive(false);
            // Drawn under the main arrow.
            extras[i].Transform.SetSiblingIndex(main.Transform.GetSiblingIndex());
        }
        return (main, extras[0], extras[1]);
    }

    private static GameObject Arrow(RectTransform wheel, string name, string texture)
    {
        var rect = Node(name, wheel).Place(V(0.5f, 0.5f), V(0f, 0f), V(ArrowWidth, ArrowLength), V(0.5f, WheelArt.ArrowHubFraction));
        var image = rect.GameObject.AddComponent<Image>();
        image.TextureName = texture;
        image.RaycastTarget = false;
        return rect.GameObject;
    }

    internal static Image Picture(RectTransform rect, string texture, Color32? colour = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.TextureName = texture;
        image.Color = colour ?? Color32.White;
        image.RaycastTarget = false;
        return image;
    }
}
