using Boundora.Engine.Scene;

namespace Boundora.Modes.Match;

/// <summary>One of the six batsmen of a match: index 0 is the player, 1 to 5 the opponents.</summary>
public sealed class Racer
{
    /// <summary>The player's panel in the race; an opponent's carries its <see cref="OpponentRacer"/>.</summary>
    public GameObject? PlayerObj;

    /// <summary>Team code, "-", name.</summary>
    public string PlayerName = "";
    public int PlayerScore;
    public int PlayerWicket;
    public int PlayerBalls;

    // An opponent's kit, 1 to 22 each.
    public int PlayerTshirtID;
    public int PlayerTrakID;
    public int PlayerBatID;
    public int PlayerAccessoryID;
}
