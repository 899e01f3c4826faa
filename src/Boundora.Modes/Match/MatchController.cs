using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;
using Boundora.Shell.Input;
using Boundora.Shell.Widgets;

namespace Boundora.Modes.Match;

/// <summary>
/// The match: six batsmen race against the clock (or, in a Test, until all out). The behaviour the scene knows and the
/// owner of the match's delayed calls; the records, the innings, the ranking and the rest are its collaborators'.
/// </summary>
public sealed partial class MatchController : Behaviour, IMatchInPlay
{
    public const float RankIntervalSeconds = 3f;

    public static MatchController? Instance => WorldInstance<MatchController>.Current;

    public MatchController()
    {
        OpponentTables = new OpponentTables(Entrants);
        Ranking = new RaceRanking(Entrants);
        Records = new RecordPopups(this);
        _autoTap = new(StartAUtoPlay);
        _setPlayerRank = new(SetPlayerRank);
    }

    public RaceEntrants Entrants { get; } = new();
    public OpponentTables OpponentTables { get; }
    public OpponentDraw OpponentDraw { get; } = new();
    public CreaseBatsmen Crease { get; } = new();
    public InningsScore Innings { get; } = new();
    public LastSixStrip Strip { get; } = new();
    public ResultBanners Banners { get; } = new();
    public RaceRanking Ranking { get; }
    public RecordPopups Records { get; }
    public MatchClock Clock { get; } = new();
    public ChallengeGoal ChallengeGoal { get; } = new();
    public AutoPlaySwitch AutoPlay { get; } = new();

    public List<Racer> Racers { get => Entrants.Racers; set => Entrants.Racers = value; }

    public int Player1Score { get => Crease.Player1Score; set => Crease.Player1Score = value; }
    public int Player2Score { get => Crease.Player2Score; set => Crease.Player2Score = value; }
    public int Player1BallFaced { get => Crease.Player1BallFaced; set => Crease.Player1BallFaced = value; }
    public int Player2BallFaced { get => Crease.Player2BallFaced; set => Crease.Player2BallFaced = value; }
    public string Player1Name => Crease.Player1Name;
    public string Player2Name => Crease.Player2Name;
    public int BatsmanOnStrike { get => Crease.BatsmanOnStrike; set => Crease.BatsmanOnStrike = value; }
    public int TotalWicketFallen { get => Crease.WicketsFallen; set => Crease.WicketsFallen = value; }
    public bool IsAllOut => Crease.IsAllOut;

    public int TotalBalls { get => Innings.Balls; set => Innings.Balls = value; }
    public int TotalSixesInnings { get => Innings.Sixes; set => Innings.Sixes = value; }
    public int TotalFoursInnings { get => Innings.Fours; set => Innings.Fours = value; }

    public int CountDownTime => Clock.SecondsLeft;

    public string CurrentChallenge { get => ChallengeGoal.Goal; set => ChallengeGoal.Goal = value; }
    public int ChallengeCount { get => ChallengeGoal.Target; set => ChallengeGoal.Target = value; }
    public int CurrentChallengeLevel { get => ChallengeGoal.Level; set => ChallengeGoal.Level = value; }
    public int PowerUseInCurrentGame { get => ChallengeGoal.PowersUsed; set => ChallengeGoal.PowersUsed = value; }
    public bool IsChallengeComplete { get => ChallengeGoal.IsComplete; set => ChallengeGoal.IsComplete = value; }

    public bool IsAutoPlayEnabled { get => AutoPlay.IsOn; set => AutoPlay.IsOn = value; }

    public List<string> TotalTeamsList => OpponentDraw.TeamCodes;
    public OpponentResultTable DefaultProbability { get => OpponentTables.Base; set => OpponentTables.Base = value; }

    public bool IsTestModeStopsBetween { get; set; }
    public bool IsAchievementCompleted { get; set; }
    public List<TeamFlag> TeamFlagImages { get; set; } = new();

    // The match screen and the player's own panel, set by the scene.
    public MatchScreen? MatchScreen { get; set; }
    public Text? PlayerNameText { get; set; }
    public Image? MyPlayerTeamFlagImage { get; set; }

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

    /// <summary>The clock counts real time, but not while play waits for a popup.</summary>
    protected override void Update()
    {
        if (!PlayHold.IsHeld && Clock.Advance(World.Time.UnscaledDeltaTime)) UpdateCountDownText();
    }

    protected override void LateUpdate()
    {
        Ranking.ShowScores();
        Ranking.GlidePanels(World.Time.Time);
    }

    protected override void OnDestroy() => WorldInstance<MatchController>.Release(this);

    /// <summary>Reads the opponents' base table from the preferences (when the controller is enabled).</summary>
    public void LoadBaseTable() => OpponentTables.Load(World.Preferences);

    /// <summary>Gives each opponent of the player list its table for the match.</summary>
    public void SetBotProbabilityOnStart() => OpponentTables.HandOut();

    /// <summary>Moves the base table by a match's result and stores it; a step of 0 leaves it as it is.</summary>
    public void SetBotProbability(int step) => OpponentTables.Move(step, World.Preferences);

    private static UserProfile Profile => UserProfile.Instance;
}
