using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Store;

/// <summary>
/// "IAPScreen": the coin packs, the medal, the name change and ad removal. The medal offer goes once the top medal is
/// reached and the ad-removal offer once ads are removed; the panel shrinks to what is left.
/// </summary>
public sealed class IapScreen : Behaviour
{
    public const float Width = 510f;
    public const float BothOffersHeight = 755f;
    public const float OneOfferHeight = 670f;
    public const float NoOfferHeight = 615f;

    public GameObject? MedalPurchaseObj { get; set; }
    public GameObject? RemoveAdsObj { get; set; }
    public RectTransform? MainBG { get; set; }

    /// <summary>The rows from the top, each laid out under the one before while shown.</summary>
    public List<RectTransform> Rows { get; } = new();
    public float FirstRowTop { get; set; }
    public float RowHeight { get; set; }

    protected override void OnEnable()
    {
        var prefs = World.Preferences;
        MedalPurchaseObj?.SetActive(prefs.GetInt(PrefKeys.UserMaxRankLimitReached) != 1);
        RemoveAdsObj?.SetActive(prefs.GetInt(PrefKeys.RemovedAd) == 0);
        var offers = (MedalPurchaseObj is { ActiveSelf: true } ? 1 : 0) + (RemoveAdsObj is { ActiveSelf: true } ? 1 : 0);
        if (MainBG != null) MainBG.SizeDelta = new(Width, offers switch { 2 => BothOffersHeight, 1 => OneOfferHeight, _ => NoOfferHeight });
        var top = FirstRowTop;
        foreach (var row in Rows)
        {
            if (!row.GameObject.ActiveSelf) continue;
            row.AnchoredPosition = new(row.AnchoredPosition.X, top);
            top += RowHeight;
        }
    }

    public void OnBuyButtonPressed(string sku)
    {
        if (!InputGate.CanInput) return;
        InAppPurchaseController.Instance?.Buy(sku);
    }

    public void OnCloseButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
