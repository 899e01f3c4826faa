namespace Boundora.Server.Records;

/// <summary>The largest values a record may carry; anything past them no play can reach.</summary>
public static class RecordLimits
{
    /// <summary>Whole request bodies past this are refused before they are read.</summary>
    public const int MaxBodyBytes = 4 * 1024;

    /// <summary>A team code of up to three letters, "-", and the fourteen characters the name panel allows.</summary>
    public const int MaxPlayerNameLength = 3 + 1 + 14;

    public const int MaxTeamLength = 16;
    public const int MaxAppVersionLength = 16;

    /// <summary>One match: far above a whole ODI of sixes under the double-runs power.</summary>
    public const int MaxMatchScore = 10_000;

    public const int MaxMedalRank = 1_000;

    /// <summary>Six places: an average rank lies between 1 and 6, or is 0 before the first match.</summary>
    public const float MaxAverageRank = 6f;
}
