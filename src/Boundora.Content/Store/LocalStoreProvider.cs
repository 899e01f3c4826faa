/*
 * Runs a purchase from request to finish without taking payment. Initialize must come first: it
 * stores the listener, opens the ledger and matches products to listings. Purchase opens the
 * panel, and its buttons lead to Confirm, which writes a pending row and tells the listener, or to
 * Cancel, which only reports failure. FinishTransaction later closes the row; until then
 * DeliverPending reports it again after each successful start.
 */
using System.Globalization;
using System.Text.Json;
using Boundora.Core.Store;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Input;

namespace Boundora.Content.Store;

/// <summary>
/// A store of our own that takes no payment: the products and prices come from the settings, a purchase asks the
/// player to confirm in a panel that says so, and a confirmed purchase waits in the store's ledger until the game
/// finishes it. A purchase left pending by an earlier run is reported again soon after start-up.
/// </summary>
public sealed class LocalStoreProvider : Behaviour, IStoreProvider
{
    /// <summary>
    /// Row 7 of the ledger becomes transaction "local-7", and FinishTransaction reads the 7 back.
    /// </summary>
    public const string TransactionPrefix = "local-";
    public const float RedeliverySeconds = 1f;

    public GameObject Panel { get; set; } = null!;
    public Text ProductText { get; set; } = null!;
    public Button ConfirmButton { get; set; } = null!;
    public Button CancelButton { get; set; } = null!;

    public IReadOnlyList<StoreListing> Listing { get; set; } = [];
    public string LedgerPath { get; set; } = "";

    private LocalStoreLedger? _ledger;
    private IStoreListener? _listener;
    private List<StoreProduct> _products = [];
    /// <summary>
    /// Non-null exactly while a confirmation is open. Purchase sets it along with showing the panel
    /// and disabling input, and Close undoes all three.
    /// </summary>
    private string? _asking;

    public bool RequiresNetwork => false;

    public IReadOnlyList<StoreProduct> Products => _products;

    /// <summary>The product whose confirmation panel is open, or null.</summary>
    public string? Asking => _asking;

    protected override void Awake()
    {
        ConfirmButton.OnClick += Confirm;
        CancelButton.OnClick += Cancel;
    }

    /// <summary>
    /// The ledger is null if the provider goes before Initialize has run.
    /// </summary>
    protected override void OnDestroy() => _ledger?.Dispose();

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        _listener = listener;
        _ledger ??= new LocalStoreLedger(LedgerPath);
        // Keeps the order of the definitions and drops those without a listing: definitions A, B,
        // C with listings C and A give A, C.
        _products = products
            .Select(p => Listing.FirstOrDefault(l => l.Id == p.Id))
            .OfType<StoreListing>()
            .Select(l => new StoreProduct(l.Id, l.Title, l.Description, l.Price, PriceText(l), l.CurrencyCode, true))
            .ToList();
        if (_products.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }
        listener.OnInitialized();
        // Comes after OnInitialized so that the listener hears the store is ready before old
        // purchases arrive.
        Invoke(DeliverPending, RedeliverySeconds);
    }

    public void Purchase(string productId)
    {
        if (_listener is null) return;
        if (_asking is not null)
        {
            // This reason means that another panel is open, not that the ledger holds pending
            // rows. The open panel keeps its product.
            _listener.OnPurchaseFailed(productId, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        if (_products.FirstOrDefault(p => p.Id == productId) is not { } product)
        {
            _listener.OnPurchaseFailed(productId, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        _asking = productId;
        ProductText.Value = product.Title + "\n" + product.PriceText;
        Panel.SetActive(true);
        Panel.Transform.SetAsLastSibling();
        InputGate.DisableInput();
        World.Log.Info("Store purchase asked: " + productId);
    }

    public void FinishTransaction(StoreTransaction transaction)
    {
        if (_ledger is null || !transaction.TransactionId.StartsWith(TransactionPrefix, StringComparison.Ordinal)) return;
        // NumberStyles.None accepts digits alone, so "local-7" gives 7 while "local--7" is
        // ignored.
        if (long.TryParse(transaction.TransactionId.AsSpan(TransactionPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            _ledger.Finish(id);
    }

    public void Confirm()
    {
        // A repeated click finds nothing being asked and stops here, so one confirmation writes
        // one row.
        if (_asking is not { } productId || _ledger is null) return;
        // Closing first clears _asking, so the listener may start another purchase from its
        // callback.
        Close();
        // The row is written before the listener is told, so a run that stops in between still
        // finds it pending next time.
        var id = _ledger.Confirm(productId, World.Time.LocalNow);
        World.Log.Info("Store purchase confirmed: " + productId);
        _listener?.OnPurchaseConfirmed(Transaction(id, productId));
    }

    public void Cancel()
    {
        if (_asking is not { } productId) return;
        Close();
        _listener?.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled);
    }

    private void DeliverPending()
    {
        if (_ledger is null) return;
        // The listener may see a transaction id it has met before, if an earlier run stopped
        // before finishing it.
        foreach (var (id, productId) in _ledger.Pending())
        {
            World.Log.Info("Store purchase still pending: " + productId);
            _listener?.OnPurchaseConfirmed(Transaction(id, productId));
        }
    }

    private void Close()
    {
        _asking = null;
        Panel.SetActive(false);
        InputGate.EnableInput();
    }

    /// <summary>
    /// Builds the same id and receipt from the same row each time, so a redelivered purchase can be
    /// recognised.
    /// </summary>
    private static StoreTransaction Transaction(long id, string productId)
    {
        var transactionId = TransactionPrefix + id.ToString(CultureInfo.InvariantCulture);
        var receipt = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = "local",
            ["TransactionID"] = transactionId,
            ["Payload"] = productId,
        });
        return new StoreTransaction(productId, transactionId, receipt);
    }

    /// <summary>
    /// A price of 4.5 in EUR reads "4.50 EUR" whatever the machine's culture.
    /// </summary>
    private static string PriceText(StoreListing listing) =>
        listing.Price.ToString("0.00", CultureInfo.InvariantCulture) + " " + listing.CurrencyCode;
}
