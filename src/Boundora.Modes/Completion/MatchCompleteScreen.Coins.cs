using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Ads;
using Boundora.Shell;
using Boundora.Shell.Effects;
using Boundora.Shell.Input;

namespace Boundora.Modes.Completion;

public sealed partial class MatchCompleteScreen
{
    public const int CoinCount = 20;
    public const float CoinIntervalSeconds = 0.05f;
    public const float CoinFlightSeconds = 1f;
    public const float InputBackAfterLastCoinSeconds = 1.5f;
    public const string FlyingCoinName = CoinFly.CoinName;
    public const float CoinSize = 54f;

    // The completion's coins bow wide, up to this far to either side of the straight line.
    private const float CoinBow = 150f;

    /// <summary>The pooled coins, made with the screen under its card.</summary>
    public CoinFly? Coins { get; set; }

    public RectTransform? CoinStartAnchor { get; set; }
    public RectTransform? CoinEndAnchor { get; set; }

    /// <summary>Where a completed challenge's coins land: its own coin.</summary>
    public RectTransform? ChallengeCoinEndAnchor { get; set; }

    private bool _coinsInFlight;

    /// <summary>Sends the coins from the coin anchor to the reward's coin, with input closed until they have landed.</summary>
    public void AddCoinAnimation() => AddCoinAnimation(CoinEndAnchor);

    private void AddCoinAnimation(RectTransform? end)
    {
        if (Coins == null || CoinStartAnchor == null || end == null) return;
        InputGate.DisableInput();
        _coinsInFlight = true;
        CancelInvoke(nameof(EnableInputAfterCoins));
        Coins.From = CoinStartAnchor;
        Coins.To = end;
        Coins.IntervalSeconds = CoinIntervalSeconds;
        Coins.TimeToTravel = CoinFlightSeconds;
        Coins.AllLaunched ??= OnLastCoinLaunched;
        Coins.Fly(CoinCount, CoinBow);
    }

    protected override void OnDestroy()
    {
        // A screen taken away mid-flight must not leave the game without input.
        if (_coinsInFlight) InputGate.EnableInput();
    }

    private void OnLastCoinLaunched() => Invoke(EnableInputAfterCoins, InputBackAfterLastCoinSeconds);

    private void EnableInputAfterCoins()
    {
        _coinsInFlight = false;
        InputGate.EnableInput();
        World.Log.Info("The coins have landed.");
        AdServices.Current?.ShowInterstitialButtonClicked();
    }
}
