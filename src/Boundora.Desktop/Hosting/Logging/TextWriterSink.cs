using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting;

namespace Boundora.Desktop.Hosting.Logging;

/// <summary>Events to a given writer (standard error in the game, a string in tests), whole lines at a time.</summary>
public sealed class TextWriterSink(TextWriter writer, ITextFormatter formatter) : ILogEventSink
{
    private readonly Lock _gate = new();

    public void Emit(LogEvent logEvent)
    {
        lock (_gate)
        {
            formatter.Format(logEvent, writer);
            writer.Flush();
        }
    }
}
