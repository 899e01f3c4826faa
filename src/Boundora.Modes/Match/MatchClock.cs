using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

/// <summary>
/// The seconds a timed match has left, and the clock on the card that shows them. It counts real seconds of play,
/// fed to it frame by frame, so a six's slow motion does not lengthen a match.
/// </summary>
public sealed class MatchClock
{
    private double _sinceTick;

    public int SecondsLeft { get; set; } = 120;

    public GameObject? ClockObject { get; set; }
    public Text? ClockText { get; set; }

    public bool HasRunOut => SecondsLeft <= 0;

    /// <summary>Counting down: from the start of play until the clock runs out or the match stops.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Shows the clock only for a format that has one, set to its length.</summary>
    public void Wind(int? seconds)
    {
        ClockObject?.SetActive(seconds.HasValue);
        if (seconds.HasValue) SecondsLeft = seconds.Value;
    }

    public void Run()
    {
        _sinceTick = 0;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Real seconds of play have passed; true when a whole second is due to come off the clock.</summary>
    public bool Advance(float realSeconds)
    {
        if (!IsRunning) return false;
        _sinceTick += realSeconds;
        if (_sinceTick < 1.0) return false;
        _sinceTick -= 1.0;
        return true;
    }

    public void TickSecond()
    {
        SecondsLeft--;
        if (ClockText != null) ClockText.Value = MatchRules.Number(Math.Max(SecondsLeft, 0));
    }
}
