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
/// The shape of UserData.xml. The file is judged whole only by its root and by holding at least one setting; each
/// setting is then read on its own (<see cref="UserDataRepair"/>), so one bad element costs that element only.
/// </summary>
internal static class UserDataShape
{
    public const string RootName = "UserData";
    public const string UserLevel = "UserLevel";
    public const string UserRank = "UserRank";
    public const string UserRankCurrentValue = "UserRankCurrentValue";
    public const string UserRankIdealValue = "UserRankIdealValue";
    public const string UserSubLevel = "UserSubLevel";
    public const string CoinValue = "CoinValue";
    public const string ChallengeLevel = "ChallengeLevel";
    public const string Powers = "Powers";
    public const string Power = "Power";
    public const string Value = "value";

    /// <summary>Every power id the game offers; each needs its record.</summary>
    public static readonly int[] PowerIds = [1, 2, 3, 4, 5];

    /// <summary>The settings the edits change in place: a file without one gets it from the default.</summary>
    public static readonly string[] RequiredSettings = [UserRank, UserRankCurrentValue, UserRankIdealValue, CoinValue];

    public static readonly string[] OptionalSettings = [UserLevel, ChallengeLevel];

    public static string? FindFault(XDocument document)
    {
        var root = document.Root!;
        if (root.Name != RootName) return $"the root is not '{RootName}'";
        var known = RequiredSettings.Concat(OptionalSettings).Append(UserSubLevel).Concat(KitSlots().Select(s => s.Element));
        if (!known.Any(name => root.Element(name) is not null) && !root.Descendants(Power).Any()) return "it holds no setting";
        return null;
    }

    public static IEnumerable<KitSlot> KitSlots() => [KitSlot.Tshirt, KitSlot.Track, KitSlot.Bat, KitSlot.Accessory];

    /// <summary>Reads a document every element of which reads, as <see cref="UserDataRepair"/> leaves it.</summary>
    public static UserDataContent Read(XDocument document)
    {
        var root = document.Root!;
        var content = new UserDataContent
        {
            UserLevel = OptionalInt(root, UserLevel),
            UserRank = RequiredInt(root, UserRank),
            UserRankCurrentValue = RequiredInt(root, UserRankCurrentValue),
            UserRankIdealValue = RequiredInt(root, UserRankIdealValue),
            UserSubLevel = (string?)root.Element(UserSubLevel)?.Attribute(Value),
            CoinValue = RequiredInt(root, CoinValue),
            TshirtID = RequiredInt(root, KitSlot.Tshirt.Element),
            TrackID = RequiredInt(root, KitSlot.Track.Element),
            BatID = RequiredInt(root, KitSlot.Bat.Element),
            AccessoryID = RequiredInt(root, KitSlot.Accessory.Element),
            ChallengeLevel = OptionalInt(root, ChallengeLevel),
        };
        var reader = new ShapeReader();
        foreach (var power in root.Descendants(Power))
            content.Powers.Add(new PowerData(reader.Int(power, "id"), reader.Int(power, Value), reader.Text(power, "Desc"), reader.Int(power, "PowerValue")));
        return content;
    }

    private static int RequiredInt(XElement root, string name) => OptionalInt(root, name) ?? 0;

    private static int? OptionalInt(XElement root, string name) =>
        root.Element(name)?.Attribute(Value) is { } value && ShapeReader.TryParseInt(value.Value, out var number) ? number : null;
}
