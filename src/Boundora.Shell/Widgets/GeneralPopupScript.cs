/*
 * Writes a header and a message into a popup's text fields, and on OK goes back through
 * StackManager unless input is switched off.
 */
using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Shell.Widgets;

/// <summary>"CommonPopup": a header and a message, closed like any packaged screen.</summary>
public sealed class GeneralPopupScript : Behaviour
{
    public Text? headerText;
    public Text? commonText;

    public void Show(string header, string message)
    {
        // A text field left unset is skipped, so the other one still gets its text.
        if (headerText != null) headerText.Value = header;
        if (commonText != null) commonText.Value = message;
    }

    public void OnOkButtonPressed()
    {
        if (!InputController.canInput) return;
        StackManager.Instance.OnBackButtonPressed(false);
    }
}
