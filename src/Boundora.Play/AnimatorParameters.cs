namespace Boundora.Play;

/// <summary>
/// The integer parameters the players' animators are driven by, the bowler's states and the event his delivery
/// sends. The batsman's states are the stroke numbers (<see cref="StrokeNumbers"/>).
/// </summary>
public static class AnimatorParameters
{
    public const string Bowler = "BawlingIndex";
    public const string Batsman = "ShotNumber";
    public const string Keeper = "KeeperAnimatorIndex";
    public const string Umpire = "UmpireAnimState";
    public const string Fielder = "FielderState";
    public const string Stumps = "StumpState";

    /// <summary>Sent by the bowler's run-up at the moment the ball leaves his hand.</summary>
    public const string ReleaseEvent = "activateThrowingBallProcess";

    public const int BowlerRest = 0;
    public const int BowlerRunUp = 1;
    public const int BowlerChase = 2;
    public const int BowlerPickUp = 3;
}
