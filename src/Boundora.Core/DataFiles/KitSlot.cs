namespace Boundora.Core.DataFiles;

/// <summary>A kit category: the UserData element holding the equipped id and the attribute listing the owned ids.</summary>
public sealed class KitSlot
{
    public static readonly KitSlot Tshirt = new("TshirtID", "OwenedTshirts");
    public static readonly KitSlot Track = new("TrackID", "OwenedTracks");
    public static readonly KitSlot Bat = new("BatID", "OwenedBats");
    public static readonly KitSlot Accessory = new("AccessoryID", "OwenedAccessories");

    private KitSlot(string element, string ownedAttribute)
    {
        Element = element;
        OwnedAttribute = ownedAttribute;
    }

    public string Element { get; }
    public string OwnedAttribute { get; }
}
