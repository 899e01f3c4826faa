namespace Boundora.Core.Services;

public enum AnalyticsValueKind { Text, Integer, Boolean }

/// <summary>One named parameter of an event: text, a whole number or a switch.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsValueKind Kind, string Text, long Integer, bool Boolean)
{
    public static AnalyticsParameter OfText(string name, string value) => new(name, AnalyticsValueKind.Text, value, 0, false);

    public static AnalyticsParameter OfInteger(string name, long value) => new(name, AnalyticsValueKind.Integer, "", value, false);

    public static AnalyticsParameter OfBoolean(string name, bool value) => new(name, AnalyticsValueKind.Boolean, "", 0, value);
}

/// <summary>
/// A custom event, with the play-session line it becomes once the service accepts it; progression marks carry no
/// line (<see cref="SessionComment"/> null).
/// </summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, string? SessionComment = null, float ActionNumber = 0f);

/// <summary>The analytics service. Sending never waits: events go out later, off the game's thread.</summary>
public interface IAnalyticsService
{
    /// <summary>False drops whatever waits to be sent, and every event after, until it is true again.</summary>
    bool Enabled { get; set; }

    /// <summary>Queues the event; its session line is logged only if the service accepts the event.</summary>
    void Send(AnalyticsEvent analyticsEvent);
}

/// <summary>For headless runs: keeps what was sent while enabled, and the lines of the events it accepts.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    public bool Enabled { get; set; } = true;

    public bool Accepts { get; set; } = true;

    // Room for a session's events, so keeping one during play makes nothing.
    public List<AnalyticsEvent> Sent { get; } = new(64);

    public List<(string Comment, float Number)> SessionLines { get; } = new(64);

    public void Send(AnalyticsEvent analyticsEvent)
    {
        if (!Enabled) return;
        Sent.Add(analyticsEvent);
        if (Accepts && analyticsEvent.SessionComment is { } comment) SessionLines.Add((comment, analyticsEvent.ActionNumber));
    }
}
