using System.Xml.Linq;
using Boundora.Core.Profile;

namespace Boundora.Core.DataFiles;

/// <summary>One of the five data files: its name on disk, its default resource, and the judge of its shape.</summary>
internal sealed class DataFileKind
{
    public static readonly DataFileKind UserData =
        new(UserProfile.UserDataXMLName, DefaultDataFiles.UserData, UserDataShape.FindFault, "Your progress");
    public static readonly DataFileKind GameData =
        new(UserProfile.GameDataXMLName, DefaultDataFiles.GameData, GameDataShape.FindFault, "The level table");
    public static readonly DataFileKind WheelData =
        new(UserProfile.WheelDataXMLName, DefaultDataFiles.WheelData, WheelDataShape.FindFault, "The wheel table");
    public static readonly DataFileKind PurchaseData =
        new(UserProfile.PurchaseDataXMLName, DefaultDataFiles.PurchaseData, PurchaseDataShape.FindFault, "The purchase record");
    public static readonly DataFileKind ChallengeData =
        new(UserProfile.ChallengeDataXMLName, DefaultDataFiles.ChallengeData, ChallengeDataShape.FindFault, "The challenge ladder");

    public static readonly IReadOnlyList<DataFileKind> All = [UserData, GameData, WheelData, PurchaseData, ChallengeData];

    private readonly Func<XDocument, string?> _findFault;

    private DataFileKind(string fileName, string resourceName, Func<XDocument, string?> findFault, string shownName)
    {
        FileName = fileName;
        ResourceName = resourceName;
        _findFault = findFault;
        ShownName = shownName;
    }

    public string FileName { get; }
    public string ResourceName { get; }

    /// <summary>What the file holds, in the player's words.</summary>
    public string ShownName { get; }

    /// <summary>How the document breaks this file's shape, or null when it is a valid file of this kind.</summary>
    public string? FindFault(XDocument document) => document.Root is null ? "the document has no root" : _findFault(document);
}
