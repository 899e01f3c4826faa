using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.Tweens;
using Boundora.Engine.UI;
using Boundora.Shell;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;

namespace Boundora.Modes.Completion;

public sealed partial class MatchCompleteScreen
{
    public const int CoinCount = 20;
    public const float CoinIntervalSeconds = 0.05f;
    public const float CoinFlightSeconds = 1f;
    public const float InputBackAfterLastCoinSeconds = 1.5f;
    public const string FlyingCoinName = "Img-FlyingCoin";

    private const float CoinSize = 54f;

    // The completion's coins bow wide, up to this far to either side of the straight line.
    private const float CoinBow = 150f;

    /// <summary>Receives the flying coins.</summary>
    public RectTransform? MainContent { get; set; }

    public RectTransform? CoinStartAnchor { get; set; }
    public RectTransform? CoinEndAnchor { get; set; }

    private int _coinsSent;
    private bool _coinsInFlight;

    /// <summary>Sends the coins from the coin anchor to the reward's coin, with input closed until they have landed.</summary>
    public void AddCoinAnimation()
    {
        if (MainContent == null || CoinStartAnchor == null || CoinEndAnchor == null) return;
        InputGate.DisableInput();
        _coinsInFlight = true;
        _coinsSent = 0;
        CancelInvoke(nameof(SendCoin));
        CancelInvoke(nameof(EnableInputAfterCoins));
        InvokeRepeating(SendCoin, 0f, CoinIntervalSeconds);
    }

    protected override void OnDestroy()
    {
        // A screen taken away mid-flight must not leave the game without input.
        if (_coinsInFlight) InputGate.EnableInput();
    }

    private void SendCoin()
    {
        FlyCoin(MainContent!, PointIn((RectTransform)MainContent!, (RectTransform)CoinStartAnchor!), PointIn((RectTransform)MainContent!, (RectTransform)CoinEndAnchor!));
        if (++_coinsSent < CoinCount) return;
        CancelInvoke(nameof(SendCoin));
        Invoke(EnableInputAfterCoins, InputBackAfterLastCoinSeconds);
    }

    private void EnableInputAfterCoins()
    {
        _coinsInFlight = false;
        InputGate.EnableInput();
        World.Log.Info("The coins have landed.");
    }

    private void FlyCoin(RectTransform parent, Vector2 from, Vector2 to)
    {
        var coin = new GameObject(FlyingCoinName, World, isUi: true);
        coin.Transform.SetParent(parent);
        var rect = coin.RectTransform!.Place(new Vector2(0.5f, 0.5f), from, new Vector2(CoinSize, CoinSize));
        var image = coin.AddComponent<Image>();
        image.TextureName = TextureNames.Coin;
        image.RaycastTarget = false;
        var random = World.Random;
        var bend = new Vector2(random.Range(-CoinBow, CoinBow), random.Range(-CoinBow, CoinBow));
        var flight = World.Tweens.Start(coin, CoinFlightSeconds, Ease.Linear,
            p => rect.AnchoredPosition = Vector2.Lerp(from, to, p) + bend * MathF.Sin(p * MathF.PI));
        flight.OnComplete = () =>
        {
            AudioManager.Instance?.PlayCoinCollect();
            GameObject.Destroy(coin);
        };
    }

    /// <summary>The centre of a rectangle as an anchored position of a centred child of the parent.</summary>
    private static Vector2 PointIn(RectTransform parent, RectTransform target)
    {
        Matrix3x2.Invert(parent.LocalToCanvas, out var toParent);
        return Vector2.Transform(target.CanvasBounds.Center, toParent) - parent.LocalRect.Center;
    }
}
