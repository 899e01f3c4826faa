/*
 * Writes a header and a message into a popup's text properties, and on OK goes back through
 * ScreenStack while InputGate lets input through.
 */
using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Shell.Widgets;

/// <summary>"CommonPopup": a header and a message, closed like any packaged screen.</summary>
public sealed class MessagePopup : Behaviour
{
    public Text? HeaderText { get; set; }
    public Text? CommonText { get; set; }

    public void Show(string header, string message)
    {
        // Either text may be unset; its half of the message is then dropped without an error.
        if (HeaderText != null) HeaderText.Value = header;
        if (CommonText != null) CommonText.Value = message;
    }

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
