using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Modes.Match;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Modes.TestMatch;

/// <summary>
/// Leaving a Test half-way: yes keeps the race to resume later and goes home; no and close play on. The match waits
/// for the answer: no ball is bowled for the player while the question is open.
/// </summary>
public sealed class LeaveTestPopup : Behaviour
{
    protected override void OnEnable()
    {
        ScreenStack.Instance.IsLeaveTestConfirmed = false;
        PlayHold.Hold(this);
    }

    protected override void OnDisable() => PlayHold.Release(this);

    public void OnYesButtonClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.IsLeaveTestConfirmed = true;
        if (MatchController.Instance is { } controller)
        {
            controller.IsTestModeStopsBetween = true;
            SaveProgressOfTestMode(controller);
        }
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public void OnNoButtonClicked() => PlayOn();

    public void OnCloseButtonClicked() => PlayOn();

    /// <summary>Stops the opponents and stores the race.</summary>
    public void SaveProgressOfTestMode(MatchController controller)
    {
        controller.CheckForWinner();
        TestMatchProgress.Save(controller, World.Preferences);
    }

    private static void PlayOn()
    {
        if (MatchController.Instance is { } controller) controller.IsTestModeStopsBetween = false;
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
