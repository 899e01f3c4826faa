using Boundora.Engine.Scene;

namespace Boundora.Game.screens;

/// <summary>"QuitGameScreen": the quit dialog over the home screen. Its buttons answer whether or not input is allowed.</summary>
public sealed class QuitGameScreen : Behaviour
{
    public void OnYesButtonClicked()
    {
        AudioManager.instance?.playButtonPressSFX();
        GameContext.Options.App.Quit();
    }

    public void OnNoButtonClicked() => StackManager.Instance.OnBackButtonPressed(false);

    public void OnCloseButtonClicked() => StackManager.Instance.OnBackButtonPressed(false);
}
