using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Modes.Completion;

/// <summary>All out with time still on the clock: the player is told so; nothing is paid or counted.</summary>
public sealed class AllOutScreen : Behaviour
{
    protected override void OnEnable() => ScreenStack.Instance.IsBackAccepted = true;

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
