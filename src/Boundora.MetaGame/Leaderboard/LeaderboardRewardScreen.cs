using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Cloud;
using Boundora.Shell.Effects;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Leaderboard;

/// <summary>
/// "LeaderBoardRewardScreen": the day's reward for a top-10 place. It is paid as the popup opens, with the time of the
/// reward, so neither a crash nor the back key loses or repeats it; the coins then fly to the balance.
/// </summary>
public sealed class LeaderboardRewardScreen : Behaviour, ILeaderboardRewardScreen
{
    public const int FlyingCoins = 20;

    public Text? CoinValueText { get; set; }
    public RewardCoinCounter? Counter { get; set; }
    public string CoinPanelPath { get; set; } = "";
    public string CoinPanelCoinName { get; set; } = "";

    public int CoinValue { get; private set; }
    public bool IsRewardCollected { get; private set; }

    private LeaderboardScreen? _leaderboard;

    public static string CoinsText(int coins) => "You Got\n" + coins + " Coins";

    public void Open(LeaderboardScreen leaderboard, int coinValue)
    {
        _leaderboard = leaderboard;
        CoinValue = coinValue;
        if (CoinValueText != null) CoinValueText.Value = CoinsText(coinValue);
        var before = UserProfile.CoinBalance;
        CollectIfUncollected();
        if (Counter == null) return;
        if (Counter.CoinPanel == null && ScreenStack.Instance.UICanvas?.Transform.Find(CoinPanelPath) is RectTransform panel)
        {
            Counter.CoinPanel = panel;
            Counter.CoinTarget = panel.Find(CoinPanelCoinName) as RectTransform;
        }
        Counter.Begin(before, coinValue, FlyingCoins);
    }

    public void CollectIfUncollected()
    {
        if (IsRewardCollected || CoinValue == 0) return;
        IsRewardCollected = true;
        UserProfile.Instance.SetLastewardCollectedTime(World.Time.LocalNow);
        _leaderboard?.EndReward();
        if (CloudController.HasInstance) CloudController.Instance.EligibleForReward = false;
        UserProfile.AddCoins(CoinValue);
        World.Preferences.Save();
    }

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
