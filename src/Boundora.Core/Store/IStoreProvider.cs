namespace Boundora.Core.Store;

/// <summary>
/// The store the game sells through. A provider reports through the listener it was initialised with, on the main
/// thread. A confirmed transaction stays open until <see cref="FinishTransaction"/>: one left open by a run that
/// stopped is reported again after the next initialisation.
/// </summary>
public interface IStoreProvider
{
    /// <summary>Whether buying needs the network; a store kept on the machine does not.</summary>
    bool RequiresNetwork { get; }

    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);

    /// <summary>The products as the store lists them; empty until initialised.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Starts buying; the answer comes later, as a confirmation or a failure.</summary>
    void Purchase(string productId);

    /// <summary>The game has granted and recorded the transaction; it is never reported again.</summary>
    void FinishTransaction(StoreTransaction transaction);
}

/// <summary>What a store provider reports.</summary>
public interface IStoreListener
{
    void OnInitialized();
    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>A purchase confirmed now, or one confirmed earlier and never finished.</summary>
    void OnPurchaseConfirmed(StoreTransaction transaction);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
}

public enum ProductKind { Consumable, NonConsumable }

public readonly record struct ProductDefinition(string Id, ProductKind Kind);

/// <summary>A product as the store lists it, its price in the store's own currency.</summary>
public sealed record StoreProduct(string Id, string Title, string Description, decimal Price, string PriceText, string CurrencyCode, bool Available);

public sealed record StoreTransaction(string ProductId, string TransactionId, string Receipt);

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>No store: initialisation fails, so nothing is offered and no buy button shows.</summary>
public sealed class NoStoreProvider : IStoreProvider
{
    public bool RequiresNetwork => true;
    public IReadOnlyList<StoreProduct> Products => [];
    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener) =>
        listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
    public void Purchase(string productId) { }
    public void FinishTransaction(StoreTransaction transaction) { }
}
