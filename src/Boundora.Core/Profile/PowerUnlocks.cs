using Boundora.Core.DataFiles;
using Boundora.Engine.Prefs;

namespace Boundora.Core.Profile;

/// <summary>Which powers are unlocked, kept in the preferences rather than in a data file.</summary>
internal static class PowerUnlocks
{
    /// <summary>What "LastUnlockedItem" holds after a power was unlocked (1 to 4 are the shop's tabs).</summary>
    public const int UnlockedItemPower = 5;

    public static bool IsUnlocked(IPreferenceStore prefs, int powerId) => prefs.GetInt(PrefKeys.PowerUnlocked(powerId)) != 0;

    /// <summary>
    /// Its id joins "TotalUnlockedPowers" in unlock order, and it becomes the latest unlock. False, with nothing
    /// changed, when it was unlocked already, so the list never holds an id twice.
    /// </summary>
    public static bool Unlock(IPreferenceStore prefs, int id)
    {
        if (IsUnlocked(prefs, id)) return false;
        var unlocked = prefs.GetString(PrefKeys.TotalUnlockedPowers);
        var idText = ShapeReader.FormatInt(id);
        prefs.SetString(PrefKeys.TotalUnlockedPowers, unlocked.Length == 0 ? idText : unlocked + "," + idText);
        prefs.SetInt(PrefKeys.PowerUnlocked(id), 1);
        prefs.SetInt(PrefKeys.LastUnlockedItem, UnlockedItemPower);
        prefs.SetInt(PrefKeys.LastUnlockedItemID, id);
        return true;
    }
}
