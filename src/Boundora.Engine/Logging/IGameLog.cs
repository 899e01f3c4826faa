namespace Boundora.Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where diagnostic lines go: standard error and a file on the desktop, a list in tests.</summary>
public interface IGameLog
{
    void Write(LogLevel level, string message);
}

public static class GameLogExtensions
{
    public static void Info(this IGameLog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warning(this IGameLog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this IGameLog log, string message) => log.Write(LogLevel.Error, message);
}

/// <summary>Keeps every line in memory; tests read it back.</summary>
public sealed class MemoryGameLog : IGameLog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public bool Contains(string fragment)
    {
        lock (_lines) return _lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));
    }
}
