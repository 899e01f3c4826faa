using System.Globalization;
using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Engine.Prefs;

namespace Boundora.Core.Profile;

/// <summary>
/// The achievements whose coins were paid, kept in UserData beside the coins, so the one file write that pays a
/// reward also records it. The collected flags live in the preferences and are stored after the file; at start-up
/// every recorded achievement whose flag is missing (the game stopped in between) is marked collected, so its
/// coins are never offered again.
/// </summary>
internal static class AchievementLedger
{
    public const string Element = "AchievementsPaid";

    public const int Count = 22;

    public static HashSet<int> Paid(ProfileDocuments documents)
    {
        var paid = new HashSet<int>();
        var list = (string?)documents.UserSetting(Element)?.Attribute(UserDataShape.Value) ?? "";
        foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id is >= 1 and <= Count) paid.Add(id);
        return paid;
    }

    /// <summary>Adds the ids to the record; saved with the batch it is written in.</summary>
    public static void Record(ProfileDocuments documents, IEnumerable<int> ids)
    {
        if (documents.UserData?.Root is not { } root) return;
        var paid = Paid(documents);
        paid.UnionWith(ids);
        var ordered = paid.Order();
        var value = string.Join(",", ordered.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        if (root.Element(Element) is { } element) element.SetAttributeValue(UserDataShape.Value, value);
        else root.Add(new XElement(Element, new XAttribute(UserDataShape.Value, value)));
        documents.SaveUserData();
    }

    /// <summary>Marks collected every recorded achievement whose flag is missing.</summary>
    /// <returns>What was changed, for the log, or null when nothing was.</returns>
    public static string? Reconcile(ProfileDocuments documents, IPreferenceStore prefs)
    {
        var marked = new List<int>();
        foreach (var id in Paid(documents).Order())
        {
            if (prefs.GetInt(PrefKeys.AchievementCollected(id)) != 0) continue;
            prefs.SetInt(PrefKeys.AchievementCollected(id), 1);
            marked.Add(id);
        }
        return marked.Count == 0
            ? null
            : "Achievement rewards paid before the game stopped are marked collected: " + string.Join(",", marked) + ".";
    }
}
