/*
 * Builds the purchase panel and the LocalStoreProvider that drives it, and returns the provider
 * ready for its Initialize call. The panel is made first and hidden, then its text and buttons are
 * handed to the provider. No ledger is opened here; the path is only stored until Initialize needs
 * it.
 */
using Boundora.Content.Screens;
using Boundora.Core.Store;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Content.Store;

/// <summary>Builds the local store's confirmation panel over the whole canvas, hidden, and the provider that opens it.</summary>
public static class LocalStoreBuilder
{
    public const string PanelName = "LocalStoreConfirm";
    public const string ConfirmName = "Btn-Confirm";
    public const string CancelName = "Btn-Cancel";

    public const string NoPaymentNotice =
        "This store takes no payment.\nNothing is charged and no payment\ndetails are asked for:\nconfirm, and it is yours.";

    public static LocalStoreProvider Build(RectTransform canvas, IReadOnlyList<StoreListing> listing, string ledgerPath)
    {
        var root = UiFactory.Node(PanelName, canvas);
        root.Stretch();
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = PopupBuilder.Backdrop;
        // The full-canvas backdrop takes the clicks that miss the card, so they don't reach the
        // screens beneath.
        dim.RaycastTarget = true;
        var frame = PopupBuilder.Card(root, "CONFIRM PURCHASE", 620f, 600f);
        var product = UiFactory.Node("Txt-Product", frame.Body).Place(UiFactory.V(0.5f, 0f), UiFactory.V(0f, 10f), UiFactory.V(540f, 110f), UiFactory.V(0.5f, 0f));
        // Left empty here; Purchase writes the title and price each time it opens the panel.
        var productText = UiFactory.Label(product, "", 40f, PopupBuilder.Accent, TextAlign.Center);
        var notice = UiFactory.Node("Txt-Notice", frame.Body).Place(UiFactory.V(0.5f, 0f), UiFactory.V(0f, 140f), UiFactory.V(540f, 220f), UiFactory.V(0.5f, 0f));
        UiFactory.Label(notice, NoPaymentNotice, 32f, PopupBuilder.BodyInk, TextAlign.Center, bold: false);
        var confirm = PopupBuilder.Button(frame.Buttons, ConfirmName, "Confirm", PopupBuilder.Go, PopupBuilder.RowSlot(0, 2));
        var cancel = PopupBuilder.Button(frame.Buttons, CancelName, "Cancel", PopupBuilder.Stop, PopupBuilder.RowSlot(1, 2));
        root.GameObject.SetActive(false);

        // The provider has its own object because it switches the panel off between purchases and
        // must go on working meanwhile.
        var host = new GameObject(nameof(LocalStoreProvider), canvas.GameObject.World);
        // Awake subscribes to both buttons, so the host stays inactive until they are assigned.
        // Activating it earlier would let Awake meet null references.
        host.SetActive(false);
        var provider = host.AddComponent<LocalStoreProvider>();
        provider.Panel = root.GameObject;
        provider.ProductText = productText;
        provider.ConfirmButton = confirm;
        provider.CancelButton = cancel;
        provider.Listing = listing;
        provider.LedgerPath = ledgerPath;
        host.SetActive(true);
        return provider;
    }
}
