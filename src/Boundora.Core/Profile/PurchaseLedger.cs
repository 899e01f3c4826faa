using System.Xml.Linq;
using Boundora.Core.DataFiles;

namespace Boundora.Core.Profile;

/// <summary>
/// The store transactions already granted, kept in UserData beside what they granted, so the one file write that
/// grants a purchase also records it. A transaction the store reports again (the game stopped before it was
/// finished) is then recognised and never granted twice.
/// </summary>
internal static class PurchaseLedger
{
    public const string Element = "PurchasesGranted";

    public static bool Contains(ProfileDocuments documents, string transactionId) =>
        Ids(documents).Contains(transactionId, StringComparer.Ordinal);

    /// <summary>Adds the id to the record; saved with the batch it is written in.</summary>
    public static void Record(ProfileDocuments documents, string transactionId)
    {
        if (documents.UserData?.Root is not { } root) return;
        var value = string.Join(",", Ids(documents).Append(transactionId).Distinct(StringComparer.Ordinal));
        if (root.Element(Element) is { } element) element.SetAttributeValue(UserDataShape.Value, value);
        else root.Add(new XElement(Element, new XAttribute(UserDataShape.Value, value)));
        documents.SaveUserData();
    }

    private static string[] Ids(ProfileDocuments documents) =>
        ((string?)documents.UserSetting(Element)?.Attribute(UserDataShape.Value) ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
