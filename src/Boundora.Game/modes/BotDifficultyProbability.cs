namespace Boundora.Game.modes;

/// <summary>An opponent's outcome table: eight weights out of 100, in this field order.</summary>
public sealed class BotDifficultyProbability
{
    public int Six;
    public int Four;
    public int Three;
    public int Two;
    public int Zero;
    public int Extra;
    public int One;
    public int Wicket;
}
