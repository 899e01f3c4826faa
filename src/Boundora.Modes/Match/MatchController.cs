using System.Numerics;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Widgets;

namespace Boundora.Modes.Match;

/// <summary>
/// The match: six batsmen race against the clock (or, in a Test, until all out). Owns the six records, scores the
/// player's deliveries, keeps the ranking, runs the clock and auto-play, and hands over to the end screens.
/// </summary>
public sealed partial class MatchController : Behaviour
{
    public const string AutoPlayOnName = "Img-Disable";
    public const string AutoPlayOffName = "Img-Enable";

    public static MatchController? Instance => WorldInstance<MatchController>.Current;

    public List<Racer> Racers { get; set; } = new();

    public int Player1Score { get; set; }
    public int Player2Score { get; set; }
    public int Player1BallFaced { get; set; }
    public int Player2BallFaced { get; set; }
    public string Player1Name { get; set; } = "";
    public string Player2Name { get; set; } = "";
    public int BatsmanOnStrike { get; set; } = 1;
    public int TotalBalls { get; set; }
    public int TotalWicketFallen { get; set; }
    public int TotalSixesInnings { get; set; }
    public int TotalFoursInnings { get; set; }
    public int PopUpShowForRecord { get; set; }
    public bool IsAllOut { get; set; }
    public int CountDownTime { get; set; } = 120;
    public string CurrentChallenge { get; set; } = "";
    public int ChallengeCount { get; set; }
    public int CurrentChallengeLevel { get; set; }
    public int PowerUseInCurrentGame { get; set; }
    public bool IsChallengeComplete { get; set; }
    public bool IsTestModeStopsBetween { get; set; }
    public bool IsAchievementCompleted { get; set; }
    public bool IsAutoPlayEnabled { get; set; }
    public List<string> LastSixBallScore { get; set; } = new(OpponentRacer.StripLength);
    public List<string> OtherPlayerNamesList { get; set; } = new();
    public List<string> TotalTeamsList { get; set; } = new();
    public List<string> RandomNamesList { get; set; } = new();
    public List<TeamFlag> TeamFlagImages { get; set; } = new();
    public OpponentResultTable DefaultProbability { get; set; } = new();
    public TeamBatsmen? TeamPlayerNames { get; set; }

    // The match screen's widgets, set by the scene.
    public MatchScreen? MatchScreen { get; set; }
    public GameObject? CountDownObject { get; set; }
    public Text? CountDownText { get; set; }
    public Text? PlayerNameText { get; set; }
    public Image? MyPlayerTeamFlagImage { get; set; }
    public Text? MainScoreText { get; set; }
    public Text? SideScoreText { get; set; }
    public Text? Player1Text { get; set; }
    public Text? Player2Text { get; set; }
    public Text? AheadBehindText { get; set; }

    /// <summary>The rank list, one row per place.</summary>
    public List<Text> RankTexts { get; set; } = new();

    /// <summary>The player's last six balls: the main strip always shows its slots, the side strip only filled ones.</summary>
    public List<GameObject> LastSixMainSlots { get; set; } = new();
    public List<GameObject> LastSixSideSlots { get; set; } = new();

    public GameObject? ResultZeroObject { get; set; }
    public GameObject? ResultOneObject { get; set; }
    public GameObject? ResultTwoObject { get; set; }
    public GameObject? ResultThreeObject { get; set; }
    public GameObject? ResultFourObject { get; set; }
    public GameObject? ResultSixObject { get; set; }
    public GameObject? ResultExtraObject { get; set; }
    public GameObject? ResultOutObject { get; set; }

    /// <summary>The sixes-and-fours popup and the high-score popup, and the anchored positions they slide between.</summary>
    public RectTransform? RecordBreakPopupObject { get; set; }
    public Text? RecordBreakText { get; set; }
    public RectTransform? RecordBreakPopupHighScoreObject { get; set; }
    public Text? RecordBreakHighScoreText { get; set; }
    public Vector2 PosRecordPopupIn { get; set; }
    public Vector2 PosHighScorePopupIn { get; set; }
    public Vector2 PosRecordPopupOut { get; set; }

    public GameObject? AutoPlayButton { get; set; }

    /// <summary>From the start of play until the match screen closes.</summary>
    public bool IsMatchRunning { get; private set; }

    private MatchFormat? _format;

    protected override void Awake()
    {
        if (!WorldInstance<MatchController>.Claim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        LoadBaseTable();
        ShowAutoPlayButton();
    }

    protected override void OnDestroy() => WorldInstance<MatchController>.Release(this);

    /// <summary>The player's record; the scene always supplies the six.</summary>
    private Racer Me => Racers[0];

    private static UserProfile Profile => UserProfile.Instance;
}
