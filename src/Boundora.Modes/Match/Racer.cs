using Boundora.Engine.Scene;

namespace Boundora.Modes.Match;

/// <summary>One of the six batsmen of a match: index 0 is the player, 1 to 5 the opponents.</summary>
public sealed class Racer
{
    /// <summary>The player's panel in the race; an opponent's carries its <see cref="OpponentRacer"/>.</summary>
    public GameObject? PlayerObj { get; set; }

    /// <summary>Team code, "-", name.</summary>
    public string PlayerName { get; set; } = "";
    public int PlayerScore { get; set; }
    public int PlayerWicket { get; set; }
    public int PlayerBalls { get; set; }

    // An opponent's kit, 1 to 22 each.
    public int PlayerTshirtID { get; set; }
    public int PlayerTrakID { get; set; }
    public int PlayerBatID { get; set; }
    public int PlayerAccessoryID { get; set; }
}
