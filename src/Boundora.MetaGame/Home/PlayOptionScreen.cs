using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Ads;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

/// <summary>
/// "PlayOptionScreen": the step before a T20 or an ODI, where the player sees what the format asks and goes on to the
/// match, or watches a rewarded video for a head start (six runs in a T20, ten in an ODI) once one can be offered.
/// </summary>
public sealed class PlayOptionScreen : Behaviour
{
    /// <summary>"IOModeT20" or "IOModeODI", set by whoever shows the screen.</summary>
    public string SelectedMode { get; set; } = "";

    /// <summary>The home screen that starts the match.</summary>
    public HomeScreen? Home { get; set; }

    public Text? TitleText { get; set; }
    public Text? DescriptionText { get; set; }

    /// <summary>The head-start button, hidden until a video can be offered.</summary>
    public GameObject? StartsWithButton { get; set; }
    public Text? StartsWithText { get; set; }

    private bool IsT20 => SelectedMode == PlayOptions.T20;

    public void SetUIOfScreen()
    {
        if (TitleText != null) TitleText.Value = IsT20 ? "T20" : "ODI";
        if (DescriptionText != null)
            DescriptionText.Value = IsT20
                ? "Two minutes on the clock.\nOutscore five batsmen racing you."
                : "Five minutes on the clock.\nOutscore five batsmen racing you\nfor a double reward.";
        if (StartsWithText != null) StartsWithText.Value = IsT20 ? "Start with 6 runs" : "Start with 10 runs";
        StartsWithButton?.SetActive(false);
        CancelInvoke(nameof(EnableRewardButton));
        InvokeRepeating(EnableRewardButton, 0f, 1f);
    }

    private void EnableRewardButton()
    {
        var offered = AdServices.Current is { CanOfferVideo: true };
        StartsWithButton?.SetActive(offered);
        if (offered) CancelInvoke(nameof(EnableRewardButton));
    }

    public void OnStartsWithButtonClicked()
    {
        if (!InputGate.CanInput) return;
        var mode = IsT20 ? PlayOptions.T20 : PlayOptions.ODI;
        ScreenStack.Instance.OnBackButtonPressed(false);
        Home?.OnStartsWithPressedFromScreen(mode);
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
