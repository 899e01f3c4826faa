namespace Boundora.Core.Records;

/// <summary>One level record of GameData.xml.</summary>
public sealed class GameData
{
    public int LevelNo;
    public string SubLevelNo = "";
    public string GameBetween = "";
    public int IsCompleted;
    public string GameMode = "";
    public int Target;
    public int NeededRuns;
    public int OversLeft;
    public int CurrentScore;
    public int WicketFallen;
    public string BatsMan1 = "";
    public string BatsMan2 = "";
    public string ToBat = "";
}
