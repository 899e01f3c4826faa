using Boundora.Content.Screens;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;
using Boundora.Play.Wheel;
using static Boundora.Content.Screens.UiFactory;
using static Boundora.Content.Wheel.WheelStyle;

namespace Boundora.Content.Wheel;

/// <summary>The widgets round the wheel: the arrow's speed, the countdown and the camera-view button.</summary>
internal static class WheelHudBuilder
{
    public const string CameraButtonName = "Btn-CamView";
    public const string FirstCameraView = "FRONT";

    /// <summary>The row above the wheel, clear of the halo a power in use lights round it.</summary>
    private static float AboveWheel => WheelCentreFromBottom + Radius + 30f;

    /// <summary>
    /// The speed and the camera view sit high on the right, under the top bar: lower down they would cover the
    /// striker in the resting views.
    /// </summary>
    private const float CornerTop = 134f;

    // Two pills and their gap end well above the match's race column, which starts at 256.
    private const float PillHeight = 52f;
    private const float PillGap = 6f;

    public static Text BuildSpeed(RectTransform hud)
    {
        var pill = Node("SpeedPanel", hud).Place(V(1f, 0f), V(-Margin, CornerTop + PillHeight + PillGap), V(224f, PillHeight), V(1f, 0f));
        Panel(pill, Bar, 30f, 2f, Hairline);
        var caption = Node("Txt-SpeedCaption", pill).Place(V(0f, 0.5f), V(20f, 0f), V(70f, 40f), V(0f, 0.5f));
        Label(caption, "SPEED", 18f, Gold, TextAlign.Left);
        var value = Node("Txt-Speed", pill);
        value.Stretch(left: 86f, right: 18f);
        // Until the first wheel is shown: the slowest speed.
        return Label(value, WheelRules.SpeedText(0, 0), 30f, Color32.White, TextAlign.Right);
    }

    /// <summary>The hint to stop the arrow, a line above the countdown. Built hidden.</summary>
    public static GameObject BuildArrowHint(RectTransform hud)
    {
        var pill = Node("ArrowHint", hud).Place(V(0.5f, 1f), V(0f, -AboveWheel - 116f), V(560f, 56f), V(0.5f, 1f));
        pill.GameObject.SetActive(false);
        Panel(pill, Night, 28f, 2f, Gold);
        var text = Node("Txt-ArrowHint", pill);
        text.Stretch(16f, 4f, 16f, 4f);
        Label(text, ArrowStopHint.HintText, 28f, Color32.White, TextAlign.Center);
        return pill.GameObject;
    }

    /// <summary>A round badge with the count; it beats once a second while the count runs. Built hidden.</summary>
    public static GameObject BuildCountDown(RectTransform hud)
    {
        var badge = Node("CountDownObj", hud).Place(V(1f, 1f), V(-Margin, -AboveWheel), V(100f, 100f), V(1f, 1f));
        badge.GameObject.SetActive(false);
        Panel(badge, Night, 0f, 5f, Gold).Shape = ImageShape.Ellipse;
        var number = Node("Txt-CountDown", badge);
        number.Stretch(8f, 8f, 8f, 8f);
        var text = Label(number, BallCountdown.StartValue.ToString(System.Globalization.CultureInfo.InvariantCulture), 60f, Color32.White, TextAlign.Center);
        var pulse = badge.GameObject.AddComponent<CountDownPulse>();
        pulse.Number = number;
        var changer = badge.GameObject.AddComponent<BallCountdown>();
        changer.CountDownText = text;
        changer.CountDownAnimation = pulse;
        return badge.GameObject;
    }

    /// <summary>How far a six went, big over the scene until the next ball; under the wheel's interface so a match shows it too.</summary>
    public static Text BuildSixDistance(RectTransform hud)
    {
        var rect = Node("Txt-SixDistance", hud).Place(V(0.5f, 0f), V(0f, 380f), V(400f, 90f), V(0.5f, 0f));
        var six = Label(rect, "", 72f, new Color32(255, 214, 96), TextAlign.Center);
        six.ShadowColor = new Color32(0, 0, 0, 200);
        rect.GameObject.SetActive(false);
        return six;
    }

    /// <summary>Above the speed: the button that cycles the camera's resting view.</summary>
    public static (Button Button, Text Text) BuildCameraButton(RectTransform hud)
    {
        var pill = Node(CameraButtonName, hud).Place(V(1f, 0f), V(-Margin, CornerTop), V(224f, PillHeight), V(1f, 0f));
        var panel = Panel(pill, Bar, 30f, 2f, Gold.WithAlpha(190));
        panel.RaycastTarget = true;
        var button = pill.GameObject.AddComponent<Button>();
        var caption = Node("Txt-CamCaption", pill).Place(V(0f, 0.5f), V(18f, 0f), V(60f, 40f), V(0f, 0.5f));
        Label(caption, "VIEW", 18f, Gold, TextAlign.Left);
        var value = Node("Txt-CamView", pill);
        value.Stretch(left: 76f, right: 20f);
        return (button, Label(value, FirstCameraView, 28f, Color32.White, TextAlign.Right));
    }
}
