using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Effects;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Achievements;

/// <summary>
/// "AchievementCollectScreen": the coins of one achievement, or of all waiting, flying into the top bar's balance.
/// It pays as it opens, in one write of the player's file; its coins only count the shown balance up, and closing
/// it lands the balance on the old one plus the reward.
/// </summary>
public sealed class AchievementCollectScreen : Behaviour
{
    public const int FlyingCoins = 20;

    public Text? CoinCountText { get; set; }
    public Text? CoinCountSideText { get; set; }

    public RewardCoinCounter? Counter { get; set; }

    /// <summary>The top bar's coin panel under the interface canvas, and its coin under the panel, where the coins land.</summary>
    public string CoinPanelPath { get; set; } = "";
    public string CoinPanelCoinName { get; set; } = "";

    /// <summary>Coins to pay, and the achievements they are for.</summary>
    public int CoinValue { get; set; }
    public List<int> Ids { get; } = new();

    /// <summary>The balance when the popup opened, before the reward was paid.</summary>
    public int DefaultCoins { get; private set; }

    /// <summary>Coins counted into the shown balance so far.</summary>
    public int AddedCoins => Counter?.AddedCoins ?? 0;

    public bool IsClose { get; private set; }

    public static string CoinsText(int coins) => "You got " + coins + " Coins";

    public static string SideText(int coins) => "X  " + coins;

    /// <summary>Pays <see cref="CoinValue"/> for <see cref="Ids"/>, fills the texts and starts the coins.</summary>
    public void SetCollectUI()
    {
        var profile = UserProfile.Instance;
        DefaultCoins = profile.GetCoinCount();
        IsClose = false;
        profile.PayAchievements(Ids, CoinValue);
        if (CoinCountText != null) CoinCountText.Value = CoinsText(CoinValue);
        if (CoinCountSideText != null) CoinCountSideText.Value = SideText(CoinValue);
        if (Counter == null) return;
        if (Counter.CoinPanel == null && ScreenStack.Instance.UICanvas?.Transform.Find(CoinPanelPath) is RectTransform panel)
        {
            Counter.CoinPanel = panel;
            Counter.CoinTarget = panel.Find(CoinPanelCoinName) as RectTransform;
        }
        Counter.Begin(DefaultCoins, CoinValue, FlyingCoins, AchievementCoinSteps.For(CoinValue));
    }

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    protected override void OnDisable() => IsClose = true;
}
