using Boundora.Core.Records;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>What "LastUnlockedItem" holds after a power was unlocked (1 to 4 are the shop's tabs).</summary>
    public const int UnlockedItemPower = PowerUnlocks.UnlockedItemPower;

    public const int PlayersInMatch = FinishingPositions.PlayersInMatch;

    public int GetPowerCount(int powerId) => GetPowerDetails(powerId)?.PowerCount ?? 0;

    public PowerData? GetPowerDetails(int powerId) => State.Powers.Find(powerId);

    public int GetPowerCoinValue(int powerId) => GetPowerDetails(powerId)?.PowerValue ?? 0;

    public bool GetPowerUnlockStatus(int powerId) => PowerUnlocks.IsUnlocked(World.Preferences, powerId);

    /// <summary>Sets the count held of a power; an id without a record changes nothing, but the file is saved all the same.</summary>
    public void SetPowerCount(int powerId, int powerCount)
    {
        if (State.Powers.SetCount(powerId, powerCount, UserDataDocument)) OnPowerCountUpdate();
        _documents.SaveUserData();
    }

    /// <summary>Unlocks a power; false, with nothing changed, when it was unlocked already.</summary>
    public bool UnlockPower(int id) => PowerUnlocks.Unlock(World.Preferences, id);

    public void SetTshirtID(int id) => _kit.SetTshirt(id, _documents);

    public void SetTrackID(int id) => _kit.SetTrack(id, _documents);

    public void SetBatID(int id) => _kit.SetBat(id, _documents);

    public void SetAccessoryID(int id) => _kit.SetAccessory(id, _documents);

    /// <summary>Logs a confirmed purchase as the next numbered record of the purchase file, then keeps it in the list.</summary>
    public void AddPurchaseDetailsInXML(PurchaseRecord data) => State.Tables.RecordPurchase(data, _documents);

    /// <summary>Marks the challenge level played as completed; the next level is unlocked, even on a replay.</summary>
    public void UpdateChallengeLevelInXML(int id) => State.Challenge.Complete(id, _documents, World.Preferences);

    /// <summary>The average finishing position over every completed match of all formats; 0 before the first.</summary>
    public float GetIoModeAverageRank() => FinishingPositions.Average(World.Preferences);

    public void SetLastewardCollectedTime(DateTime lastTime) =>
        World.Preferences.SetString(PrefKeys.LastLeaderBoardRewardTime, TimeText.Format(lastTime));
}
