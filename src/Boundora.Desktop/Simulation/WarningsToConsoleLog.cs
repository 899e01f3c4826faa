using Boundora.Engine.Logging;

namespace Boundora.Desktop.Simulation;

/// <summary>A simulation prints its report on standard output; only what went wrong goes to the error stream.</summary>
public sealed class WarningsToConsoleLog(TextWriter error) : IGameLog
{
    public bool IsEnabled(LogLevel level) => level >= LogLevel.Warning;

    public void Write(LogLevel level, string message)
    {
        if (IsEnabled(level)) error.WriteLine(level + ": " + message);
    }
}
