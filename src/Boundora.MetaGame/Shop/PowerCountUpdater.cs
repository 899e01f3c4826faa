using System.Globalization;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.MetaGame.Shop;

/// <summary>
/// Shows how many of one power the player holds while it is visible: "0" when first shown with none, "Buy" when a
/// change leaves none. A label whose power id is 0 or less shows nothing.
/// </summary>
public sealed class PowerCountUpdater : Behaviour
{
    public const string BuyText = "Buy";

    public int PowerId { get; set; }

    public Text? CountText { get; set; }

    private Action<string>? _onUpdated;

    protected override void OnEnable()
    {
        _onUpdated ??= OnPowerCountUpdated;
        UserProfile.OnPowerCountUpdated += _onUpdated;
        if (PowerId > 0) Show("0");
    }

    protected override void OnDisable()
    {
        if (_onUpdated != null) UserProfile.OnPowerCountUpdated -= _onUpdated;
    }

    private void OnPowerCountUpdated(string tag)
    {
        if (PowerId > 0) Show(BuyText);
    }

    private void Show(string whenNone)
    {
        if (CountText == null || !UserProfile.HasInstance) return;
        var count = UserProfile.Instance.GetPowerCount(PowerId);
        CountText.Value = count > 0 ? count.ToString(CultureInfo.InvariantCulture) : whenNone;
    }
}
