using System.Globalization;
using Boundora.Core.Services;

namespace Boundora.Shell.Navigation;

/// <summary>When the app must be updated before it is played on.</summary>
public static class ForcedUpdate
{
    /// <summary>
    /// Whether the update screen is due: the latest version is ahead of the app's by at least the gap. Only when all
    /// three are known decimal numbers; the remote ones are unknown until the remote configuration has been read.
    /// </summary>
    public static bool IsDue(IVersionInfo version)
    {
        if (!TryParseVersion(version.AppVersion, out var app)
            || !TryParseVersion(version.LatestVersion, out var latest)
            || !TryParseVersion(version.ForceUpdateGap, out var gap))
            return false;
        return latest - app >= gap;
    }

    private static bool TryParseVersion(string? text, out decimal value)
    {
        value = 0m;
        return text is not null
            && decimal.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
                CultureInfo.InvariantCulture, out value);
    }
}
