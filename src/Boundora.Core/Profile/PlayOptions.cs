namespace Boundora.Core.Profile;

/// <summary>What the profile's "PlayOptionSelected" holds: the format of the match being played.</summary>
public static class PlayOptions
{
    public const string T10 = "IOModeT10";
    public const string T20 = "IOModeT20";
    public const string ODI = "IOModeODI";
    public const string Test = "IOModeTest";
    public const string Challenge = "ChallengeMode";

    /// <summary>Stored for a mode name the home screen does not know.</summary>
    public const string League = "League";
}
