using Boundora.Core.DataFiles;
using Boundora.Engine.Prefs;

namespace Boundora.Core.Profile;

/// <summary>The coin balance, the widgets that listen to it, and its copy in UserData.</summary>
internal sealed class Wallet
{
    public int Balance { get; set; }
    public Action<int>? CoinsUpdated { get; set; }

    /// <summary>Tells the listening widgets; the balance is mirrored in the preferences only while one listens.</summary>
    public void Announce(int balance, IPreferenceStore prefs)
    {
        if (CoinsUpdated is not { } listeners) return;
        listeners(balance);
        prefs.SetInt(PrefKeys.TotalCoins, balance);
    }

    /// <summary>Moves the balance; the file's own count moves by the same amount, so the two may differ.</summary>
    public void Change(int delta, ProfileDocuments documents, IPreferenceStore prefs)
    {
        Balance = Saturating.Add(Balance, delta);
        Announce(Balance, prefs);
        if (!documents.TryReadValue(UserDataShape.CoinValue, out var element, out var stored)) return;
        ProfileDocuments.SetValue(element, Saturating.Add(stored, delta));
        documents.SaveUserData();
    }

    public void SetBalance(int balance, ProfileDocuments documents, IPreferenceStore prefs)
    {
        balance = Math.Max(0, balance);
        Balance = balance;
        Announce(balance, prefs);
        if (documents.UserSetting(UserDataShape.CoinValue) is not { } element) return;
        ProfileDocuments.SetValue(element, balance);
        documents.SaveUserData();
    }
}
