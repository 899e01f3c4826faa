using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

/// <summary>
/// "PlayOptionScreen": the step before a T20 or an ODI, where the player sees what the format asks and goes on to the
/// match. A head start bought with a rewarded video will be offered here too.
/// </summary>
public sealed class PlayOptionScreen : Behaviour
{
    /// <summary>"IOModeT20" or "IOModeODI", set by whoever shows the screen.</summary>
    public string SelectedMode { get; set; } = "";

    /// <summary>The home screen that starts the match.</summary>
    public HomeScreen? Home { get; set; }

    public Text? TitleText { get; set; }
    public Text? DescriptionText { get; set; }

    private bool IsT20 => SelectedMode == PlayOptions.T20;

    public void SetUIOfScreen()
    {
        if (TitleText != null) TitleText.Value = IsT20 ? "T20" : "ODI";
        if (DescriptionText != null)
            DescriptionText.Value = IsT20
                ? "Two minutes on the clock.\nOutscore five batsmen racing you."
                : "Five minutes on the clock.\nOutscore five batsmen racing you\nfor a double reward.";
    }

    public void OnCloseButtonPressed()
    {
        if (InputGate.CanInput) ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public void OnContinueButtonPressed()
    {
        if (!InputGate.CanInput) return;
        var mode = IsT20 ? PlayOptions.T20 : PlayOptions.ODI;
        ScreenStack.Instance.OnBackButtonPressed(false);
        Home?.OnPlayButtonPressed(mode);
    }
}
