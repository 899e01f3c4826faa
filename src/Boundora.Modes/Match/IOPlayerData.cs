using Boundora.Engine.Scene;

namespace Boundora.Modes.Match;

/// <summary>One of the six batsmen of a match: index 0 is the player, 1 to 5 the opponents.</summary>
public sealed class IOPlayerData
{
    /// <summary>The player's panel in the race; an opponent's carries its <see cref="IOPlayerManager"/>.</summary>
    public GameObject? playerObj;

    /// <summary>Team code, "-", name.</summary>
    public string playerName = "";
    public int playerScore;
    public int playerWkt;
    public int playerBalls;

    // An opponent's kit, 1 to 22 each.
    public int playerTshirtID;
    public int playerTrakID;
    public int playerBatID;
    public int playerAccessoryID;
}
