namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>Above this medal level the starting score and every level effect stop growing.</summary>
    public const int MaxEffectiveRank = MedalLevel.MaxEffectiveRank;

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

    private static void ChangeCoins(int delta)
    {
        var profile = Instance;
        State.Wallet.Change(delta, profile._documents, profile.World.Preferences);
    }
}
