/*
 * Builds the one-button info popup on the shared popup frame, puts its RankInfoPopup component on
 * the frame's root and returns that root.
 */
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>"RankInfoScreen": one message the opener sets, and OK.</summary>
public static class RankInfoPopupBuilder
{
    public const string OkButtonName = "Btn-Ok";

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.RankInfoScreen, "INFO", cardHeight: 480f);
        var screen = frame.Root.GameObject.AddComponent<RankInfoPopup>();
        // The message starts empty; the component keeps the reference, so the text can be written
        // once the popup exists.
        screen.InfoText = PopupBuilder.Message(frame.Body, "Txt-Info", "");
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        return frame.Root.GameObject;
    }
}
