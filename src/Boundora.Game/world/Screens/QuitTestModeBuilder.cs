/*
 * Builds the popup hidden and returns its root, which the caller must activate to show it. Build
 * takes a frame from PopupBuilder, fills its body and button row, and puts a QuitTestMode on the
 * root. Yes, No and the cross from CloseButton pass their clicks to that component, which holds
 * the response to each.
 */
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.modes;
using Boundora.Game.screens;
using static Boundora.Game.world.Screens.UiFactory;

namespace Boundora.Game.world.Screens;

/// <summary>The question asked when the back key is pressed during a Test: Yes, No, and a close cross.</summary>
public static class QuitTestModeBuilder
{
    public const string YesButtonName = "Btn-Yes";
    public const string NoButtonName = "Btn-No";
    public const string CloseButtonName = "Btn-Close";
    public const string Message = "Leave this Test?\nYour innings is saved, and you can\nresume it from the home screen.";

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.QuitTestMode, "Test Match", 620f, 520f);
        var root = frame.Root.GameObject;
        root.SetActive(false);
        PopupBuilder.Message(frame.Body, "Txt-Message", Message);
        // Added before the buttons, since each OnClick below subscribes a method of this instance.
        var popup = root.AddComponent<QuitTestMode>();
        PopupBuilder.Button(frame.Buttons, YesButtonName, "Yes", PopupBuilder.Go, PopupBuilder.RowSlot(0, 2)).OnClick += popup.OnYesButtonClicked;
        PopupBuilder.Button(frame.Buttons, NoButtonName, "No", PopupBuilder.Stop, PopupBuilder.RowSlot(1, 2)).OnClick += popup.OnNoButtonClicked;
        CloseButton(frame.MainContent).OnClick += popup.OnCloseButtonClicked;
        return root;
    }

    /// <summary>
    /// Subscribes no handler itself; Build does that on the returned button. The Button sits on the
    /// same object as the ellipse, with the X as a stretched child.
    /// </summary>
    private static Button CloseButton(RectTransform card)
    {
        var rect = Node(CloseButtonName, card).Place(V(1f, 0f), V(-14f, 14f), V(68f, 68f), V(0.5f, 0.5f));
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.Ellipse;
        face.Color = PopupBuilder.Stop;
        face.OutlineWidth = 3f;
        face.OutlineColor = new Color32(255, 255, 255, 200);
        var cross = Node("Txt-Close", rect);
        cross.Stretch();
        Label(cross, "X", 38f, Color32.White, TextAlign.Center);
        return rect.GameObject.AddComponent<Button>();
    }
}
