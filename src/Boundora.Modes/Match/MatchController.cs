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

    public List<Racer> Racers = new();

    public int Player1Score;
    public int Player2Score;
    public int Player1BallFaced;
    public int Player2BallFaced;
    public string Player1Name = "";
    public string Player2Name = "";
    public int BatsmanOnStrike = 1;
    public int TotalBalls;
    public int TotalWicketFallen;
    public int TotalSixesInnings;
    public int TotalFoursInnings;
    public int PopUpShowForRecord;
    public bool IsAllOut;
    public int CountDownTime = 120;
    public string CurrentChallenge = "";
    public int ChallengeCount;
    public int CurrentChallengeLevel;
    public int PowerUseInCurrentGame;
    public bool IsChallengeComplete;
    public bool IsTestModeStopsBetween;
    public bool IsAchievementCompleted;
    public bool IsAutoPlayEnabled { get; set; }
    public List<string> LastSixBallScore = new(OpponentRacer.StripLength);
    public List<string> OtherPlayerNamesList = new();
    public List<string> TotalTeamsList = new();
    public List<string> RandomNamesList = new();
    public List<TeamFlag> TeamFlagImages = new();
    public OpponentResultTable DefaultProbability = new();
    public TeamBatsmen? TeamPlayerNames;

    // The match screen's widgets, set by the scene.
    public MatchScreen? MatchScreen;
    public GameObject? CountDownObject;
    public Text? CountDownText;
    public Text? PlayerNameText;
    public Image? MyPlayerTeamFlagImage;
    public Text? MainScoreText;
    public Text? SideScoreText;
    public Text? Player1Text;
    public Text? Player2Text;
    public Text? AheadBehindText;

    /// <summary>The rank list, one row per place.</summary>
    public List<Text> RankTexts = new();

    /// <summary>The player's last six balls: the main strip always shows its slots, the side strip only filled ones.</summary>
    public List<GameObject> LastSixMainSlots = new();
    public List<GameObject> LastSixSideSlots = new();

    public GameObject? ResultZeroObject;
    public GameObject? ResultOneObject;
    public GameObject? ResultTwoObject;
    public GameObject? ResultThreeObject;
    public GameObject? ResultFourObject;
    public GameObject? ResultSixObject;
    public GameObject? ResultExtraObject;
    public GameObject? ResultOutObject;

    /// <summary>The sixes-and-fours popup and the high-score popup, and the anchored positions they slide between.</summary>
    public RectTransform? RecordBreakPopupObject;
    public Text? RecordBreakText;
    public RectTransform? RecordBreakPopupHighScoreObject;
    public Text? RecordBreakHighScoreText;
    public Vector2 PosRecordPopupIn;
    public Vector2 PosHighScorePopupIn;
    public Vector2 PosRecordPopupOut;

    public GameObject? AutoPlayButton;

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
