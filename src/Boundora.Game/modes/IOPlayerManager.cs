using Boundora.Engine.Scene;

namespace Boundora.Game.modes;

/// <summary>One computer opponent: draws a result from its table every few seconds and shows it on its panel.</summary>
public sealed class IOPlayerManager : Behaviour
{
    /// <summary>The opponent's place in the match controller's player list, 1 to 5.</summary>
    public int playerIndex;
    public BotDifficultyProbability botScoreProbabilty = new();
    public string BotPlayerName = "";
    public List<string> lastSixBallScore = new();

    public void StartPlay() { }

    public void TimerComplete() { }

    public void setupTeamDress(string team) { }
}
