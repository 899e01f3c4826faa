using System.Text.RegularExpressions;

namespace Boundora.Server.Records;

/// <summary>
/// The keys under "PlayerScoreData": a device's own id (32 lower-case hex digits), or that id, "-" and a short
/// name for one of the computer players the device has raced, which only that device may write.
/// </summary>
public static partial class ChildIds
{
    public const int DeviceIdLength = 32;
    public const int MaxLength = DeviceIdLength + 1 + 24;

    public static bool IsDeviceId(string? id) => id is not null && DeviceId().IsMatch(id);

    /// <summary>The device that owns a child, or null when the key is not one of the two forms.</summary>
    public static string? OwnerOf(string? childId)
    {
        if (childId is null) return null;
        var match = Child().Match(childId);
        return match.Success ? match.Groups["device"].Value : null;
    }

    public static bool IsComputerChild(string childId) => childId.Length > DeviceIdLength;

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex DeviceId();

    [GeneratedRegex("^(?<device>[0-9a-f]{32})(-[0-9a-z]{1,24})?$")]
    private static partial Regex Child();
}
