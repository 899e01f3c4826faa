using System.Globalization;
using Boundora.Core;
using Boundora.Core.Analytics;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Core.Store;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Store;

/// <summary>
/// Sells the eight products through the store provider and grants each confirmed one. The grant and the record of its
/// transaction are one write of the player's file, the purchase log follows, and only then is the store told the
/// transaction is finished, so a purchase interrupted anywhere is granted exactly once.
/// </summary>
public sealed class InAppPurchaseController : Behaviour, IStoreListener
{
    public static InAppPurchaseController? Instance => WorldInstance<InAppPurchaseController>.Current;

    public IStoreProvider Provider { get; set; } = new NoStoreProvider();

    /// <summary>The top bar's coin-shop button and the home screen's ad-removal button, shown once the store is up.</summary>
    public GameObject? CoinShopButton { get; set; }
    public GameObject? RemoveAdsButton { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The coins of the current coin purchase.</summary>
    public long Amount { get; private set; }

    public bool IsCoinPurchase { get; private set; }
    public bool IsRemoveAds { get; private set; }
    public bool IsMedalPurchase { get; private set; }
    public bool IsChangeNamePurchase { get; private set; }

    /// <summary>The balance before the last coin purchase was granted: where the collect screen's count starts.</summary>
    public int BalanceBeforeGrant { get; private set; }

    private bool AdsRemoved => World.Preferences.GetInt(PrefKeys.RemovedAd) != 0;

    protected override void Awake() => WorldInstance<InAppPurchaseController>.Claim(this);

    protected override void Start()
    {
        ShowButtons();
        if (!IsInitialized) Provider.Initialize(StoreProducts.All, this);
    }

    protected override void OnDestroy() => WorldInstance<InAppPurchaseController>.Release(this);

    /// <summary>The store's price text for a product, or null while it is not listed.</summary>
    public string? PriceOf(string sku) =>
        IsInitialized ? Provider.Products.FirstOrDefault(p => p.Available && p.Id == sku)?.PriceText : null;

    /// <summary>The store screen's buy buttons, by the kind of product in the id.</summary>
    public void Buy(string productId)
    {
        if (productId.Contains("coin", StringComparison.Ordinal)) BuyCoins(productId);
        else if (productId.Contains("removeads", StringComparison.Ordinal)) BuyRemoveAds();
        else if (productId.Contains("medaldirectpurchase", StringComparison.Ordinal)) BuyProductId(StoreProducts.MedalPurchase);
        else if (productId.Contains("changename", StringComparison.Ordinal)) BuyProductId(StoreProducts.ChangeName);
    }

    public void BuyCoins(string productId)
    {
        if (!StoreProducts.CoinPacks.Contains(productId)) return;
        Amount = StoreProducts.CoinsIn(productId);
        BuyProductId(productId);
    }

    public void BuyRemoveAds()
    {
        if (NeedsNetwork())
        {
            ScreenStack.Instance.SpawnUIScreen(ScreenNames.NoInternetAvailable, false, true);
            return;
        }
        AudioManager.Instance?.PlayButtonPressSFX();
        BuyProductId(StoreProducts.RemoveAds);
    }

    /// <summary>Whether the store cannot be reached now: a provider that needs the network, and none.</summary>
    public bool NeedsNetwork() => Provider.RequiresNetwork && !UserProfile.Instance.IsInternetAvailable();

    public void OnInitialized()
    {
        IsInitialized = true;
        World.Log.Info("Purchaser.OnInitialized(): Purchasing initialized sucessfully.");
        foreach (var product in Provider.Products.Where(p => p.Available))
            World.Log.Info(string.Join(" - ", product.Title, product.Description, product.CurrencyCode,
                product.Price.ToString(CultureInfo.InvariantCulture), product.PriceText));
        ShowButtons();
    }

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        World.Log.Info("Purchaser.OnInitializeFailed(): Initialization Failure, Reason: {0} " + reason);

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) =>
        World.Log.Info("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}" + productId + "Reason : " + reason);

    public void OnPurchaseConfirmed(StoreTransaction transaction)
    {
        var profile = UserProfile.Instance;
        var id = transaction.ProductId;
        if (profile.IsPurchaseGranted(transaction.TransactionId))
        {
            // Granted by an earlier run that stopped before the store heard of it.
            RecordOnce(transaction);
            World.Log.Info("ProcessPurchase: already granted. Product: '" + id + "'");
            Provider.FinishTransaction(transaction);
            return;
        }

        AnalyticsController.Instance.FireInAppPurchaseEvent(id);
        ClearFlags();
        var pack = StoreProducts.CoinPacks.Contains(id);
        if (pack)
        {
            IsCoinPurchase = true;
            Amount = StoreProducts.CoinsIn(id);
        }
        BalanceBeforeGrant = profile.GetCoinCount();
        // Setting the flag twice is harmless, so it goes first: a stop before the file's write cannot lose it.
        if (id == StoreProducts.RemoveAds && !AdsRemoved) World.Preferences.SetInt(PrefKeys.RemovedAd, 1);
        profile.GrantPurchase(transaction.TransactionId, () => Grant(id, pack));
        RecordOnce(transaction);
        Announce(id, pack, profile);
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.InAppCollectScreen, false, true)?.GetComponent<InAppCollectScreen>()?.Fill();
        Provider.FinishTransaction(transaction);
    }

    private void Grant(string id, bool pack)
    {
        if (pack)
        {
            UserProfile.AddPurchasedCoins((int)Amount);
        }
        else if (id == StoreProducts.MedalPurchase)
        {
            IsMedalPurchase = true;
            UserProfile.Instance.UpdateUserCurrentRank(UserProfile.UserRankIdealValue - UserProfile.UserRankCurrentValue);
        }
        else if (id == StoreProducts.ChangeName)
        {
            IsChangeNamePurchase = true;
        }
        else if (id == StoreProducts.RemoveAds)
        {
            IsRemoveAds = true;
        }
    }

    private void Announce(string id, bool pack, UserProfile profile)
    {
        var pass = "ProcessPurchase: PASS. Product: '{0}'" + id;
        if (pack)
        {
            World.Log.Info(pass);
        }
        else if (id == StoreProducts.MedalPurchase)
        {
            World.Log.Info(pass);
            World.Log.Info("Bought aMedal Purchase : aMedalPurchase");
        }
        else if (id == StoreProducts.ChangeName)
        {
            World.Log.Info(pass);
            World.Log.Info("Bought ChangeName Purchase : aChangeName");
            profile.IsEnterNamePopupInitiallyOpened = false;
            ScreenStack.Instance.SpawnUIScreen(ScreenNames.EnterNamePanel, false, true);
        }
        else if (id == StoreProducts.RemoveAds)
        {
            World.Log.Info(pass);
            World.Log.Info("aRemoveAds....!!");
        }
        else
        {
            World.Log.Info("ProcessPurchase: FAIL. Unrecognized product: '{0}'" + id);
        }
    }

    private void RecordOnce(StoreTransaction transaction)
    {
        if (UserProfile.HasPurchaseRecord(transaction.TransactionId)) return;
        var product = Provider.Products.FirstOrDefault(p => p.Id == transaction.ProductId);
        var id = transaction.ProductId;
        UserProfile.Instance.AddPurchaseDetailsInXML(new PurchaseRecord
        {
            ReceiptID = transaction.Receipt,
            UniqueID = UserProfile.Instance.UniqueID,
            TransactionID = transaction.TransactionId,
            Price = product?.Price.ToString(CultureInfo.InvariantCulture) ?? "",
            CurrancyCode = product?.CurrencyCode ?? "",
            PurchaseDate = World.Time.LocalNow.ToString(CultureInfo.CurrentCulture),
            PurchasedCoins = StoreProducts.CoinsIn(id),
            InAppType = id.Contains("removeads", StringComparison.Ordinal) ? "1" : "0",
            Plateform = Environment.MachineName,
            Sku = id,
        });
    }

    private void BuyProductId(string id)
    {
        if (!IsInitialized)
        {
            World.Log.Info("BuyProductID(): IAP Not initialized.");
            return;
        }
        ClearFlags();
        Provider.Purchase(id);
    }

    private void ClearFlags()
    {
        IsCoinPurchase = false;
        IsRemoveAds = false;
        IsMedalPurchase = false;
        IsChangeNamePurchase = false;
    }

    private void ShowButtons()
    {
        CoinShopButton?.SetActive(IsInitialized);
        RemoveAdsButton?.SetActive(IsInitialized && !AdsRemoved);
    }
}
