using Boundora.Engine.Scene;
using Boundora.Shell.Input;

namespace Boundora.Modes.Match;

/// <summary>
/// Switches the match's auto-play on as soon as a match takes input, once per match: for unattended runs (measuring
/// the window with a match in play), where no one is there to press the button.
/// </summary>
public sealed class AutoPlayOnStart : Behaviour
{
    protected override void Update()
    {
        if (MatchController.Instance is not { IsMatchRunning: true, IsAutoPlayEnabled: false } controller) return;
        if (!InputGate.CanInput) return;
        controller.OnAutoPlayButtonClicked();
    }
}
