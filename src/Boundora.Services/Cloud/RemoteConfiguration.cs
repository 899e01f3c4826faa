using System.Globalization;

namespace Boundora.Services.Cloud;

/// <summary>The remote values as text, as the server hands them over; absent ones are null.</summary>
public sealed record RemoteConfiguration(string? ShouldFetchData, string? LatestVersion, string? ForceUpdateGap)
{
    /// <summary>"yes" in any letter case switches the force-update rule on; anything else leaves it off.</summary>
    public bool IsUpdateRuleOn => string.Equals(ShouldFetchData, "yes", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Whether the installed version lags the latest by at least the gap, all three read and subtracted in single
    /// precision, so 1.9 − 1.7 falls just short of 0.2. A value that is not a decimal number forces nothing.
    /// </summary>
    public bool IsUpdateForced(string appVersion) =>
        IsUpdateRuleOn
        && TryRead(appVersion, out var installed)
        && TryRead(LatestVersion, out var latest)
        && TryRead(ForceUpdateGap, out var gap)
        && (float)(latest - installed) >= gap;

    private static bool TryRead(string? text, out float value)
    {
        value = 0f;
        return text is not null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }
}
