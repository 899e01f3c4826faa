namespace Boundora.Engine.Logging;

/// <summary>Debug is the trace of every ball, written only where a log asks for it; the rest always are.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Where diagnostic lines go: standard error and a file on the desktop, a list in tests.</summary>
public interface IGameLog
{
    /// <summary>Whether lines of this level are written at all, asked before the line is handed over.</summary>
    bool IsEnabled(LogLevel level);

    void Write(LogLevel level, string message);
}

public static class GameLogExtensions
{
    /// <summary>A line of the per-ball trace; a log that leaves it out is not handed it, so play makes no garbage for it.</summary>
    public static void Debug(this IGameLog log, string message)
    {
        if (log.IsEnabled(LogLevel.Debug)) log.Write(LogLevel.Debug, message);
    }

    public static void Info(this IGameLog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warning(this IGameLog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this IGameLog log, string message) => log.Write(LogLevel.Error, message);
}

/// <summary>Keeps every line in memory, the per-ball trace included unless left out as the desktop does; tests read it back.</summary>
public sealed class MemoryGameLog : IGameLog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public bool KeepsBallTrace { get; set; } = true;

    public bool IsEnabled(LogLevel level) => level != LogLevel.Debug || KeepsBallTrace;

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public bool Contains(string fragment)
    {
        lock (_lines) return _lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));
    }
}
