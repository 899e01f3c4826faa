/*
 * Turns the single token of a command-line option into a checked value. A reader that refuses its
 * token adds an error to the ArgumentResult and returns a placeholder (0 or an empty string)
 * instead of throwing, so the result counts only when parsing reported no errors.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Boundora.Desktop.Hosting;

/// <summary>Reads one option's value and words the refusal the way the usage text describes the option.</summary>
internal static class OptionValues
{
    public static string NonEmpty(ArgumentResult result)
    {
        var value = Value(result);
        if (value.Length == 0) result.AddError($"{Name(result)} needs a value.");
        return value;
    }

    public static int AnyInt(ArgumentResult result)
    {
        var value = Value(result);
        // Accepts "-5" and "+5"; spaces, thousands separators and numbers beyond the int range are
        // refused.
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        result.AddError($"{Name(result)} needs a whole number, not '{value}'.");
        return 0;
    }

    public static int PositiveInt(ArgumentResult result)
    {
        var value = Value(result);
        // NumberStyles.None allows digits only, so "+5" and "-5" already fail to parse, while "0"
        // parses and is refused by the range test.
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        result.AddError($"{Name(result)} needs a whole number above zero, not '{value}'.");
        return 0;
    }

    public static int PowerId(ArgumentResult result)
    {
        var value = Value(result);
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 7) return n;
        result.AddError($"{Name(result)} needs a power id from 1 to 7, not '{value}'.");
        return 0;
    }

    /// <summary>A format as typed (any case) to its play option.</summary>
    public static string Mode(ArgumentResult result)
    {
        var value = Value(result);
        // Upper-casing by the invariant culture keeps the match independent of the user's locale:
        // "odi" becomes "ODI" and gives "IOModeODI".
        var mode = value.ToUpperInvariant() switch
        {
            "T10" => "IOModeT10",
            "T20" => "IOModeT20",
            "ODI" => "IOModeODI",
            "TEST" => "IOModeTest",
            "CHALLENGE" => "ChallengeMode",
            _ => null,
        };
        if (mode is null) result.AddError($"{Name(result)} needs T10, T20, ODI, Test or Challenge, not '{value}'.");
        return mode ?? "";
    }

    // The arity is checked before any value is read, so exactly one token is there.
    private static string Value(ArgumentResult result) => result.Tokens[0].Value;

    /// <summary>
    /// An option's argument has the option as its parent, whose name is the one the user typed
    /// against; otherwise the argument's own name is used.
    /// </summary>
    private static string Name(ArgumentResult result) => result.Parent is OptionResult option ? option.Option.Name : result.Argument.Name;
}
