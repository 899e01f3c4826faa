using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Shell.Effects;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Feedback;

/// <summary>
/// "FeedBackRewardScreen": the first sent feedback pays 200 coins, flying into the balance. The reward is marked and
/// paid as the popup opens, so neither an early close nor a crash while the coins fly can pay it twice.
/// </summary>
public sealed class FeedbackRewardScreen : Behaviour
{
    public const int RewardCoins = 200;
    public const int FlyingCoins = 25;

    public RewardCoinCounter? Counter { get; set; }

    /// <summary>The top bar's coin panel under the interface canvas, and its coin under the panel, where the coins land.</summary>
    public string CoinPanelPath { get; set; } = "";
    public string CoinPanelCoinName { get; set; } = "";

    protected override void OnEnable()
    {
        var prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.FeedBackRewardCollected) != 0) return;
        // The mark goes first: a crash before the coins' write loses them rather than paying them again later.
        prefs.SetInt(PrefKeys.FeedBackRewardCollected, 1);
        prefs.Save();
        var before = UserProfile.CoinBalance;
        UserProfile.SetDirectCoins(Saturating.Add(before, RewardCoins));
        if (Counter == null) return;
        if (Counter.CoinPanel == null && ScreenStack.Instance.UICanvas?.Transform.Find(CoinPanelPath) is RectTransform panel)
        {
            Counter.CoinPanel = panel;
            Counter.CoinTarget = panel.Find(CoinPanelCoinName) as RectTransform;
        }
        Counter.Begin(before, Saturating.Add(before, RewardCoins) - before, FlyingCoins);
    }

    /// <summary>Closes the popup and the feedback screen under it.</summary>
    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
