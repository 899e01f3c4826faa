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
    public Text? txt_PlayerName;
    public Text? txt_TotalRun;
    public Text? txt_TotalFour;
    public Text? txt_TotalSix;
    public Text? txt_HighScore_T20;
    public Text? txt_HighScore_T10;
    public Text? txt_HighScore_ODI;
    public Text? txt_HighFourT10;
    public Text? txt_HighSixT10;
    public Text? txt_HighFourT20;
    public Text? txt_HighSixT20;
    public Text? txt_HighFourODI;
    public Text? txt_HighSixODI;
    public Text? txt_1stRank;
    public Text? txt_2ndRank;
    public Text? txt_3rdRank;
    public Text? txt_4thRank;
    public Text? txt_5thRank;
    public Text? txt_6thRank;
    public Text? txt_AverageRank;

    public List<TeamFlagImagesClass> teamFlagImages = new();

    protected override void OnEnable() => ShowStats();

    public void ShowStats()
    {
        ShowPlayer(World.Preferences.GetString(PrefKeys.PlayerName));

        var prefs = World.Preferences;
        // The gameplay manager's readers also create a missing counter, as the match code expects.
        var manager = GameManagerCustom.instance;
        Show(txt_TotalRun, manager?.getPlayerState_TotalRun() ?? prefs.GetInt(PrefKeys.Prefs_PlayerStates_TotalRun));
        Show(txt_TotalFour, manager?.getPlayerState_TotalFourCount() ?? prefs.GetInt(PrefKeys.Prefs_PlayerStates_TotalFourCount));
        Show(txt_TotalSix, manager?.getPlayerState_TotalSixCount() ?? prefs.GetInt(PrefKeys.Prefs_PlayerStates_TotalSixCount));

        Show(txt_HighScore_T20, prefs.GetInt(PrefKeys.IOHighScore));
        Show(txt_HighScore_T10, prefs.GetInt(PrefKeys.IOHighScoreForT10));
        Show(txt_HighScore_ODI, prefs.GetInt(PrefKeys.IOHighScoreForODI));
        Show(txt_HighFourT10, prefs.GetInt(PrefKeys.HighestFoursInInningT10));
        Show(txt_HighSixT10, prefs.GetInt(PrefKeys.HighestSixesInInningT10));
        Show(txt_HighFourT20, prefs.GetInt(PrefKeys.HighestFoursInInningT20));
        Show(txt_HighSixT20, prefs.GetInt(PrefKeys.HighestSixesInInningT20));
        Show(txt_HighFourODI, prefs.GetInt(PrefKeys.HighestFoursInInningODI));
        Show(txt_HighSixODI, prefs.GetInt(PrefKeys.HighestSixesInInningODI));

        Show(txt_1stRank, prefs.GetInt(PrefKeys.PlayerRankCount(1)));
        Show(txt_2ndRank, prefs.GetInt(PrefKeys.PlayerRankCount(2)));
        Show(txt_3rdRank, prefs.GetInt(PrefKeys.PlayerRankCount(3)));
        Show(txt_4thRank, prefs.GetInt(PrefKeys.PlayerRankCount(4)));
        Show(txt_5thRank, prefs.GetInt(PrefKeys.PlayerRankCount(5)));
        Show(txt_6thRank, prefs.GetInt(PrefKeys.PlayerRankCount(6)));

        if (txt_AverageRank != null)
            txt_AverageRank.Value = UserProfile.Instance.GetIoModeAverageRank().ToString("0.00", CultureInfo.InvariantCulture);
    }

    public void OnBackButtonPressed()
    {
        if (!InputController.canInput) return;
        AudioManager.instance?.playButtonPressSFX();
        StackManager.Instance.OnBackButtonPressed(false);
    }

    private void ShowPlayer(string storedName)
    {
        if (txt_PlayerName == null) return;
        txt_PlayerName.Value = CoinTextUpdater.ShownName(storedName);
        var teamCode = CoinTextUpdater.TeamPart(storedName);
        var flag = teamFlagImages.Find(f => f.TeamName == teamCode);
        var image = txt_PlayerName.Transform.Find(FlagImageName)?.GameObject.GetComponent<Image>();
        if (flag != null && image != null) image.TextureName = flag.TeamFlagImage;
    }

    private static void Show(Text? field, int value)
    {
        if (field != null) field.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
