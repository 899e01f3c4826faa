using Boundora.Core;
using Boundora.Core.Services;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>"QuitGameScreen": the quit dialog over the home screen. Its buttons answer whether or not input is allowed.</summary>
public sealed class QuitGameScreen : Behaviour
{
    public void OnYesButtonClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        GameContext.Options.App.Quit();
    }

    public void OnNoButtonClicked() => ScreenStack.Instance.OnBackButtonPressed(false);

    public void OnCloseButtonClicked() => ScreenStack.Instance.OnBackButtonPressed(false);
}
