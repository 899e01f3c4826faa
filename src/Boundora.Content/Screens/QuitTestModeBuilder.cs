using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.TestMatch;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>The question asked when the back key is pressed during a Test: Yes, No, and a close cross.</summary>
public static class QuitTestModeBuilder
{
    public const string YesButtonName = "Btn-Yes";
    public const string NoButtonName = "Btn-No";
    public const string CloseButtonName = PopupCloseCross.Name;
    public const string Message = "Leave this Test?\nYour innings is saved, and you can\nresume it from the home screen.";

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.QuitTestMode, "Test Match", 620f, 520f);
        var root = frame.Root.GameObject;
        root.SetActive(false);
        PopupBuilder.Message(frame.Body, "Txt-Message", Message);
        var popup = root.AddComponent<LeaveTestPopup>();
        // Leaving is red and staying green, as in the quit dialog.
        PopupBuilder.Button(frame.Buttons, YesButtonName, "Yes", PopupBuilder.Stop, PopupBuilder.RowSlot(0, 2)).OnClick += popup.OnYesButtonClicked;
        PopupBuilder.Button(frame.Buttons, NoButtonName, "No", PopupBuilder.Go, PopupBuilder.RowSlot(1, 2)).OnClick += popup.OnNoButtonClicked;
        PopupCloseCross.Build(frame.MainContent).OnClick += popup.OnCloseButtonClicked;
        return root;
    }
}
