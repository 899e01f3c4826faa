using Microsoft.Extensions.Logging;
using GameLogLevel = Boundora.Engine.Logging.LogLevel;
using IGameLog = Boundora.Engine.Logging.IGameLog;

namespace Boundora.Desktop.Hosting.Logging;

/// <summary>The game's log written to a logger; a line is a value, never a template, so braces in it stay as they are.</summary>
public sealed partial class LoggerGameLog(ILogger logger) : IGameLog
{
    public bool IsEnabled(GameLogLevel level) => logger.IsEnabled(ToLoggerLevel(level));

    public void Write(GameLogLevel level, string message) => Line(logger, ToLoggerLevel(level), message);

    public static LogLevel ToLoggerLevel(GameLogLevel level) => level switch
    {
        GameLogLevel.Debug => LogLevel.Debug,
        GameLogLevel.Info => LogLevel.Information,
        GameLogLevel.Warning => LogLevel.Warning,
        GameLogLevel.Error => LogLevel.Error,
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "No logger level for this game level."),
    };

    [LoggerMessage(Message = "{Line}")]
    private static partial void Line(ILogger logger, LogLevel level, string line);
}
