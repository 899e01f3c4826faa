using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

/// <summary>A one-message information popup; the opener sets <see cref="msg"/> and calls <see cref="SetInfoText"/>.</summary>
public sealed class RankInfoPopup : Behaviour
{
    public Text? txt_Info;
    public string msg = "";

    public void SetInfoText()
    {
        if (txt_Info != null) txt_Info.Value = msg;
    }

    public void OnOkButtonPressed()
    {
        if (!InputController.canInput) return;
        StackManager.Instance.OnBackButtonPressed(false);
    }
}
