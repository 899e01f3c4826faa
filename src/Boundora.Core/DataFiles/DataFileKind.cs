using System.Xml.Linq;
using Boundora.Core.Profile;

namespace Boundora.Core.DataFiles;

/// <summary>One of the five data files: its name on disk, its default resource, and the judge of its shape.</summary>
internal sealed class DataFileKind
{
    public static readonly DataFileKind UserData =
        new(UserProfile.UserDataXMLName, DefaultDataFiles.UserData, UserDataShape.FindFault);
    public static readonly DataFileKind GameData =
        new(UserProfile.GameDataXMLName, DefaultDataFiles.GameData, GameDataShape.FindFault);
    public static readonly DataFileKind WheelData =
        new(UserProfile.WheelDataXMLName, DefaultDataFiles.WheelData, WheelDataShape.FindFault);
    public static readonly DataFileKind PurchaseData =
        new(UserProfile.PurchaseDataXMLName, DefaultDataFiles.PurchaseData, PurchaseDataShape.FindFault);
    public static readonly DataFileKind ChallengeData =
        new(UserProfile.ChallengeDataXMLName, DefaultDataFiles.ChallengeData, ChallengeDataShape.FindFault);

    public static readonly IReadOnlyList<DataFileKind> All = [UserData, GameData, WheelData, PurchaseData, ChallengeData];

    private readonly Func<XDocument, string?> _findFault;

    private DataFileKind(string fileName, string resourceName, Func<XDocument, string?> findFault)
    {
        FileName = fileName;
        ResourceName = resourceName;
        _findFault = findFault;
    }

    public string FileName { get; }
    public string ResourceName { get; }

    /// <summary>How the document breaks this file's shape, or null when it is a valid file of this kind.</summary>
    public string? FindFault(XDocument document) => document.Root is null ? "the document has no root" : _findFault(document);
}
