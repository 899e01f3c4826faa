using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Play.Delivery;

/// <summary>
/// Puts the wheel and its countdown where a match or practice wants them. Practice keeps the places they were built
/// with, remembered the first time the wheel is placed.
/// </summary>
public sealed class WheelPlacer
{
    /// <summary>The match wheel's centre, from the canvas's centre (y down): it shrinks to the left as it shows, leaving the right side to the six batsmen's panels.</summary>
    public static readonly Vector2 MatchWheelOffset = new(-105f, 50f);

    /// <summary>In a match the countdown sits above the wheel's right, clear of the panels and the standings (canvas point of its top-left).</summary>
    public static readonly Vector2 MatchCountDownPosition = new(310f, 436f);

    private readonly RectTransform _wheel;
    private readonly RectTransform _countDown;
    private Placement? _practiceWheel;
    private Placement? _practiceCountDown;

    public WheelPlacer(RectTransform wheel, RectTransform countDown)
    {
        _wheel = wheel;
        _countDown = countDown;
    }

    public void Place(bool inMatch)
    {
        _practiceWheel ??= Placement.Of(_wheel);
        _practiceCountDown ??= Placement.Of(_countDown);
        if (inMatch)
        {
            _wheel.AnchorMin = _wheel.AnchorMax = new Vector2(0.5f, 0.5f);
            _wheel.AnchoredPosition = MatchWheelOffset;
            _countDown.AnchorMin = _countDown.AnchorMax = Vector2.Zero;
            _countDown.AnchoredPosition = MatchCountDownPosition + _countDown.Pivot * _countDown.SizeDelta;
            return;
        }
        _practiceWheel.Value.ApplyTo(_wheel);
        _practiceCountDown.Value.ApplyTo(_countDown);
    }

    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position)
    {
        public static Placement Of(RectTransform rect) => new(rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition);

        public void ApplyTo(RectTransform rect)
        {
            rect.AnchorMin = AnchorMin;
            rect.AnchorMax = AnchorMax;
            rect.AnchoredPosition = Position;
        }
    }
}
