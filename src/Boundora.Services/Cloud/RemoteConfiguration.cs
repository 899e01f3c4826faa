using Boundora.Core.Services;

namespace Boundora.Services.Cloud;

/// <summary>The remote values as text, as the server hands them over; absent ones are null.</summary>
public sealed record RemoteConfiguration(string? ShouldFetchData, string? LatestVersion, string? ForceUpdateGap)
{
    /// <summary>"yes" in any letter case switches the force-update rule on; anything else leaves it off.</summary>
    public bool IsUpdateRuleOn => string.Equals(ShouldFetchData, "yes", StringComparison.OrdinalIgnoreCase);

    /// <summary>The game's one rule (<see cref="UpdateRule"/>, in single precision), while the switch is on.</summary>
    public bool IsUpdateForced(string appVersion) => IsUpdateRuleOn && UpdateRule.IsForced(appVersion, LatestVersion, ForceUpdateGap);
}
