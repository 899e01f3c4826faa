using Boundora.Core.DataFiles;

namespace Boundora.Core.Profile;

/// <summary>The kit the player wears, one id a slot, and the recording of a bought item as worn and owned.</summary>
internal sealed class KitChoice
{
    public int TshirtID { get; set; }
    public int TrackID { get; set; }
    public int BatID { get; set; }
    public int AccessoryID { get; set; }

    public void Load(UserDataContent content)
    {
        TshirtID = content.TshirtID;
        TrackID = content.TrackID;
        BatID = content.BatID;
        AccessoryID = content.AccessoryID;
    }

    public void SetTshirt(int id, ProfileDocuments documents)
    {
        if (RecordBoughtItem(KitSlot.Tshirt, id, documents)) TshirtID = id;
    }

    public void SetTrack(int id, ProfileDocuments documents)
    {
        if (RecordBoughtItem(KitSlot.Track, id, documents)) TrackID = id;
    }

    public void SetBat(int id, ProfileDocuments documents)
    {
        if (RecordBoughtItem(KitSlot.Bat, id, documents)) BatID = id;
    }

    public void SetAccessory(int id, ProfileDocuments documents)
    {
        if (RecordBoughtItem(KitSlot.Accessory, id, documents)) AccessoryID = id;
    }

    /// <summary>Equips the item and adds it to the owned list in the file; false when there is no document.</summary>
    private static bool RecordBoughtItem(KitSlot slot, int id, ProfileDocuments documents)
    {
        if (documents.UserData is null) return false;
        if (documents.UserSetting(slot.Element) is not { } element) return true;
        var idText = ShapeReader.FormatInt(id);
        ProfileDocuments.SetValue(element, id);
        element.SetAttributeValue(slot.OwnedAttribute, (string?)element.Attribute(slot.OwnedAttribute) + "," + idText);
        documents.SaveUserData();
        return true;
    }
}
