using Boundora.Core.Records;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>Above this medal level the starting score and every level effect stop growing.</summary>
    public const int MaxEffectiveRank = MedalLevel.MaxEffectiveRank;

    /// <summary>What "LastUnlockedItem" holds after a power was unlocked (1 to 4 are the shop's tabs).</summary>
    public const int UnlockedItemPower = PowerUnlocks.UnlockedItemPower;

    public const int PlayersInMatch = FinishingPositions.PlayersInMatch;

    /// <summary>Earns coins, with the coin sound. Spenders and earners never go through the file themselves.</summary>
    public static void AddCoins(int coinValue)
    {
        Instance.Screens?.PlayCoinSound();
        ChangeCoins(coinValue);
    }

    /// <summary>Spends coins; the caller has checked the balance.</summary>
    public static void DeductCoins(int coinValue) => ChangeCoins(-coinValue);

    /// <summary>Sets the balance outright: reward screens land on the exact total when they close.</summary>
    public static void SetDirectCoins(int coinValue)
    {
        var profile = Instance;
        State.Wallet.SetBalance(coinValue, profile._documents, profile.World.Preferences);
    }

    public int GetCoinCount() => State.Wallet.Balance;

    /// <summary>Tells the listening widgets; the balance is mirrored in the preferences only while one listens.</summary>
    public void FireCoinUpdateEvent(int coinValue) => State.Wallet.Announce(coinValue, World.Preferences);

    /// <summary>Adds medal points; reaching the target rises one level and carries the surplus into it.</summary>
    public void UpdateUserCurrentRank(int addCount)
    {
        if (State.Medal.AddPoints(addCount, _documents, World.Preferences)) IsMedalRankUpdate = true;
    }

    public void ResetUserCurrentRank(int value) => State.Medal.ResetProgress(value, _documents, World.Preferences);

    public void UpdateUserRank() => State.Medal.Rise(_documents, World.Preferences);

    /// <summary>The target for the new level: the old target plus five times the new level.</summary>
    public void UpdateUserIdealRank() => State.Medal.RaiseTarget(_documents, World.Preferences);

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

    private static void ChangeCoins(int delta)
    {
        var profile = Instance;
        State.Wallet.Change(delta, profile._documents, profile.World.Preferences);
    }
}
