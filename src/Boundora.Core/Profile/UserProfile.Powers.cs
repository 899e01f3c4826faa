using Boundora.Core.DataFiles;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>What "LastUnlockedItem" holds after a power was unlocked (1 to 4 are the shop's tabs).</summary>
    public const int UnlockedItemPower = 5;

    public int GetPowerCount(int powerId) => GetPowerDetails(powerId)?.PowerCount ?? 0;

    public PowerData? GetPowerDetails(int powerId)
    {
        // A loop, not a search with a lambda: the power bar asks this many times on every ball.
        foreach (var power in S.PowerDetails)
            if (power.PowerId == powerId) return power;
        return null;
    }

    public int GetPowerCoinValue(int powerId) => GetPowerDetails(powerId)?.PowerValue ?? 0;

    public bool GetPowerUnlockStatus(int powerId) => World.Preferences.GetInt(PrefKeys.PowerUnlocked(powerId)) != 0;

    /// <summary>Sets the count held of a power; an id without a record changes nothing, but the file is saved all the same.</summary>
    public void SetPowerCount(int powerId, int powerCount)
    {
        if (GetPowerDetails(powerId) is { } record)
        {
            record.PowerCount = powerCount;
            if (UserDataDocument is not null)
            {
                var id = ShapeReader.FormatInt(powerId);
                foreach (var power in UserDataDocument.Descendants(UserDataShape.Power))
                    if ((string?)power.Attribute("id") == id) SetValue(power, powerCount);
            }
            OnPowerCountUpdate();
        }
        SaveUserData();
    }

    /// <summary>
    /// Unlocks a power: its id joins "TotalUnlockedPowers" in unlock order, and it becomes the latest unlock.
    /// False, with nothing changed, when it was unlocked already, so the list never holds an id twice.
    /// </summary>
    public bool UnlockPower(int id)
    {
        if (GetPowerUnlockStatus(id)) return false;
        var prefs = World.Preferences;
        var unlocked = prefs.GetString(PrefKeys.TotalUnlockedPowers);
        var idText = ShapeReader.FormatInt(id);
        prefs.SetString(PrefKeys.TotalUnlockedPowers, unlocked.Length == 0 ? idText : unlocked + "," + idText);
        prefs.SetInt(PrefKeys.PowerUnlocked(id), 1);
        prefs.SetInt(PrefKeys.LastUnlockedItem, UnlockedItemPower);
        prefs.SetInt(PrefKeys.LastUnlockedItemID, id);
        return true;
    }
}
