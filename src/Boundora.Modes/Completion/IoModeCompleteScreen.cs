/*
 * Closes the books on a match the first time the screen is enabled. OnEnable leads to
 * OpenCompletion, which stops auto-play, updates the stored records, and has ShowRanking fill the
 * rows and pass the player's place to RecordFinish. Only then does it branch to the challenge
 * result or the match reward, since both depend on what RecordFinish leaves in myRank and on the
 * controller. The format is read once into _format and shared by the record keeping, the reward
 * and the payment.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using Boundora.Play.Wheel;
using Boundora.Shell;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;

namespace Boundora.Modes.Completion;

/// <summary>
/// The end of a match that ran its course: ranks the six, writes the counters and bests, adapts the opponents and
/// the arrow for the next match, and shows the reward, which only its OK button pays. All of it happens as the screen
/// opens, once.
/// </summary>
public sealed partial class IoModeCompleteScreen : Behaviour
{
    /// <summary>
    /// FillRow finds a row's name, score, flag and glow by these paths; the flag sits under the
    /// name text, hence the slash. They must match the object names in the row.
    /// </summary>
    public const string NameText = "Txt-Name";
    public const string ScoreText = "Txt-Score";
    public const string FlagImage = "Txt-Name/Img-Flag";
    public const string GlowImage = "Img-Glow";
    public const string PositionText = "Txt-Position";

    /// <summary>
    /// Counted from 1; it stays 0 until RecordFinish has run.
    /// </summary>
    public int myRank;
    public int rankPoints;
    public int coinValue;
    public int powerID;

    /// <summary>Picture per power id (entry id − 1).</summary>
    public List<string> powerImages = new();

    /// <summary>The six ranking rows, top first.</summary>
    public List<GameObject> contentParent = new();

    /// <summary>
    /// A widget left null is skipped where it is used, so a screen built without one still records
    /// the match and pays.
    /// </summary>
    public GameObject? UpperRewardPanel;
    public GameObject? LoweRewardrPanel;
    public GameObject? LowerButtonPanel;
    public GameObject? OtherModeRewards;
    public GameObject? ChallengeModeRewards;
    public GameObject? UpperPanelCoins;
    public Text? Txt_ChallengeCoin;
    public Text? Txt_ChallengeComplete;
    public GameObject? PowerConteiner;
    public Image? Img_Power;
    public Text? Txt_Power;
    public Text? Txt_coinValue;
    public Text? Txt_RankPointsValue;

    /// <summary>The place the player finished, in words, and the format's best after this match.</summary>
    public Text? Txt_Position;
    public Text? Txt_Best;

    private bool _opened;
    private bool _paid;
    /// <summary>
    /// Kept from the opening, so the payment on OK uses the same format as the reward on show.
    /// </summary>
    private string _format = "";

    protected override void OnEnable()
    {
        if (_opened) return;
        _opened = true;
        OpenCompletion();
    }

    private void OpenCompletion()
    {
        var controller = IOModeController.Instance;
        var stack = StackManager.Instance;
        // An empty list has no record 0 for ShowRanking to take as the player. Back is still
        // accepted, so the player can leave, and with the reward fields untouched OK has nothing
        // to pay.
        if (controller == null || controller.ioPlayerDataList.Count == 0)
        {
            World.Log.Warning("The completion screen opened with no match to complete; nothing was counted.");
            stack.isbackAcceptable = true;
            return;
        }
        var prefs = World.Preferences;
        _format = UserProfile.Instance.PlayOptionSelected;
        var challenge = _format == PlayOptions.Challenge;

        controller.isAutoPlayEnabled = false;
        // Clearing the flag does not stop a start that is already scheduled; without this cancel
        // it could fire behind the completion screen.
        controller.CancelInvoke(nameof(IOModeController.StartAUtoPlay));
        controller.ShowAutoPlayButton();
        controller.IsTestModeStopsBetween = false;
        CompletionRecords.KeepStreakBests(prefs);
        CompletionRecords.CountCompletedMatch(prefs, _format);
        if (!challenge) CompletionRecords.KeepInningsBests(prefs, _format, controller.TotalFoursIninning, controller.TotalSixesIninning);
        // Must come before the branch below: it sets myRank for the match reward and, for a first
        // place, isChallengeComplete for the challenge result.
        ShowRanking(controller);
        if (challenge) ShowChallengeResult(controller);
        else ShowMatchReward();
        stack.isbackAcceptable = true;
    }

    private void ShowRanking(IOModeController controller)
    {
        var players = controller.ioPlayerDataList;
        var ranked = CompletionRewards.Ranked(players);
        // The player is record 0: an opponent that happens to share the player's name is not the player.
        var player = players[0];
        for (var i = 0; i < contentParent.Count; i++)
        {
            var row = contentParent[i];
            row.SetActive(i < ranked.Count);
            if (i < ranked.Count) FillRow(row, ranked[i], isPlayer: ranked[i] == player);
        }
        // IndexOf counts from 0, so index 2 is place 3. RecordFinish indexes the ranking with this
        // place less one, so Ranked must return the player's own record among the rest.
        RecordFinish(controller, ranked, ranked.IndexOf(player) + 1);
    }

    private static void FillRow(GameObject row, IOPlayerData record, bool isPlayer)
    {
        var transform = row.Transform;
        if (transform.Find(NameText)?.GameObject.GetComponent<Text>() is { } name) name.Value = CoinTextUpdater.ShownName(record.playerName);
        if (transform.Find(ScoreText)?.GameObject.GetComponent<Text>() is { } score) score.Value = CompletionRewards.Number(record.playerScore);
        if (transform.Find(FlagImage)?.GameObject.GetComponent<Image>() is { } flag)
            flag.TextureName = TextureNames.Flag(CoinTextUpdater.TeamPart(record.playerName));
        transform.Find(GlowImage)?.GameObject.SetActive(isPlayer);
    }

    private void RecordFinish(IOModeController controller, List<IOPlayerData> ranked, int position)
    {
        var prefs = World.Preferences;
        myRank = position;
        var challenge = _format == PlayOptions.Challenge;
        CompletionRecords.KeepHighScore(prefs, _format, ranked[position - 1].playerScore);
        CompletionRecords.CountPosition(prefs, position);
        if (position == 1)
        {
            var achievement = CompletionRecords.CompleteMarginAchievements(prefs, CompletionRewards.LeadOfFirst(ranked));
            if (achievement != 0)
            {
                UserProfile.Instance.achievementUnlockedID = achievement;
                controller.isAchievementCompleted = true;
            }
            if (challenge) controller.isChallengeComplete = true;
        }
        // Uses the place of the match before, so it has to run before PreviousRank is overwritten
        // below.
        controller.SetBotProbability(BotDifficultyProbability.BaseTableMove(position, prefs.GetInt(PrefKeys.PreviousRank)));
        if (FillCirclePartsAndValue.Instance is { } wheel)
            CompletionRecords.MoveArrowSpeed(prefs, position, wheel.minSpeed, wheel.maxSpeed, wheel.PerRankSpeedChange);
        prefs.SetInt(PrefKeys.PreviousRank, position);
        if (Txt_Position != null) Txt_Position.Value = PlaceText(position);
        // KeepHighScore has already run, so the value read back takes this match into account; a
        // format without a high score key leaves the label alone.
        if (Txt_Best != null && CompletionRecords.HighScoreKey(_format) is { } best)
            Txt_Best.Value = "Best " + CompletionRewards.Number(prefs.GetInt(best));
    }

    private static string PlaceText(int position) => position switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => CompletionRewards.Number(position) + "th",
    };
}
