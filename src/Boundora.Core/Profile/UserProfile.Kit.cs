using Boundora.Core.DataFiles;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    public void SetTshirtID(int ID)
    {
        if (RecordBoughtItem(KitSlot.Tshirt, ID)) TshirtID = ID;
    }

    public void SetTrackID(int ID)
    {
        if (RecordBoughtItem(KitSlot.Track, ID)) TrackID = ID;
    }

    public void SetBatID(int ID)
    {
        if (RecordBoughtItem(KitSlot.Bat, ID)) BatID = ID;
    }

    public void SetAccessoryID(int ID)
    {
        if (RecordBoughtItem(KitSlot.Accessory, ID)) AccessoryID = ID;
    }

    /// <summary>Equips the item and adds it to the owned list in the file; false when there is no document.</summary>
    private bool RecordBoughtItem(KitSlot slot, int id)
    {
        if (xdoc_userData is null) return false;
        if (UserSetting(slot.Element) is not { } element) return true;
        var idText = ShapeReader.FormatInt(id);
        SetValue(element, id);
        element.SetAttributeValue(slot.OwnedAttribute, (string?)element.Attribute(slot.OwnedAttribute) + "," + idText);
        SaveUserData();
        return true;
    }
}
