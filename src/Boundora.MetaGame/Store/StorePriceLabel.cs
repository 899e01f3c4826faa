using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.MetaGame.Store;

/// <summary>A buy button's price, as the store lists it; the medal's button reads "Buy in " and the price.</summary>
public sealed class StorePriceLabel : Behaviour
{
    public const string MedalButtonName = "Btn-BuyMedal";

    public string Sku { get; set; } = "";
    public Text? PriceText { get; set; }

    protected override void OnEnable()
    {
        if (PriceText == null || InAppPurchaseController.Instance?.PriceOf(Sku) is not { } price) return;
        PriceText.Value = GameObject.Name == MedalButtonName ? "Buy in " + price : price;
    }
}
