using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Shell.Effects;

/// <summary>
/// The coin shower of a reward popup: a fixed pool of <see cref="FlyingCoin"/>s under one parent, sent one by one from
/// a start rectangle to an end rectangle. The coins are made once, when the popup is built, and reused for every
/// flight, so a flight creates and destroys nothing and its frames allocate nothing.
/// </summary>
/// <remarks>
/// A popup builds it with <see cref="Create"/>, points <see cref="From"/> and <see cref="To"/> at its own coin and the
/// top bar's, and calls <see cref="Fly"/>. <see cref="CoinLaunched"/> is told after each coin leaves (for a balance that
/// rises coin by coin), <see cref="AllLaunched"/> after the last has left and <see cref="AllArrived"/> when the last has
/// landed; each coin plays the coin sound as it lands.
/// </remarks>
public sealed class CoinFly : Behaviour
{
    public const string CoinName = "Img-FlyingCoin";

    /// <summary>A bow of this much either way is the popups' narrow spread; the match's end uses a wide one.</summary>
    public const float NarrowSpread = 20f;

    private readonly List<FlyingCoin> _coins = new();
    private int _toSend;
    private int _sent;
    private int _landed;
    private float _spread;
    private double _nextSendAt;
    private Action<FlyingCoin>? _arrived;

    public RectTransform? From { get; set; }
    public RectTransform? To { get; set; }

    /// <summary>Seconds between two coins leaving.</summary>
    public float IntervalSeconds { get; set; } = 0.005f;

    public float TimeToTravel { get; set; } = 1f;

    public Action<int>? CoinLaunched { get; set; }
    public Action? AllLaunched { get; set; }
    public Action? AllArrived { get; set; }

    public int Capacity => _coins.Count;

    /// <summary>Coins sent and not yet landed.</summary>
    public int InFlight => _sent - _landed;

    public bool IsFlying => _sent < _toSend || InFlight > 0;

    /// <summary>Adds a pool of hidden coins under <paramref name="parent"/>, drawn in front of its other children.</summary>
    public static CoinFly Create(RectTransform parent, int capacity, string textureName, float coinSize)
    {
        var fly = parent.GameObject.AddComponent<CoinFly>();
        for (var i = 0; i < capacity; i++)
        {
            var coin = new GameObject(CoinName, parent.GameObject.World, isUi: true);
            coin.Transform.SetParent(parent);
            coin.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(coinSize, coinSize));
            var image = coin.AddComponent<Image>();
            image.TextureName = textureName;
            image.RaycastTarget = false;
            var flight = coin.AddComponent<FlyingCoin>();
            coin.SetActive(false);
            fly._coins.Add(flight);
        }
        return fly;
    }

    /// <summary>Sends <paramref name="count"/> coins (at most the pool's size), the first at once, each bowed up to <paramref name="spread"/>.</summary>
    public void Fly(int count, float spread)
    {
        Stop();
        if (From == null || To == null) return;
        _toSend = Math.Min(count, _coins.Count);
        _spread = spread;
        _nextSendAt = World.Time.Time;
        _arrived ??= OnCoinArrived;
        SendDue();
    }

    /// <summary>Takes every coin out of the air; nothing more is told.</summary>
    public void Stop()
    {
        foreach (var coin in _coins)
            if (coin.IsFlying) coin.Cancel();
        _toSend = _sent = _landed = 0;
    }

    protected override void Update() => SendDue();

    protected override void OnDisable() => Stop();

    private void SendDue()
    {
        var now = World.Time.Time;
        while (_sent < _toSend && now >= _nextSendAt)
        {
            var coin = _coins[_sent];
            coin.TimeToTravel = TimeToTravel;
            coin.Arrived = _arrived;
            var parent = (RectTransform)GameObject.Transform;
            coin.Transform.SetAsLastSibling();
            coin.Launch(PointIn(parent, From!), PointIn(parent, To!), _spread);
            _sent++;
            _nextSendAt += IntervalSeconds;
            CoinLaunched?.Invoke(_sent);
            if (_sent == _toSend) AllLaunched?.Invoke();
        }
    }

    private void OnCoinArrived(FlyingCoin coin)
    {
        _landed++;
        if (_sent == _toSend && _landed == _toSend) AllArrived?.Invoke();
    }

    /// <summary>The centre of a rectangle as an anchored position of a centred child of the parent.</summary>
    public static Vector2 PointIn(RectTransform parent, RectTransform target)
    {
        Matrix3x2.Invert(parent.LocalToCanvas, out var toParent);
        return Vector2.Transform(target.CanvasBounds.Center, toParent) - parent.LocalRect.Center;
    }
}
