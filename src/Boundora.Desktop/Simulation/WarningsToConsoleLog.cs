using Boundora.Engine.Logging;

namespace Boundora.Desktop.Simulation;

/// <summary>A simulation prints its report on standard output; only what went wrong goes to the error stream.</summary>
public sealed class WarningsToConsoleLog(TextWriter error) : IGameLog
{
    public void Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning) error.WriteLine(level + ": " + message);
    }
}
