using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Effects;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.DailyReward;

/// <summary>
/// "DailyRewardCollectScreen": what a day paid, coins flying into the balance or one or two powers. It pays as it
/// fills, in one write of the player's file; its coins only count the shown balance up.
/// </summary>
public sealed class DailyRewardCollectScreen : Behaviour
{
    public const int FlyingCoins = 25;
    public const int FallbackCoins = 75;
    public const int FallbackCoinsForTwo = 150;
    public const int HighestPower = 5;

    public int Day { get; set; }
    public int LateCharge { get; set; }

    /// <summary>Coins, or the number of powers.</summary>
    public int CoinValue { get; set; }
    public string RewardType { get; set; } = Core.Records.DailyReward.Coin;

    public GameObject? CoinContent { get; set; }
    public Text? CoinCountText { get; set; }
    public GameObject? PowerContent { get; set; }
    public GameObject? Power1 { get; set; }
    public Image? Power1Image { get; set; }
    public Text? Power1Text { get; set; }
    public GameObject? Power2 { get; set; }
    public Image? Power2Image { get; set; }
    public Text? Power2Text { get; set; }

    /// <summary>Power pictures by id − 1.</summary>
    public List<string> PowerImages { get; } = new();

    public RewardCoinCounter? Counter { get; set; }

    /// <summary>The top bar's coin panel under the interface canvas, and its coin under the panel, where the coins land.</summary>
    public string CoinPanelPath { get; set; } = "";
    public string CoinPanelCoinName { get; set; } = "";

    /// <summary>The balance when the popup opened, before the day was paid.</summary>
    public int DefaultCoins { get; private set; }

    public static string CoinsText(int coins) => "X  " + coins;

    /// <summary>Fills the popup for <see cref="RewardType"/> and <see cref="CoinValue"/>, and pays the day.</summary>
    public void SetUIOfScreen()
    {
        CoinContent?.SetActive(false);
        PowerContent?.SetActive(false);
        var profile = UserProfile.Instance;
        DefaultCoins = profile.GetCoinCount() - LateCharge;
        if (RewardType != Core.Records.DailyReward.Coin && TryPayPowers(profile)) return;
        if (RewardType != Core.Records.DailyReward.Coin)
        {
            // No power to give yet: the reward turns into coins.
            CoinValue = CoinValue == 2 ? FallbackCoinsForTwo : FallbackCoins;
            RewardType = Core.Records.DailyReward.Coin;
        }
        profile.PayDailyReward(new DailyRewardPayment(Day, CoinValue, LateCharge));
        CoinContent?.SetActive(true);
        if (CoinCountText != null) CoinCountText.Value = CoinsText(CoinValue);
        if (Counter == null) return;
        if (Counter.CoinPanel == null && ScreenStack.Instance.UICanvas?.Transform.Find(CoinPanelPath) is RectTransform panel)
        {
            Counter.CoinPanel = panel;
            Counter.CoinTarget = panel.Find(CoinPanelCoinName) as RectTransform;
        }
        Counter.Begin(DefaultCoins, CoinValue, FlyingCoins);
    }

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    private bool TryPayPowers(UserProfile profile)
    {
        var unlocked = new List<int>();
        for (var id = 1; id <= HighestPower; id++)
            if (profile.GetPowerUnlockStatus(id)) unlocked.Add(id);
        if (unlocked.Count == 0) return false;

        DailyRewardPayment payment;
        if (unlocked.Count == 1)
        {
            payment = new DailyRewardPayment(Day, 0, LateCharge, unlocked[0], CoinValue);
            ShowPower(Power1, Power1Image, Power1Text, unlocked[0], profile);
            ShowPower(Power2, Power2Image, Power2Text, CoinValue == 2 ? unlocked[0] : 0, profile);
        }
        else if (CoinValue == 2)
        {
            var random = World.Random;
            var a = random.Range(0, unlocked.Count);
            int b;
            do b = random.Range(0, unlocked.Count); while (b == a);
            payment = new DailyRewardPayment(Day, 0, LateCharge, unlocked[a], 1, unlocked[b], 1);
            ShowPower(Power1, Power1Image, Power1Text, unlocked[a], profile);
            ShowPower(Power2, Power2Image, Power2Text, unlocked[b], profile);
        }
        else
        {
            payment = new DailyRewardPayment(Day, 0, LateCharge, unlocked[0], CoinValue);
            ShowPower(Power1, Power1Image, Power1Text, unlocked[0], profile);
            ShowPower(Power2, Power2Image, Power2Text, 0, profile);
        }
        profile.PayDailyReward(payment);
        PowerContent?.SetActive(true);
        return true;
    }

    private void ShowPower(GameObject? slot, Image? image, Text? text, int id, UserProfile profile)
    {
        slot?.SetActive(id != 0);
        if (id == 0) return;
        if (image != null && id <= PowerImages.Count) image.TextureName = PowerImages[id - 1];
        if (text != null) text.Value = (profile.GetPowerDetails(id)?.PowerDesc ?? "") + " Power";
    }
}
