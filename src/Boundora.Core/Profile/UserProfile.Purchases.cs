namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    public bool IsPurchaseGranted(string transactionId) => PurchaseLedger.Contains(_documents, transactionId);

    /// <summary>
    /// Grants a store purchase and records its transaction in one write of UserData: <paramref name="grant"/> makes
    /// its changes to the file (coins, medal) inside the batch. Stopped before the write, the store reports the
    /// transaction again; after it, the record keeps it from being granted twice.
    /// </summary>
    public void GrantPurchase(string transactionId, Action grant)
    {
        using (BatchUserDataChanges())
        {
            grant();
            PurchaseLedger.Record(_documents, transactionId);
        }
    }

    /// <summary>Adds coins inside a purchase's grant, without the coin sound: the collect screen's coins make it.</summary>
    public static void AddPurchasedCoins(int coins) => ChangeCoins(coins);

    /// <summary>Whether the purchase log already holds a record of the transaction.</summary>
    public static bool HasPurchaseRecord(string transactionId) =>
        PurchaseDetails.Exists(p => string.Equals(p.TransactionID, transactionId, StringComparison.Ordinal));
}
