using Boundora.Engine.Scene;
using Boundora.Game.play;

namespace Boundora.Game.screens;

/// <summary>"NoInternetAvailable": an online-only button was pressed without a connection.</summary>
public sealed class NoInternetAvailable : Behaviour
{
    public void OnOKButtonPressed()
    {
        if (!InputController.canInput) return;
        StackManager.Instance.OnBackButtonPressed(false);
    }
}
