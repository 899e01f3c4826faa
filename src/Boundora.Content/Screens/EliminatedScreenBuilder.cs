/*
 * Builds the popup for a match lost by the whole side: a title, a fixed message and an OK button
 * that calls AllOutScreen.
 */
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Completion;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>The all-out popup of a timed match: what happened, and OK.</summary>
public static class EliminatedScreenBuilder
{
    public const string OkButtonName = "Btn-OK";
    public const string Message = "Your whole side was out before the time ran out.\nThis match pays no reward.";

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.IOModeEliminatedScreen, "All Out!", 620f, 500f);
        var root = frame.Root.GameObject;
        // Switched off before AllOutScreen is added and returned that way, so whoever shows the
        // popup has to activate the root.
        root.SetActive(false);
        PopupBuilder.Message(frame.Body, "Txt-Message", Message);
        var screen = root.AddComponent<AllOutScreen>();
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        return root;
    }
}
