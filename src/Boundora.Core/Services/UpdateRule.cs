using System.Globalization;

namespace Boundora.Core.Services;

/// <summary>The one force-update rule: the installed version lags the latest by at least the gap.</summary>
public static class UpdateRule
{
    /// <summary>
    /// All three read and subtracted in single precision, so 1.9 − 1.7 falls just short of 0.2 while 2.0 − 1.9 reaches
    /// 0.1. A value that is not a decimal number (empty, "1.2.3") forces nothing.
    /// </summary>
    public static bool IsForced(string? installed, string? latest, string? gap) =>
        TryRead(installed, out var app)
        && TryRead(latest, out var newest)
        && TryRead(gap, out var allowed)
        && newest - app >= allowed;

    private static bool TryRead(string? text, out float value)
    {
        value = 0f;
        return text is not null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }
}
