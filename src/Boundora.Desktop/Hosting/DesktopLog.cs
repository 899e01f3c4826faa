using System.Globalization;
using Boundora.Engine.Logging;
using Boundora.Engine.Timing;

namespace Boundora.Desktop.Hosting;

/// <summary>Diagnostic lines to standard error and to boundora.log in the data folder.</summary>
public sealed class DesktopLog : IGameLog, IDisposable
{
    public const string FileName = "boundora.log";
    private const long RotateAtBytes = 1 << 20;

    private readonly IClock _clock;
    private readonly TextWriter _console;
    private readonly object _gate = new();
    private StreamWriter? _file;

    public DesktopLog(string dataFolder, IClock clock, TextWriter console)
    {
        _clock = clock;
        _console = console;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // One previous generation is kept so the file cannot grow without end.
            if (File.Exists(path) && new FileInfo(path).Length > RotateAtBytes) File.Move(path, path + ".old", overwrite: true);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"[Warning] The log file '{path}' cannot be written ({e.Message}); logging to standard error only.");
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{_clock.LocalNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
        lock (_gate)
        {
            _console.WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
