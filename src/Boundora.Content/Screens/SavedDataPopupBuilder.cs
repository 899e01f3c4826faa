/*
 * Registers the saved-data notice under its screen name and builds it as a MessagePopup with one
 * OK button.
 */
using Boundora.Engine;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;

namespace Boundora.Content.Screens;

/// <summary>The saved-data notice: a title, the message the profile writes, and OK.</summary>
public static class SavedDataPopupBuilder
{
    /// <summary>
    /// Passes the method itself, so registering builds nothing; Build needs a World to run.
    /// </summary>
    public static void Register(ResourceRegistry resources) => resources.RegisterPrefab(ScreenNames.SavedDataScreen, Build);

    private static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.SavedDataScreen, "", 660f, 640f);
        var message = PopupBuilder.Message(frame.Body, CommonPopups.MessageName, "", 30f);
        var popup = frame.Root.GameObject.AddComponent<MessagePopup>();
        // Title and message are both created empty, and the component gets both references so that
        // the wording can be filled in later.
        popup.HeaderText = frame.Title;
        popup.CommonText = message;
        PopupBuilder.Button(frame.Buttons, CommonPopups.OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += popup.OnOkButtonPressed;
        return frame.Root.GameObject;
    }
}
