/*
 * Answers the prompt for leaving a running Test: yes raises two flags and stores the race through
 * TestMatchProgress, while no and close share PlayOn, which lowers the controller's flag. Either
 * way ends in the same back step on StackManager.
 */
using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Modes.Match;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.Modes.TestMatch;

/// <summary>Leaving a Test half-way: yes keeps the race to resume later and goes home; no and close play on.</summary>
public sealed class QuitTestMode : Behaviour
{
    /// <summary>
    /// Clears the last answer whenever the prompt is enabled, so an earlier yes cannot carry over.
    /// </summary>
    protected override void OnEnable() => StackManager.Instance.IsYesPressedFoeExitTestMode = false;

    public void OnYesButtonClicked()
    {
        AudioManager.instance?.playButtonPressSFX();
        StackManager.Instance.IsYesPressedFoeExitTestMode = true;
        // With no controller there is nothing to store, but the back step still runs.
        if (IOModeController.Instance is { } controller)
        {
            controller.IsTestModeStopsBetween = true;
            SaveProgressOfTestMode(controller);
        }
        StackManager.Instance.OnBackButtonPressed(false);
    }

    public void OnNoButtonClicked() => PlayOn();

    public void OnCloseButtonClicked() => PlayOn();

    /// <summary>Stops the opponents and stores the race.</summary>
    public void SaveProgressOfTestMode(IOModeController controller)
    {
        // Runs before the save, so anything it changes in the race is stored too.
        controller.CheckForWinner();
        TestMatchProgress.Save(controller, World.Preferences);
    }

    private static void PlayOn()
    {
        if (IOModeController.Instance is { } controller) controller.IsTestModeStopsBetween = false;
        AudioManager.instance?.playButtonPressSFX();
        StackManager.Instance.OnBackButtonPressed(false);
    }
}
