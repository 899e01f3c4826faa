/*
 * Plays the button sound and asks ShareController for a screenshot to share, unless input is
 * closed, as during the coin flight.
 */
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Sharing;

namespace Boundora.Modes.Completion;

public sealed partial class MatchCompleteScreen
{
    /// <summary>Shares a screenshot of the result.</summary>
    public void OnShareButtonClicked()
    {
        if (!InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        ShareController.Instance.GetScreenshotAndShare();
    }
}
