using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Modes.Completion;

/// <summary>All out with time still on the clock: the player is told so; nothing is paid or counted.</summary>
public sealed class IOModeEleminitedScreen : Behaviour
{
    protected override void OnEnable() => StackManager.Instance.isbackAcceptable = true;

    public void OnOkButtonPressed()
    {
        if (!InputController.canInput) return;
        AudioManager.instance?.playButtonPressSFX();
        StackManager.Instance.OnBackButtonPressed(false);
    }
}
