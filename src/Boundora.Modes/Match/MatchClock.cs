using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

/// <summary>The seconds a timed match has left, and the clock on the card that shows them.</summary>
public sealed class MatchClock
{
    public int SecondsLeft { get; set; } = 120;

    public GameObject? ClockObject { get; set; }
    public Text? ClockText { get; set; }

    public bool HasRunOut => SecondsLeft <= 0;

    /// <summary>Shows the clock only for a format that has one, set to its length.</summary>
    public void Wind(int? seconds)
    {
        ClockObject?.SetActive(seconds.HasValue);
        if (seconds.HasValue) SecondsLeft = seconds.Value;
    }

    public void TickSecond()
    {
        SecondsLeft--;
        if (ClockText != null) ClockText.Value = MatchRules.Number(Math.Max(SecondsLeft, 0));
    }
}
