using System.Globalization;

namespace Boundora.Core;

/// <summary>
/// Local date-time texts kept in the preferences. One fixed form, so a text written on one machine reads back
/// the same whatever the culture it is read under.
/// </summary>
public static class TimeText
{
    private const string Form = "yyyy-MM-dd HH:mm:ss";

    public static string Format(DateTime localTime) => localTime.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>The time a text stands for; false for an empty or unreadable text.</summary>
    public static bool TryParse(string text, out DateTime localTime) =>
        DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out localTime);
}
