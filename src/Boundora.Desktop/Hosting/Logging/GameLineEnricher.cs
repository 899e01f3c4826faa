using Boundora.Engine.Timing;
using Serilog.Core;
using Serilog.Events;

namespace Boundora.Desktop.Hosting.Logging;

/// <summary>
/// Gives each event the two parts of a line Serilog would otherwise take elsewhere: the time from the injected clock
/// rather than the machine's, and the game's level names ("Info", not "Information").
/// </summary>
public sealed class GameLineEnricher(IClock clock) : ILogEventEnricher
{
    public const string TimeProperty = "GameTime";
    public const string LevelProperty = "GameLevel";

    public void Enrich(LogEvent logEvent, ILogEventPropertyFactory propertyFactory)
    {
        logEvent.AddPropertyIfAbsent(new LogEventProperty(TimeProperty, new ScalarValue(clock.LocalNow)));
        logEvent.AddPropertyIfAbsent(new LogEventProperty(LevelProperty, new ScalarValue(LevelName(logEvent.Level))));
    }

    private static string LevelName(LogEventLevel level) => level == LogEventLevel.Information ? "Info" : level.ToString();
}
