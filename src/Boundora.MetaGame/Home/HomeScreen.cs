using System.Globalization;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

/// <summary>
/// The home screen: the medal panel, the play buttons, and the checks it runs each time it shows again after a match
/// (power unlock, item unlock, rating request, achievements). A check that opens a popup stops the chain; closing the
/// popup through the back rule carries it on.
/// </summary>
public sealed partial class HomeScreen : Behaviour, IHomeChecks
{
    public const float PlayButtonDelaySeconds = 4f;
    public const float FirstRankUpdateDelaySeconds = 0.1f;

    /// <summary>True until the screen has been shown once.</summary>
    public bool IsFirstTimeLoad { get; set; } = true;

    /// <summary>The digits of the unlocked powers, appended on every show; only its emptiness matters.</summary>
    public string PowerUnlockString { get; set; } = "";

    /// <summary>The group of the match play buttons, held back for a moment each time the screen shows.</summary>
    public GameObject? PlayButton { get; set; }

    /// <summary>The home screen's high-score text; the delivery cycle's own is wired to it.</summary>
    public Text? HighScoreText { get; set; }

    protected override void OnEnable()
    {
        // Leaving a Test through its quit dialog leaves back switched off; there is no match here to leave.
        if (ScreenStack.HasInstance) ScreenStack.Instance.IsBackAccepted = true;

        if (DeliveryCycle.Instance is { } delivery)
        {
            delivery.ShotSelectionCircle.SetActive(false);
            delivery.DisableCountDown();
            // A match ends on whatever its last ball was watching, often the umpire's signal; home has its own view.
            delivery.ShowRestingView();
        }
        ShowHighScore();
        if (BallInPlay.Instance is { } gameplay && UserProfile.HasInstance) gameplay.SetupTeamDressShop();
        ShowTestButton();

        if (MatchController.Instance?.IsTestModeStopsBetween != true) StartChecks();

        AppendUnlockedPowers();
        if (PlayButton != null) PlayButton.SetActive(false);
        CancelInvoke(nameof(EnablePlayButton));
        Invoke(EnablePlayButton, PlayButtonDelaySeconds);
        ResetAdState();
    }

    private void StartChecks()
    {
        if (IsFirstTimeLoad)
        {
            IsFirstTimeLoad = false;
            CancelInvoke(nameof(UpdateUserRank));
            Invoke(UpdateUserRank, FirstRankUpdateDelaySeconds);
            return;
        }
        var profile = UserProfile.Instance;
        if (profile.PlayOptionSelected == PlayOptions.Challenge)
        {
            profile.PlayOptionSelected = "";
            return;
        }
        CheckForPowerUnlock();
    }

    private void ShowHighScore()
    {
        var text = DeliveryCycle.Instance?.HighScoreText ?? HighScoreText;
        if (text != null) text.Value = World.Preferences.GetInt(PrefKeys.IOHighScore).ToString(CultureInfo.InvariantCulture);
    }

    private void AppendUnlockedPowers()
    {
        var prefs = World.Preferences;
        for (var n = 1; n <= 5; n++)
            if (prefs.GetInt(PrefKeys.PowerUnlocked(n)) == 1) PowerUnlockString += n.ToString(CultureInfo.InvariantCulture);
    }

    private void EnablePlayButton()
    {
        if (PlayButton != null) PlayButton.SetActive(true);
        World.Log.Info("Play buttons shown.");
    }
}
