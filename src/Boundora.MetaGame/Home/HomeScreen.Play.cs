using Boundora.Core;
using Boundora.Core.Analytics;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

public sealed partial class HomeScreen
{
    public const string TestButtonText = "Test";
    public const string ResumeTestButtonText = "Resume Test";

    /// <summary>The mode names the play buttons pass: the play option stored, the analytics click and the screen opened.</summary>
    private static readonly (string ModeName, string PlayOption, string ClickEvent, string Screen)[] PlayModes =
    [
        (PlayOptions.T20, PlayOptions.T20, "IO_Mode_T20", ScreenNames.IOModeScreen),
        (PlayOptions.ODI, PlayOptions.ODI, "IO_Mode_ODI", ScreenNames.IOModeScreen),
        (PlayOptions.T10, PlayOptions.T10, "IO_Mode_T10", ScreenNames.IOModeScreen),
        (PlayOptions.Test, PlayOptions.Test, "IO_Mode_Test", ScreenNames.IOModeScreen),
        ("Challenge", PlayOptions.Challenge, "ChallengeModeOnHomeScreen", ScreenNames.ChallengeModeScreen),
    ];

    /// <summary>The Test button's label: it offers to resume a Test that was left midway.</summary>
    public Text? TestButtonLabel { get; set; }

    /// <summary>The T20 and ODI buttons: the pre-match screen first, which goes on to the match.</summary>
    public void OnPlayOptionsButtonPressed(string modeName)
    {
        if (DeliveryCycle.Instance?.IsButtonInputFalse == true) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        if (ScreenStack.Instance.SpawnUIScreen(ScreenNames.PlayOptionScreen, false, true)?.GetComponent<PlayOptionScreen>() is not { } options) return;
        options.SelectedMode = modeName;
        options.Home = this;
        options.SetUIOfScreen();
    }

    /// <summary>A play button, or an ad reward that starts a match.</summary>
    public void OnPlayButtonPressed(string modeName)
    {
        if (DeliveryCycle.Instance?.IsButtonInputFalse == true) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        var profile = UserProfile.Instance;
        foreach (var (name, option, clickEvent, screen) in PlayModes)
        {
            if (name != modeName) continue;
            profile.IsInMatch = true;
            profile.PlayOptionSelected = option;
            AnalyticsController.Instance.FireButtonClickEvent(clickEvent);
            ScreenStack.Instance.SpawnUIScreen(screen, false, true);
            return;
        }
        profile.PlayOptionSelected = PlayOptions.League;
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.EpisodeScreen, false, true);
    }

    private void ShowTestButton()
    {
        if (TestButtonLabel == null) return;
        var saved = World.Preferences.GetInt(PrefKeys.IsTestMatchProgressSaved) == 1;
        TestButtonLabel.Value = saved ? ResumeTestButtonText : TestButtonText;
    }
}
