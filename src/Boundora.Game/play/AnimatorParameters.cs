namespace Boundora.Game.play;

/// <summary>The integer parameters the players' animators are driven by, and the event the bowler's delivery sends.</summary>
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

    public const int StrokeCount = 26;
    public const int BatsmanRun = 22;
    public const int BatsmanTurn = 23;
    public const int BatsmanRunToIdle = 24;
    public const int BatsmanIdle = 25;
    public const int BowlerRest = 0;
    public const int BowlerRunUp = 1;
    public const int BowlerChase = 2;
    public const int BowlerPickUp = 3;
}
