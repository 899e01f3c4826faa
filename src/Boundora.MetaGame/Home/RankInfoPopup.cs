using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

/// <summary>A one-message information popup; the opener sets <see cref="Msg"/> and calls <see cref="SetInfoText"/>.</summary>
public sealed class RankInfoPopup : Behaviour
{
    public Text? InfoText { get; set; }
    public string Msg { get; set; } = "";

    public void SetInfoText()
    {
        if (InfoText != null) InfoText.Value = Msg;
    }

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
