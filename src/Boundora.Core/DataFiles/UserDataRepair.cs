/*
 * Mends a UserData document in place, setting by setting, and returns what it found wrong. Repair
 * takes the plain settings first, then the sign of the balance, the kit slots and the powers,
 * drawing replacements from the defaults document where it has them. Afterwards UserDataShape.Read
 * can take the values without reporting faults of its own. Both documents need the root that
 * UserDataShape describes, since settings are looked up as direct children of it.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Boundora.Core.DataFiles;

/// <summary>
/// Reads each UserData setting on its own and puts the default's copy in place of one that is missing (when the
/// edits need it) or does not read, so the rest of the player's progress is kept. Faults name elements and
/// attributes only, never values.
/// </summary>
internal static class UserDataRepair
{
    /// <returns>One line per part that took its default; empty when the document read whole.</returns>
    public static List<string> Repair(XDocument document, XDocument? defaults)
    {
        var root = document.Root!;
        var fallback = defaults?.Root;
        var faults = new List<string>();
        foreach (var name in UserDataShape.RequiredSettings)
            RepairValue(root, fallback, name, UserDataShape.Value, IsWholeNumber, required: true, faults);
        foreach (var name in UserDataShape.OptionalSettings)
            RepairValue(root, fallback, name, UserDataShape.Value, IsWholeNumber, required: false, faults);
        // The sub level is free text, so the check accepts whatever is there; only an element
        // without its value attribute counts as a fault.
        RepairValue(root, fallback, UserDataShape.UserSubLevel, UserDataShape.Value, _ => true, required: false, faults);
        // A balance is never below nothing; a file that says so has been tampered with or damaged.
        if (root.Element(UserDataShape.CoinValue) is { } coins && ShapeReader.TryParseInt((string?)coins.Attribute(UserDataShape.Value) ?? "", out var balance) && balance < 0)
        {
            faults.Add($"the element '{UserDataShape.CoinValue}' holds a negative balance");
            // The loops above have already replaced a balance that does not parse, so this step
            // deals with the sign alone: "-50" becomes the default's balance, or "0" without one.
            coins.SetAttributeValue(UserDataShape.Value, DefaultAttribute(fallback, UserDataShape.CoinValue, UserDataShape.Value) ?? "0");
        }
        foreach (var slot in UserDataShape.KitSlots())
        {
            RepairValue(root, fallback, slot.Element, UserDataShape.Value, IsWholeNumber, required: true, faults);
            // The call before this one has made sure the element exists, so this one only has the
            // owned list to mend. "0, 3" reads; "" and "0,,3" do not, as each piece between commas
            // must be a number.
            RepairValue(root, fallback, slot.Element, slot.OwnedAttribute, IsListOfWholeNumbers, required: true, faults);
        }
        RepairPowers(root, fallback, faults);
        return faults;
    }

    private static void RepairValue(XElement root, XElement? fallback, string name, string attribute, Func<string, bool> reads,
        bool required, List<string> faults)
    {
        var element = root.Element(name);
        if (element is null)
        {
            // An absent optional setting is a valid state, which Read reports as null, so it is
            // neither added nor listed as a fault.
            if (!required) return;
            faults.Add($"the element '{name}' is missing");
            // The new element has no attribute yet, so the check below falls through and the
            // default is filled in.
            element = new XElement(name);
            root.Add(element);
        }
        if (element.Attribute(attribute) is { } found && reads(found.Value)) return;
        faults.Add(element.Attribute(attribute) is null
            ? $"the element '{name}' lacks the attribute '{attribute}'"
            : $"the attribute '{attribute}' of '{name}' does not read");
        var replacement = DefaultAttribute(fallback, name, attribute);
        // Without a default, an optional element is removed so that it reads as absent, while a
        // required one gets "0". With UserLevel "abc" and no default, Read then returns null for
        // the level.
        if (replacement is null && !required) element.Remove();
        else element.SetAttributeValue(attribute, replacement ?? "0");
    }

    private static void RepairPowers(XElement root, XElement? fallback, List<string> faults)
    {
        // The list is taken before the loop because removing elements while Descendants is still
        // walking the tree would upset the walk.
        foreach (var power in root.Descendants(UserDataShape.Power).ToList())
        {
            // A ShapeReader keeps its first fault for good, so each power needs a new one; a
            // shared reader would condemn all powers after the first bad one.
            var reader = new ShapeReader();
            reader.Int(power, "id");
            reader.Int(power, UserDataShape.Value);
            reader.Text(power, "Desc");
            reader.Int(power, "PowerValue");
            if (reader.IsValid) continue;
            faults.Add(reader.Fault!);
            power.Remove();
        }
        // Runs after the removal above, so a power dropped as unreadable counts as missing here
        // and is restored from the defaults, if they hold that id.
        foreach (var id in UserDataShape.PowerIds)
        {
            var idText = ShapeReader.FormatInt(id);
            if (root.Descendants(UserDataShape.Power).Any(p => (string?)p.Attribute("id") == idText)) continue;
            faults.Add($"no '{UserDataShape.Power}' has the id {idText}");
            var record = fallback?.Descendants(UserDataShape.Power).FirstOrDefault(p => (string?)p.Attribute("id") == idText);
            // A copy is inserted, which leaves the defaults document unchanged.
            if (record is not null) PowerParent(root).Add(new XElement(record));
        }
    }

    /// <summary>
    /// Restored powers join the surviving ones, wherever the file keeps them. With no power left
    /// they go into the existing "Powers" element, and a new one is made only when that is absent
    /// too.
    /// </summary>
    private static XElement PowerParent(XElement root)
    {
        if (root.Descendants(UserDataShape.Power).FirstOrDefault()?.Parent is { } parent) return parent;
        if (root.Element(UserDataShape.Powers) is { } list) return list;
        var made = new XElement(UserDataShape.Powers);
        root.Add(made);
        return made;
    }

    private static string? DefaultAttribute(XElement? fallback, string name, string attribute) =>
        (string?)fallback?.Element(name)?.Attribute(attribute);

    /// <summary>
    /// A leading sign is allowed, but spaces, decimals and values outside the int range are not:
    /// "-3" passes, " 3", "1.5" and "3000000000" fail.
    /// </summary>
    private static bool IsWholeNumber(string text) => ShapeReader.TryParseInt(text, out _);

    // People who edit the file by hand write "0, 3"; the spaces mean nothing.
    private static bool IsListOfWholeNumbers(string text) =>
        text.Split(',').All(part => int.TryParse(part, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out _));
}
