using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>"NoInternetAvailable": an online-only button was pressed without a connection.</summary>
public sealed class NoInternetPopup : Behaviour
{
    public void OnOKButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
