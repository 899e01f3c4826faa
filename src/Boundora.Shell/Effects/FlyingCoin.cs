using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;

namespace Boundora.Shell.Effects;

/// <summary>
/// One coin of a <see cref="CoinFly"/>: from its start to its end along the straight line, bowed sideways by a half
/// sine wave, turned to face where it is going, and gone with one coin sound when its travel time has passed.
/// Positions are anchored positions of a centred child of the coin's parent.
/// </summary>
public sealed class FlyingCoin : Behaviour
{
    public Vector2 StartPosition { get; set; }
    public Vector2 EndPosition { get; set; }

    /// <summary>The bow's greatest sideways offset, drawn when the flight is launched.</summary>
    public Vector2 Bending { get; set; } = new(0f, -1f);

    public float TimeToTravel { get; set; } = 1f;

    /// <summary>Scales the travel time: 0.5 flies twice as fast.</summary>
    public float TimeDecreaseFactor { get; set; } = 1f;

    /// <summary>Told once when the coin arrives, before it is hidden; the pool takes it back from there.</summary>
    public Action<FlyingCoin>? Arrived { get; set; }

    public bool IsFlying { get; private set; }

    private RectTransform? _rect;
    private double _startTime;
    private bool _waitingFirstFrame;
    private Vector2 _previous;

    /// <summary>Starts a flight with a bow drawn between −spread and spread on each axis.</summary>
    public void Launch(Vector2 from, Vector2 to, float spread)
    {
        _rect ??= GameObject.RectTransform;
        StartPosition = from;
        EndPosition = to;
        var random = World.Random;
        var x = random.Range(-spread, spread);
        Bending = new Vector2(x, random.Range(-spread, spread));
        _previous = from;
        if (_rect != null) _rect.AnchoredPosition = from;
        _waitingFirstFrame = true;
        IsFlying = true;
        GameObject.SetActive(true);
    }

    /// <summary>Takes the coin out of the air without a sound.</summary>
    public void Cancel()
    {
        IsFlying = false;
        GameObject.SetActive(false);
    }

    /// <summary>The coin's place a share of the way through its flight.</summary>
    public static Vector2 PositionAt(Vector2 from, Vector2 to, Vector2 bending, float progress)
    {
        var bow = MathF.Sin(Math.Clamp(progress, 0f, 1f) * MathF.PI);
        return Vector2.Lerp(from, to, progress) + bending * bow;
    }

    protected override void Update()
    {
        if (!IsFlying || _rect == null) return;
        var now = World.Time.Time;
        // The flight starts a frame after its launch, so the first frame shows the coin at its start.
        if (_waitingFirstFrame)
        {
            _waitingFirstFrame = false;
            _startTime = now;
            return;
        }
        var travel = TimeToTravel * TimeDecreaseFactor;
        if (now >= _startTime + travel)
        {
            _rect.AnchoredPosition = EndPosition;
            IsFlying = false;
            AudioManager.Instance?.PlayCoinCollect();
            Arrived?.Invoke(this);
            GameObject.SetActive(false);
            return;
        }
        var position = PositionAt(StartPosition, EndPosition, Bending, (float)((now - _startTime) / travel));
        _rect.AnchoredPosition = position;
        var step = position - _previous;
        if (step != Vector2.Zero) _rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-step.Y, step.X));
        _previous = position;
    }
}
