/*
 * Holds one level's state as plain settable values with no checks; a new record has zero in its
 * numbers and empty, non-null texts.
 */
namespace Boundora.Core.Records;

/// <summary>One level record of GameData.xml.</summary>
public sealed class GameData
{
    public int LevelNo { get; set; }
    /// <summary>
    /// Text, unlike LevelNo, so an ordinal sort puts "10" before "2".
    /// </summary>
    public string SubLevelNo { get; set; } = "";
    public string GameBetween { get; set; } = "";
    public int IsCompleted { get; set; }
    public string GameMode { get; set; } = "";
    public int Target { get; set; }
    public int NeededRuns { get; set; }
    public int OversLeft { get; set; }
    public int CurrentScore { get; set; }
    public int WicketFallen { get; set; }
    public string BatsMan1 { get; set; } = "";
    public string BatsMan2 { get; set; } = "";
    public string ToBat { get; set; } = "";
}
