using System.Globalization;
using System.Xml.Linq;

namespace Boundora.Core.DataFiles;

/// <summary>
/// Reads attributes for a file shape and remembers the first way the document breaks it. Reading goes on
/// after a fault with neutral values, so one pass both loads a good document and judges a bad one.
/// Faults name elements and attributes only, never values: the plain content stays out of the log.
/// </summary>
internal sealed class ShapeReader
{
    public string? Fault { get; private set; }

    public bool IsValid => Fault is null;

    public void Fail(string fault) => Fault ??= fault;

    public string Text(XElement element, string attribute)
    {
        var found = element.Attribute(attribute);
        if (found is not null) return found.Value;
        Fail($"the element '{element.Name}' lacks the attribute '{attribute}'");
        return "";
    }

    public int Int(XElement element, string attribute)
    {
        var found = element.Attribute(attribute);
        if (found is null)
        {
            Fail($"the element '{element.Name}' lacks the attribute '{attribute}'");
            return 0;
        }
        if (TryParseInt(found.Value, out var value)) return value;
        Fail($"the attribute '{attribute}' of '{element.Name}' is not a whole number");
        return 0;
    }

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static string FormatInt(int value) => value.ToString(CultureInfo.InvariantCulture);
}
