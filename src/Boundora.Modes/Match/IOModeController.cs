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
public sealed partial class IOModeController : Behaviour
{
    public const string AutoPlayOnName = "Img-Disable";
    public const string AutoPlayOffName = "Img-Enable";

    public static IOModeController? Instance => WorldInstance<IOModeController>.Current;

    public List<IOPlayerData> ioPlayerDataList = new();

    public int Player1Score;
    public int Player2Score;
    public int Player1BallFaced;
    public int Player2BallFaced;
    public string Player1Name = "";
    public string Player2Name = "";
    public int BatsmanOnStrike = 1;
    public int TotalBalls;
    public int TotalWktFallen;
    public int TotalSixesIninning;
    public int TotalFoursIninning;
    public int popUpShowForRecord;
    public bool isAllOut;
    public int CountDownTime = 120;
    public string CurrentChallenge = "";
    public int ChallengeCount;
    public int CurrentChallengeLevel;
    public int PowerUseInCurrentGame;
    public bool isChallengeComplete;
    public bool IsTestModeStopsBetween;
    public bool isAchievementCompleted;
    public bool isAutoPlayEnabled { get; set; }
    public List<string> lastSixBallScore = new(IOPlayerManager.StripLength);
    public List<string> otherPlayerNamesList = new();
    public List<string> TotalTeamsList = new();
    public List<string> randomNamesList = new();
    public List<TeamFlagImagesClass> teamFlagImages = new();
    public BotDifficultyProbability defaultProbability = new();
    public TeamPlayerName? teamPlayerNames;

    // The match screen's widgets, set by the scene.
    public IOModeScreen? matchScreen;
    public GameObject? obj_CountDown;
    public Text? txt_CountDown;
    public Text? txt_PlayerName;
    public Image? Img_MyPlayerTeamFlag;
    public Text? txt_MainScore;
    public Text? txt_SideScore;
    public Text? txt_Player1;
    public Text? txt_Player2;
    public Text? txt_AheadBehind;

    /// <summary>The rank list, one row per place.</summary>
    public List<Text> list_RankTexts = new();

    /// <summary>The player's last six balls: the main strip always shows its slots, the side strip only filled ones.</summary>
    public List<GameObject> lastSixMainSlots = new();
    public List<GameObject> lastSixSideSlots = new();

    public GameObject? obj_Result_Zero;
    public GameObject? obj_Result_One;
    public GameObject? obj_Result_Two;
    public GameObject? obj_Result_Three;
    public GameObject? obj_Result_Four;
    public GameObject? obj_Result_Six;
    public GameObject? obj_Result_Extra;
    public GameObject? obj_Result_Out;

    /// <summary>The sixes-and-fours popup and the high-score popup, and the anchored positions they slide between.</summary>
    public RectTransform? obj_RecordBreakPopup;
    public Text? txt_RecordBreak;
    public RectTransform? obj_RecordBreakPopup_HighScore;
    public Text? txt_RecordBreak_HighScore;
    public Vector2 pos_RecordPopupIn;
    public Vector2 pos_HighScorePopupIn;
    public Vector2 pos_RecordPopupOut;

    public GameObject? Btn_AutoPlay;

    /// <summary>From the start of play until the match screen closes.</summary>
    public bool IsMatchRunning { get; private set; }

    private MatchFormat? _format;

    protected override void Awake()
    {
        if (!WorldInstance<IOModeController>.Claim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        LoadBaseTable();
        ShowAutoPlayButton();
    }

    protected override void OnDestroy() => WorldInstance<IOModeController>.Release(this);

    /// <summary>The player's record; the scene always supplies the six.</summary>
    private IOPlayerData Me => ioPlayerDataList[0];

    private static UserProfile Profile => UserProfile.Instance;
}
