using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Play.Cameras;
using Boundora.Play.Umpire;
using Boundora.Shell.Input;

namespace Boundora.Play;

public sealed partial class DeliveryCycle
{
    /// <summary>The match wheel's centre, from the canvas's centre (y down): it shrinks to the left as it shows, leaving the right side to the six batsmen's panels.</summary>
    public static readonly Vector2 MatchWheelOffset = new(-105f, 50f);

    /// <summary>In a match the countdown sits above the wheel's right, clear of the panels and the standings (canvas point of its top-left).</summary>
    public static readonly Vector2 MatchCountDownPosition = new(310f, 436f);

    /// <summary>The match being played, set by the composition; practice leaves it alone.</summary>
    public IMatchInPlay? Match { get; set; }

    private WheelPlacement? _practiceWheel;
    private WheelPlacement? _practiceCountDown;

    private readonly record struct WheelPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position)
    {
        public static WheelPlacement Of(Engine.Scene.RectTransform rect) => new(rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition);

        public void ApplyTo(Engine.Scene.RectTransform rect)
        {
            rect.AnchorMin = AnchorMin;
            rect.AnchorMax = AnchorMax;
            rect.AnchoredPosition = Position;
        }
    }

    /// <summary>The first ball of a match.</summary>
    public void StartAnimation()
    {
        PlaceCamera(Anchors.ResetPosFarFrontIO);
        PlaceWheel(inMatch: true);
        ShowWheel();
        EnableCountDown();
        IsPauseOff = false;
    }

    /// <summary>The next ball of a match.</summary>
    public void EnableNextShot()
    {
        UmpireHandler.ResetUmpire();
        ShowRestingView();
        PlaceWheel(inMatch: true);
        ShowWheel();
        EnableCountDown();
        InputGate.DisableInputForDelay(0.5f);
        IsPauseOff = false;
        if (Match == null) return;
        Match.HideResultBanner();
        if (Match.IsAutoPlayEnabled) Match.SelectShotAutomatically();
    }

    /// <summary>Puts the wheel and its countdown where a match or practice wants them; practice keeps the places they were built with.</summary>
    private void PlaceWheel(bool inMatch)
    {
        var rect = ShotSelectionCircle.RectTransform!;
        var badge = CountDownObj.RectTransform!;
        _practiceWheel ??= WheelPlacement.Of(rect);
        _practiceCountDown ??= WheelPlacement.Of(badge);
        if (inMatch)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = MatchWheelOffset;
            badge.AnchorMin = badge.AnchorMax = Vector2.Zero;
            badge.AnchoredPosition = MatchCountDownPosition + badge.Pivot * badge.SizeDelta;
            return;
        }
        _practiceWheel.Value.ApplyTo(rect);
        _practiceCountDown.Value.ApplyTo(badge);
    }
}
