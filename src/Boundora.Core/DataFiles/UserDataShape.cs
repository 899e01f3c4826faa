using System.Xml.Linq;
using Boundora.Core.Records;

namespace Boundora.Core.DataFiles;

/// <summary>What UserData.xml holds, read once; optional settings are null when the file leaves them out.</summary>
internal sealed class UserDataContent
{
    public int? UserLevel { get; set; }
    public int UserRank { get; set; }
    public int UserRankCurrentValue { get; set; }
    public int UserRankIdealValue { get; set; }
    public string? UserSubLevel { get; set; }
    public List<PowerData> Powers { get; } = new();
    public int CoinValue { get; set; }
    public int TshirtID { get; set; }
    public int TrackID { get; set; }
    public int BatID { get; set; }
    public int AccessoryID { get; set; }
    public int? ChallengeLevel { get; set; }
}

/// <summary>
/// The shape of UserData.xml. The settings the edits change in place (coins, medal values, kit, one power per
/// id) must be there; the rest may be left out, but what is there must read.
/// </summary>
internal static class UserDataShape
{
    public const string UserLevel = "UserLevel";
    public const string UserRank = "UserRank";
    public const string UserRankCurrentValue = "UserRankCurrentValue";
    public const string UserRankIdealValue = "UserRankIdealValue";
    public const string UserSubLevel = "UserSubLevel";
    public const string CoinValue = "CoinValue";
    public const string ChallengeLevel = "ChallengeLevel";
    public const string Power = "Power";
    public const string Value = "value";

    /// <summary>Every power id the game offers; each needs its record.</summary>
    public static readonly int[] PowerIds = [1, 2, 3, 4, 5];

    public static string? FindFault(XDocument document)
    {
        var reader = new ShapeReader();
        Read(document, reader);
        return reader.Fault;
    }

    public static UserDataContent Read(XDocument document, ShapeReader reader)
    {
        var content = new UserDataContent();
        var root = document.Root!;
        content.UserLevel = OptionalInt(root, UserLevel, reader);
        content.UserRank = RequiredInt(root, UserRank, reader);
        content.UserRankCurrentValue = RequiredInt(root, UserRankCurrentValue, reader);
        content.UserRankIdealValue = RequiredInt(root, UserRankIdealValue, reader);
        if (root.Element(UserSubLevel) is { } subLevel) content.UserSubLevel = reader.Text(subLevel, Value);
        foreach (var power in root.Descendants(Power))
        {
            content.Powers.Add(new PowerData(
                reader.Int(power, "id"), reader.Int(power, Value), reader.Text(power, "Desc"), reader.Int(power, "PowerValue")));
        }
        foreach (var id in PowerIds)
            if (!content.Powers.Exists(p => p.PowerId == id)) reader.Fail($"no '{Power}' has the id {id}");
        content.CoinValue = RequiredInt(root, CoinValue, reader);
        // A balance is never below nothing; a file that says so has been tampered with or damaged.
        if (content.CoinValue < 0) reader.Fail($"the element '{CoinValue}' holds a negative balance");
        content.TshirtID = KitItem(root, KitSlot.Tshirt, reader);
        content.TrackID = KitItem(root, KitSlot.Track, reader);
        content.BatID = KitItem(root, KitSlot.Bat, reader);
        content.AccessoryID = KitItem(root, KitSlot.Accessory, reader);
        content.ChallengeLevel = OptionalInt(root, ChallengeLevel, reader);
        return content;
    }

    private static int RequiredInt(XElement root, string name, ShapeReader reader) =>
        reader.Required(root, name) is { } element ? reader.Int(element, Value) : 0;

    private static int? OptionalInt(XElement root, string name, ShapeReader reader) =>
        root.Element(name) is { } element ? reader.Int(element, Value) : null;

    private static int KitItem(XElement root, KitSlot slot, ShapeReader reader)
    {
        if (reader.Required(root, slot.Element) is not { } element) return 0;
        reader.IntList(element, slot.OwnedAttribute);
        return reader.Int(element, Value);
    }
}
