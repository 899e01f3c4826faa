using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.UI;

namespace Boundora.Play;

/// <summary>
/// The five-second countdown beside the wheel: 5 down to 0 a second apart, then the arrow stops by itself a random
/// moment later. A power used on the ball hides it for good, leaving the stop to the player.
/// </summary>
public sealed class BallCountdown : Behaviour
{
    private readonly KeptCall _changeCountDownText, _stopArrow;

    public BallCountdown()
    {
        _changeCountDownText = new(ChangeCountDownText);
        _stopArrow = new(StopArrow);
    }

    public const int StartValue = 5;
    public const float TickSeconds = 1f;
    public const float LatestStopSeconds = 1f;

    private static readonly string[] Numbers = ["0", "1", "2", "3", "4", "5"];

    public Text CountDownText { get; set; } = null!;

    /// <summary>The widget's animation, running while the count runs.</summary>
    public Behaviour CountDownAnimation { get; set; } = null!;

    private int _value;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(ChangeCountDownText));
        CountDownAnimation.Enabled = true;
        Show(StartValue);
        InvokeRepeating(_changeCountDownText, TickSeconds, TickSeconds);
        World.Log.Debug("Countdown started.");
    }

    /// <summary>A hidden countdown counts no more: a stop left pending could otherwise end a later ball's wheel.</summary>
    protected override void OnDisable()
    {
        CancelInvoke(nameof(ChangeCountDownText));
        CancelInvoke(nameof(StopArrow));
    }

    /// <summary>One tick: the next number, or the end of the count.</summary>
    public void ChangeCountDownText()
    {
        if (BallInPlay.Instance!.IsAnyPowerUsedInCurrentBall)
        {
            CancelInvoke(nameof(ChangeCountDownText));
            GameObject.SetActive(false);
            return;
        }
        var next = _value - 1;
        Show(next);
        if (next > 0) return;
        CancelInvoke(nameof(ChangeCountDownText));
        CountDownAnimation.Enabled = false;
        Invoke(_stopArrow, World.Random.Range(0f, LatestStopSeconds));
    }

    internal void StopArrow() => DeliveryCycle.Instance!.StopAnimation();

    private void Show(int value)
    {
        _value = value;
        CountDownText.Value = Numbers[value];
        DeliveryCycle.Instance!.CountDownValue = value;
    }
}
