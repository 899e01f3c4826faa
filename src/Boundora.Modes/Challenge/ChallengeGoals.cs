using System.Globalization;

namespace Boundora.Modes.Challenge;

/// <summary>The challenge ladder's pure rules: what a goal reads, how a level looks, where the list is centred.</summary>
public static class ChallengeGoals
{
    public const string ScoreRun = "ScoreRun";
    public const string ConsecutiveFour = "ConsecutiveFour";
    public const string ConsecutiveSix = "ConsecutiveSix";
    public const string UsePower = "UsePower";
    public const string WinGame = "WinGame";

    /// <summary>The attributes of a "Level" element beside its number and completion mark.</summary>
    public const string GoalAttribute = "Challenge";
    public const string TargetAttribute = "Target";

    public const byte LockedAlpha = 150;
    public const byte OpenAlpha = 255;

    /// <summary>Canvas units from one level's button to the next; the centring below counts in these.</summary>
    public const float LevelSpacing = 200f;

    /// <summary>Below this level the latest one is already in view with the list at rest.</summary>
    public const int FirstCentredLevel = 5;

    /// <summary>The goal as the level's button reads it, or null for a kind the ladder does not know.</summary>
    public static string? Description(string goal, int target)
    {
        var number = target.ToString(CultureInfo.InvariantCulture);
        return goal switch
        {
            ScoreRun => "Score " + number + " or more runs",
            ConsecutiveFour => "Hit " + number + " consecutive fours",
            ConsecutiveSix => "Hit " + number + " consecutive sixes",
            UsePower => "Use " + number + " or more powers",
            WinGame => "Win game by " + number + " or more runs",
            _ => null,
        };
    }

    public static bool IsLocked(int levelNo, int challengeLevel) => levelNo > challengeLevel;

    public static byte Alpha(int levelNo, int challengeLevel) => IsLocked(levelNo, challengeLevel) ? LockedAlpha : OpenAlpha;

    /// <summary>
    /// How far the list is pushed down the screen to bring the latest level into view, or null when it stays at rest.
    /// The ladder climbs the screen (level 1 at the bottom) and rests on the area's bottom edge, so the rule's height
    /// of 800 − 200 × level on a y-up canvas is the same distance downwards here: the latest level's middle then sits
    /// 700 units above the area's bottom edge, whatever the level.
    /// </summary>
    public static float? CentredDrop(int challengeLevel) =>
        challengeLevel < FirstCentredLevel ? null : -(800f - LevelSpacing * challengeLevel);
}
