using System.Globalization;
using Boundora.Core.DataFiles;
using Boundora.Engine.Prefs;

namespace Boundora.Core.Profile;

/// <summary>
/// The last daily reward paid, kept in UserData beside the coins and powers it paid, so the one file write that pays
/// a reward also records it. The collected flags live in the preferences; at each check they are brought in line
/// with the file: a reward paid in this week counts as collected even if the game stopped before its flag was
/// stored, and a week whose last payment lies before its first day starts with every flag clear.
/// </summary>
internal static class DailyRewardLedger
{
    public const string Element = "DailyRewardPaid";
    private const string DateFormat = "yyyy-MM-dd";

    public static void Record(ProfileDocuments documents, DateTime paidOn, int day)
    {
        if (documents.UserData?.Root is not { } root) return;
        var stamp = paidOn.ToString(DateFormat, CultureInfo.InvariantCulture) + ":" + day.ToString(CultureInfo.InvariantCulture);
        if (root.Element(Element) is { } element) element.SetAttributeValue(UserDataShape.Value, stamp);
        else root.Add(new System.Xml.Linq.XElement(Element, new System.Xml.Linq.XAttribute(UserDataShape.Value, stamp)));
        documents.SaveUserData();
    }

    /// <summary>Brings the flags in line with the last payment; the week began on <paramref name="weekStart"/>.</summary>
    /// <returns>What was changed, for the log, or null when nothing was.</returns>
    public static string? Reconcile(ProfileDocuments documents, IPreferenceStore prefs, DateTime weekStart)
    {
        if (!TryRead(documents, out var paidOn, out var day)) return null;
        if (paidOn < weekStart.Date)
        {
            var cleared = false;
            for (var d = 1; d <= RewardWeek.DaysInWeek; d++)
            {
                if (prefs.GetInt(PrefKeys.DayRewardCollected(d)) == 0) continue;
                prefs.SetInt(PrefKeys.DayRewardCollected(d), 0);
                cleared = true;
            }
            return cleared ? "A new reward week has begun; every day is open again." : null;
        }
        if (prefs.GetInt(PrefKeys.DayRewardCollected(day)) != 0) return null;
        prefs.SetInt(PrefKeys.DayRewardCollected(day), 1);
        return $"Day {day}'s reward was paid before the game stopped; it is marked collected.";
    }

    private static bool TryRead(ProfileDocuments documents, out DateTime paidOn, out int day)
    {
        paidOn = default;
        day = 0;
        var stamp = (string?)documents.UserSetting(Element)?.Attribute(UserDataShape.Value);
        if (stamp is null || stamp.Split(':') is not [var date, var number]) return false;
        return DateTime.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out paidOn)
            && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out day)
            && day is >= 1 and <= RewardWeek.DaysInWeek;
    }
}
