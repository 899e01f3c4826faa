/*
 * Equips a shirt, track, bat or accessory: each setter records the choice in UserData first and
 * changes the running id only when that document is loaded.
 */
using Boundora.Core.DataFiles;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    public void SetTshirtID(int id)
    {
        if (RecordBoughtItem(KitSlot.Tshirt, id)) TshirtID = id;
    }

    public void SetTrackID(int id)
    {
        if (RecordBoughtItem(KitSlot.Track, id)) TrackID = id;
    }

    public void SetBatID(int id)
    {
        if (RecordBoughtItem(KitSlot.Bat, id)) BatID = id;
    }

    public void SetAccessoryID(int id)
    {
        if (RecordBoughtItem(KitSlot.Accessory, id)) AccessoryID = id;
    }

    /// <summary>Equips the item and adds it to the owned list in the file; false when there is no document.</summary>
    private bool RecordBoughtItem(KitSlot slot, int id)
    {
        if (UserDataDocument is null) return false;
        // A missing setting element means nothing is written or saved, yet the running id still
        // changes.
        if (UserSetting(slot.Element) is not { } element) return true;
        var idText = ShapeReader.FormatInt(id);
        SetValue(element, id);
        // Owned "1,2" plus id 3 gives "1,2,3"; a missing attribute casts to null and gives ",3".
        element.SetAttributeValue(slot.OwnedAttribute, (string?)element.Attribute(slot.OwnedAttribute) + "," + idText);
        SaveUserData();
        return true;
    }
}
