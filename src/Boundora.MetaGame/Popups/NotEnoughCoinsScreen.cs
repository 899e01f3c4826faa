using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>"NoCoinScreen": a purchase needed more coins than the player has. Buy leads on to the coin packs once it has closed.</summary>
public sealed class NotEnoughCoinsScreen : Behaviour
{
    public bool isBuyPressed;

    public void OnOkButtonPressed()
    {
        if (!InputController.canInput) return;
        StackManager.Instance.OnBackButtonPressed(false);
    }

    public void OnBuyButtonPressed()
    {
        if (!InputController.canInput) return;
        isBuyPressed = true;
        StackManager.Instance.OnBackButtonPressed(false);
    }

    protected override void OnDestroy()
    {
        if (isBuyPressed && StackManager.HasInstance) StackManager.Instance.SpawnUIScreen(ScreenNames.IAPScreen, false, true);
    }
}
