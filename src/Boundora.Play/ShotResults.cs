namespace Boundora.Play;

/// <summary>The eight shot results and their fixed codings; every part of play speaks these texts.</summary>
public static class ShotResults
{
    public const string Zero = "Zero";
    public const string One = "One";
    public const string Two = "Two";
    public const string Three = "Three";
    public const string Four = "Four";
    public const string Six = "Six";
    public const string Extra = "Extra";
    public const string Out = "Out";

    /// <summary>The label of a wheel part that has no result yet; a stop on it reads as "One".</summary>
    public const string Untagged = "Untagged";

    /// <summary>In colour-slot order, the order of the colour table.</summary>
    public static readonly string[] ByColourSlot = { Zero, One, Two, Three, Four, Six, Out, Extra };

    public static bool IsResult(string? text) => text is Zero or One or Two or Three or Four or Six or Extra or Out;

    /// <summary>Runs passed to the match: an extra is one run; an out passes none.</summary>
    public static int Runs(string? result) => result switch
    {
        One => 1,
        Two => 2,
        Three => 3,
        Four => 4,
        Six => 6,
        Extra => 1,
        _ => 0,
    };

    /// <summary>The code kept in the value pool while a wheel is composed, or -1 for a text that is no result.</summary>
    public static int PoolCode(string? result) => result switch
    {
        Zero => 0,
        One => 1,
        Two => 2,
        Three => 3,
        Four => 4,
        Six => 6,
        Extra => 7,
        Out => 8,
        _ => -1,
    };

    /// <summary>The result a pool code labels, or null for a code that labels nothing (5 and anything unknown).</summary>
    public static string? FromPoolCode(int code) => code switch
    {
        0 => Zero,
        1 => One,
        2 => Two,
        3 => Three,
        4 => Four,
        6 => Six,
        7 => Extra,
        8 => Out,
        _ => null,
    };

    public static int ColourSlot(string? result) => result switch
    {
        Zero => 0,
        One => 1,
        Two => 2,
        Three => 3,
        Four => 4,
        Six => 5,
        Out => 6,
        Extra => 7,
        _ => -1,
    };

    /// <summary>The row of the per-result stroke and delivery tables.</summary>
    public static int AnimationRow(string? result) => result switch
    {
        Six => 0,
        Four => 1,
        Three => 2,
        Two => 3,
        One => 4,
        Zero => 5,
        Out => 6,
        Extra => 7,
        _ => -1,
    };

    /// <summary>Orders results when arrows are compared; a text that is no result ranks with "Zero".</summary>
    public static float RankValue(string? result) => result switch
    {
        One => 1f,
        Two => 2f,
        Three => 3f,
        Four => 4f,
        Six => 6f,
        Extra => 1.5f,
        Out => 0f,
        _ => 0.5f,
    };
}
