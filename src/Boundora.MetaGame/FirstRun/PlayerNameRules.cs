using System.Text;

namespace Boundora.MetaGame.FirstRun;

/// <summary>
/// What a typed name may hold. The stored name is team code + "-" + name and every label splits it at "-", so the
/// typed part carries no "-"; control characters are dropped, and the length is capped to what the labels fit.
/// </summary>
public static class PlayerNameRules
{
    public const int MaxLength = 14;

    public static bool IsAllowed(char c) => c != '-' && !char.IsControl(c);

    /// <summary>The name as it may be stored: disallowed characters removed, trimmed, capped. Empty means no name.</summary>
    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return "";
        var kept = new StringBuilder(typed.Length);
        foreach (var c in typed)
            if (IsAllowed(c)) kept.Append(c);
        var name = kept.ToString().Trim();
        if (name.Length <= MaxLength) return name;
        // Never cut a character in half.
        var cut = char.IsHighSurrogate(name[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        return name[..cut].TrimEnd();
    }
}
