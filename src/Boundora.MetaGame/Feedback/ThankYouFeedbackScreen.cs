using Boundora.Engine.Scene;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Feedback;

/// <summary>"ThankYouFeedbackScreen": every sent feedback after the rewarded one.</summary>
public sealed class ThankYouFeedbackScreen : Behaviour
{
    /// <summary>Closes the popup and the feedback screen under it.</summary>
    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
