/*
 * Copies the stored career figures into the screen's text fields whenever the screen is enabled.
 * ShowStats does the work: ShowPlayer splits the stored name into a shown name and a team flag,
 * Show writes each whole number, and the average place is formatted separately. A text field left
 * null is skipped, so a layout may omit figures. The two button handlers act only while InputGate
 * allows input.
 */
using System.Globalization;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;
using Boundora.Shell.Sharing;
using Boundora.Shell.Widgets;

namespace Boundora.MetaGame.Stats;

/// <summary>
/// The player's career "PlayerStatsScreen", read-only: lifetime runs, fours and sixes, the bests of each timed
/// format, how often each place was reached and the average place. Filled from the preferences when it opens.
/// </summary>
public sealed class PlayerStatsScreen : Behaviour
{
    public const string FlagImageName = "Img-Flag";

    /// <summary>The player's name; its child <see cref="FlagImageName"/> shows the team's flag.</summary>
    public Text? PlayerNameText { get; set; }
    public Text? TotalRunText { get; set; }
    public Text? TotalFourText { get; set; }
    public Text? TotalSixText { get; set; }
    public Text? HighScoreT20Text { get; set; }
    public Text? HighScoreT10Text { get; set; }
    public Text? HighScoreODIText { get; set; }
    public Text? HighFourT10Text { get; set; }
    public Text? HighSixT10Text { get; set; }
    public Text? HighFourT20Text { get; set; }
    public Text? HighSixT20Text { get; set; }
    public Text? HighFourODIText { get; set; }
    public Text? HighSixODIText { get; set; }
    public Text? FirstPlaceText { get; set; }
    public Text? SecondPlaceText { get; set; }
    public Text? ThirdPlaceText { get; set; }
    public Text? FourthPlaceText { get; set; }
    public Text? FifthPlaceText { get; set; }
    public Text? SixthPlaceText { get; set; }
    public Text? AverageRankText { get; set; }

    /// <summary>
    /// The flags to choose from, matched by TeamName against the team part of the stored player
    /// name.
    /// </summary>
    public List<TeamFlag> TeamFlagImages { get; set; } = new();

    protected override void OnEnable() => ShowStats();

    /// <summary>
    /// Reads everything afresh and keeps no copy, so calling it again brings an open screen up to
    /// date.
    /// </summary>
    public void ShowStats()
    {
        ShowPlayer(World.Preferences.GetString(PrefKeys.PlayerName));

        var prefs = World.Preferences;
        // The gameplay manager's readers also create a missing counter, as the match code expects.
        var manager = BallInPlay.Instance;
        // The preferences are the fallback for when no BallInPlay exists; either way the figure is
        // a lifetime total.
        Show(TotalRunText, manager?.GetPlayerStateTotalRun() ?? prefs.GetInt(PrefKeys.PrefsPlayerStatesTotalRun));
        Show(TotalFourText, manager?.GetPlayerStateTotalFourCount() ?? prefs.GetInt(PrefKeys.PrefsPlayerStatesTotalFourCount));
        Show(TotalSixText, manager?.GetPlayerStateTotalSixCount() ?? prefs.GetInt(PrefKeys.PrefsPlayerStatesTotalSixCount));

        // The T20 high score is under the key without a format suffix; the T10 and ODI keys name
        // their format.
        Show(HighScoreT20Text, prefs.GetInt(PrefKeys.IOHighScore));
        Show(HighScoreT10Text, prefs.GetInt(PrefKeys.IOHighScoreForT10));
        Show(HighScoreODIText, prefs.GetInt(PrefKeys.IOHighScoreForODI));
        Show(HighFourT10Text, prefs.GetInt(PrefKeys.HighestFoursInInningT10));
        Show(HighSixT10Text, prefs.GetInt(PrefKeys.HighestSixesInInningT10));
        Show(HighFourT20Text, prefs.GetInt(PrefKeys.HighestFoursInInningT20));
        Show(HighSixT20Text, prefs.GetInt(PrefKeys.HighestSixesInInningT20));
        Show(HighFourODIText, prefs.GetInt(PrefKeys.HighestFoursInInningODI));
        Show(HighSixODIText, prefs.GetInt(PrefKeys.HighestSixesInInningODI));

        // Each of these counts how often one finishing place, 1 to 6, was reached.
        Show(FirstPlaceText, prefs.GetInt(PrefKeys.PlayerRankCount(1)));
        Show(SecondPlaceText, prefs.GetInt(PrefKeys.PlayerRankCount(2)));
        Show(ThirdPlaceText, prefs.GetInt(PrefKeys.PlayerRankCount(3)));
        Show(FourthPlaceText, prefs.GetInt(PrefKeys.PlayerRankCount(4)));
        Show(FifthPlaceText, prefs.GetInt(PrefKeys.PlayerRankCount(5)));
        Show(SixthPlaceText, prefs.GetInt(PrefKeys.PlayerRankCount(6)));

        // The average comes from the profile and keeps two decimals with a point in every locale,
        // so 2.5 reads 2.50.
        if (AverageRankText != null)
            AverageRankText.Value = UserProfile.Instance.GetIoModeAverageRank().ToString("0.00", CultureInfo.InvariantCulture);
    }

    public void OnBackButtonPressed()
    {
        // Checked before the sound, so a blocked press is silent as well as without effect.
        if (!InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public void OnShareButtonClicked()
    {
        if (!InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        ShareController.Instance.GetScreenshot();
    }

    /// <summary>
    /// The stored string holds both the name and the team, and ProfileLabel takes each part out of
    /// it.
    /// </summary>
    private void ShowPlayer(string storedName)
    {
        // The flag image is a child of the name text, so without that text there is no flag to set
        // either.
        if (PlayerNameText == null) return;
        PlayerNameText.Value = ProfileLabel.ShownName(storedName);
        var teamCode = ProfileLabel.TeamPart(storedName);
        // Find gives null when no flag has this team code.
        var flag = TeamFlagImages.Find(f => f.TeamName == teamCode);
        var image = PlayerNameText.Transform.Find(FlagImageName)?.GameObject.GetComponent<Image>();
        // With no matching flag or no image, the picture already there stays.
        if (flag != null && image != null) image.TextureName = flag.TeamFlagImage;
    }

    /// <summary>
    /// Writes plain digits without group separators, the same in every locale: 12500 reads 12500.
    /// </summary>
    private static void Show(Text? field, int value)
    {
        if (field != null) field.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
