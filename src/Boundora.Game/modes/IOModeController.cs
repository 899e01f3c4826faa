using Boundora.Engine.Scene;
using Boundora.Game.core;
using Boundora.Game.screens;

namespace Boundora.Game.modes;

/// <summary>
/// The match: six batsmen race against the clock (or, in a Test, until all out). Owns the six records, scores the
/// player's deliveries, keeps the ranking, runs the clock and auto-play, and hands over to the end screens.
/// </summary>
public sealed partial class IOModeController : Behaviour
{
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
    public bool isAutoPlayEnabled;
    public List<string> lastSixBallScore = new();
    public List<string> otherPlayerNamesList = new();
    public List<string> TotalTeamsList = new();
    public List<string> randomNamesList = new();
    public List<TeamFlagImagesClass> teamFlagImages = new();
    public BotDifficultyProbability defaultProbability = new();
    public TeamPlayerName? teamPlayerNames;

    protected override void Awake()
    {
        if (!WorldInstance<IOModeController>.Claim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => WorldInstance<IOModeController>.Release(this);

    public void InitializeIOGame() => throw new NotImplementedException();

    public void StartGamePlay() => throw new NotImplementedException();

    public void AddRunsAndWkts(int run, bool isExtra) => throw new NotImplementedException();

    public void AddWkts() => throw new NotImplementedException();

    public void ChackforChallengeComplete() => throw new NotImplementedException();

    public void TurnOffResultObj() => throw new NotImplementedException();

    /// <summary>Shows the result marker of a credited ball (the wheel's result name).</summary>
    public void ShowResultObj(string result) => throw new NotImplementedException();

    public void SelectShotAutomatically() => throw new NotImplementedException();

    public void OnAutoPlayButtonClicked() => throw new NotImplementedException();

    /// <summary>Stops every opponent.</summary>
    public void CheckForWinner() => throw new NotImplementedException();
}
