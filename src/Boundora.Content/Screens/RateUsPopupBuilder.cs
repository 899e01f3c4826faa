/*
 * Builds the rating popup on the shared popup frame, with a fixed message and two buttons whose
 * clicks go to the RateUsScreen component on the frame's root.
 */
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>"RateUsScreen": the rating request, with Rate and Not now.</summary>
public static class RateUsPopupBuilder
{
    public const string RateButtonName = "Btn-Rate";
    public const string NotNowButtonName = "Btn-NotNow";

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.RateUsScreen, "RATE US", cardHeight: 500f);
        PopupBuilder.Message(frame.Body, "Txt-Message", "Enjoying Boundora (Cricket)?\nA rating helps other players find the game.");
        var screen = frame.Root.GameObject.AddComponent<RateUsScreen>();
        // RowSlot takes a button's index and the number of buttons in the row, so these two are
        // slots 0 and 1 of 2; a third button would change the count in both calls.
        PopupBuilder.Button(frame.Buttons, RateButtonName, "Rate", PopupBuilder.Go, PopupBuilder.RowSlot(0, 2)).OnClick += screen.OnRatebuttonClicked;
        PopupBuilder.Button(frame.Buttons, NotNowButtonName, "Not now", PopupBuilder.Neutral, PopupBuilder.RowSlot(1, 2)).OnClick += screen.OnNotNowButtonClicked;
        return frame.Root.GameObject;
    }
}
