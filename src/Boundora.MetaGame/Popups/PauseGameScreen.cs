using Boundora.Engine.Scene;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>
/// "PauseGameScreen": play waits while it is open, and goes on at the time scale it found, a six's slow motion
/// included. The back rule always closes it, even while back is switched off for a match.
/// </summary>
public sealed class PauseGameScreen : Behaviour
{
    protected override void OnEnable() => PlayHold.Hold(this);

    protected override void OnDisable() => PlayHold.Release(this);

    public void OnResumeButtonClicked() => Close();

    public void OnCloseButtonClicked() => Close();

    public void OnSettingsButtonClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.SettingsScreen, false, true);
    }

    private static void Close()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
