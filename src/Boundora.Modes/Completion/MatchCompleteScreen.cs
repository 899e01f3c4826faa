/*
 * Settles a finished match when the screen is first enabled. OpenCompletion stops auto-play,
 * writes the counters and bests, and calls ShowRanking, which fills the rows and hands the
 * player's place to RecordFinish. After that an ordinary match is sent to the leaderboard and
 * shows its reward, while a challenge shows its result instead. The reward steps rely on MyRank
 * and on the controller's challenge flag, so the ranking has to come first. _format, read once at
 * the opening, ties records, reward and payment to the same kind of match.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Services;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Ads;
using Boundora.Modes.Match;
using Boundora.Play.Wheel;
using Boundora.Shell;
using Boundora.Shell.Cloud;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;

namespace Boundora.Modes.Completion;

/// <summary>
/// The end of a match that ran its course: ranks the six, writes the counters and bests, adapts the opponents and
/// the arrow for the next match, and shows the reward, which only its OK button pays. All of it happens as the screen
/// opens, once.
/// </summary>
public sealed partial class MatchCompleteScreen : Behaviour
{
    /// <summary>
    /// Paths FillRow looks up below a ranking row; the flag is a child of the name text. Renaming
    /// the objects without changing these leaves the part unfilled, with no error.
    /// </summary>
    public const string NameText = "Txt-Name";
    public const string ScoreText = "Txt-Score";
    public const string FlagImage = "Txt-Name/Img-Flag";
    public const string GlowImage = "Img-Glow";
    public const string PositionText = "Txt-Position";

    /// <summary>
    /// The finishing place counted from 1, or 0 before RecordFinish has run.
    /// </summary>
    public int MyRank { get; set; }
    public int RankPoints { get; set; }
    /// <summary>
    /// The coins before any doubling; CoinsToPay derives the amount actually paid.
    /// </summary>
    public int CoinValue { get; set; }
    public int PowerID { get; set; }

    /// <summary>Picture per power id (entry id − 1).</summary>
    public List<string> PowerImages { get; set; } = new();

    /// <summary>The six ranking rows, top first.</summary>
    public List<GameObject> ContentParent { get; set; } = new();

    public GameObject? UpperRewardPanel { get; set; }
    public GameObject? LoweRewardrPanel { get; set; }
    public GameObject? LowerButtonPanel { get; set; }
    public GameObject? OtherModeRewards { get; set; }
    public GameObject? ChallengeModeRewards { get; set; }
    public GameObject? UpperPanelCoins { get; set; }
    public Text? ChallengeCoinText { get; set; }
    public Text? ChallengeCompleteText { get; set; }
    public GameObject? PowerConteiner { get; set; }
    public Image? PowerImage { get; set; }
    public Text? PowerText { get; set; }
    public Text? CoinValueText { get; set; }
    public Text? RankPointsValueText { get; set; }

    /// <summary>The place the player finished, in words, and the format's best after this match.</summary>
    public Text? PositionLabel { get; set; }
    public Text? BestText { get; set; }

    /// <summary>
    /// Stays set once the screen has opened, so enabling it again neither counts the match twice
    /// nor draws a second reward.
    /// </summary>
    private bool _opened;
    private bool _paid;
    private string _format = "";

    protected override void OnEnable()
    {
        if (_opened) return;
        _opened = true;
        OpenCompletion();
    }

    private void OpenCompletion()
    {
        var controller = MatchController.Instance;
        var stack = ScreenStack.Instance;
        // ShowRanking takes record 0 as the player and so needs at least one racer. Leaving here
        // keeps the counters unchanged but still lets the back key close the screen.
        if (controller == null || controller.Racers.Count == 0)
        {
            World.Log.Warning("The completion screen opened with no match to complete; nothing was counted.");
            stack.IsBackAccepted = true;
            return;
        }
        var prefs = World.Preferences;
        _format = UserProfile.Instance.PlayOptionSelected;
        var challenge = _format == PlayOptions.Challenge;
        // Loading starts early because the ad is asked for only when the coins have landed.
        AdServices.Current?.LoadInterstitialButtonClicked();

        controller.IsAutoPlayEnabled = false;
        // A start already scheduled would otherwise still fire and turn auto-play on behind this
        // screen.
        controller.CancelInvoke(nameof(MatchController.StartAUtoPlay));
        controller.ShowAutoPlayButton();
        controller.IsTestModeStopsBetween = false;
        CompletionRecords.KeepStreakBests(prefs);
        CompletionRecords.CountCompletedMatch(prefs, _format);
        if (!challenge) CompletionRecords.KeepInningsBests(prefs, _format, controller.TotalFoursInnings, controller.TotalSixesInnings);
        ShowRanking(controller);
        if (!challenge) SendToLeaderboard(controller);
        if (challenge) ShowChallengeResult(controller);
        else ShowMatchReward();
        // Accepted last, when the records are written and the reward is on show.
        stack.IsBackAccepted = true;
    }

    private void ShowRanking(MatchController controller)
    {
        var players = controller.Racers;
        var ranked = CompletionRewards.Ranked(players);
        // The player is record 0: an opponent that happens to share the player's name is not the player.
        var player = players[0];
        // Rows beyond the number of racers are hidden; with more racers than rows, the extra ones
        // are ranked but not shown.
        for (var i = 0; i < ContentParent.Count; i++)
        {
            var row = ContentParent[i];
            row.SetActive(i < ranked.Count);
            if (i < ranked.Count) FillRow(row, ranked[i], isPlayer: ranked[i] == player);
        }
        // Index 0 becomes place 1. The place is later used to index the same list, so the player's
        // record must be in it.
        RecordFinish(controller, ranked, ranked.IndexOf(player) + 1);
    }

    /// <summary>The player's record, and the five opponents of this race as computer players of the league.</summary>
    private void SendToLeaderboard(MatchController controller)
    {
        if (!CloudController.HasInstance) return;
        var cloud = CloudController.Instance;
        cloud.WriteOrUpdatePlayerData();
        var ranked = CompletionRewards.Ranked(controller.Racers);
        var opponents = new List<ComputerPlayerResult>(controller.Racers.Count - 1);
        // Starts at 1 because record 0 is the player, whose data goes out through
        // WriteOrUpdatePlayerData. An opponent's place comes from the ranking, not from this
        // index: racer 4 at the top of the ranking is sent as place 1.
        for (var i = 1; i < controller.Racers.Count; i++)
        {
            var racer = controller.Racers[i];
            opponents.Add(new ComputerPlayerResult(racer.PlayerName, racer.PlayerScore, ranked.IndexOf(racer) + 1));
        }
        cloud.EnterComputerPlayers(_format, opponents);
    }

    private static void FillRow(GameObject row, Racer record, bool isPlayer)
    {
        var transform = row.Transform;
        // The record keeps name and team in one string, so ShownName and TeamPart each take their
        // piece of it. A missing child or component is skipped.
        if (transform.Find(NameText)?.GameObject.GetComponent<Text>() is { } name) name.Value = ProfileLabel.ShownName(record.PlayerName);
        if (transform.Find(ScoreText)?.GameObject.GetComponent<Text>() is { } score) score.Value = CompletionRewards.Number(record.PlayerScore);
        if (transform.Find(FlagImage)?.GameObject.GetComponent<Image>() is { } flag)
            flag.TextureName = TextureNames.Flag(ProfileLabel.TeamPart(record.PlayerName));
        transform.Find(GlowImage)?.GameObject.SetActive(isPlayer);
    }

    private void RecordFinish(MatchController controller, List<Racer> ranked, int position)
    {
        var prefs = World.Preferences;
        MyRank = position;
        var challenge = _format == PlayOptions.Challenge;
        // Comes before the best is read for BestText below, so that label includes this match.
        CompletionRecords.KeepHighScore(prefs, _format, ranked[position - 1].PlayerScore);
        CompletionRecords.CountPosition(prefs, position);
        if (position == 1)
        {
            var achievement = CompletionRecords.CompleteMarginAchievements(prefs, CompletionRewards.LeadOfFirst(ranked));
            // An achievement of 0 means none was completed, and the profile and controller are
            // left as they were.
            if (achievement != 0)
            {
                UserProfile.Instance.AchievementUnlockedID = achievement;
                controller.IsAchievementCompleted = true;
            }
            // Only ever sets the flag, so a challenge already met during play stays complete
            // whatever the finishing place.
            if (challenge) controller.IsChallengeComplete = true;
        }
        // Compares this place with the one stored by the match before; storing the new place first
        // would make it compare the place with itself.
        controller.SetBotProbability(OpponentResultTable.BaseTableMove(position, prefs.GetInt(PrefKeys.PreviousRank)));
        if (OutcomeWheel.Instance is { } wheel)
            CompletionRecords.MoveArrowSpeed(prefs, position, wheel.MinSpeed, wheel.MaxSpeed, wheel.PerRankSpeedChange);
        prefs.SetInt(PrefKeys.PreviousRank, position);
        if (PositionLabel != null) PositionLabel.Value = PlaceText(position);
        if (BestText != null && CompletionRecords.HighScoreKey(_format) is { } best)
            BestText.Value = "Best " + CompletionRewards.Number(prefs.GetInt(best));
    }

    /// <summary>
    /// Place 5 gives "5th"; the fallback suffix suits places 4 to 20, which covers the six of a
    /// match.
    /// </summary>
    private static string PlaceText(int position) => position switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => CompletionRewards.Number(position) + "th",
    };
}
