using System.Globalization;
using System.Text;
using Boundora.Desktop.Hosting.Logging;
using Boundora.Engine.Logging;
using Boundora.Engine.Timing;
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// Diagnostic lines to standard error and to boundora.log in the data folder, through one logger. The per-ball trace
/// (Debug) is left out unless <see cref="WritesBallTrace"/> is set, since every line written costs the frame garbage.
/// </summary>
public sealed class DesktopLog : IGameLog, IDisposable
{
    public const string FileName = "boundora.log";
    private const string Category = "Boundora";

    // Window tests and people read these lines; their shape is fixed.
    private const string LineTemplate =
        $"{{{GameLineEnricher.TimeProperty}:yyyy-MM-dd HH:mm:ss.fff}} [{{{GameLineEnricher.LevelProperty}:l}}] {{Message:l}}{{NewLine}}";

    private readonly ILoggerFactory _factory;
    private readonly LoggerGameLog _log;
    private readonly LoggingLevelSwitch _level = new(LogEventLevel.Information);

    public DesktopLog(string dataFolder, IClock clock, TextWriter console)
    {
        var path = Path.Combine(dataFolder, FileName);
        var format = new MessageTemplateTextFormatter(LineTemplate, CultureInfo.InvariantCulture);
        var configuration = new LoggerConfiguration()
            .MinimumLevel.ControlledBy(_level)
            .Enrich.With(new GameLineEnricher(clock))
            .WriteTo.Sink(new TextWriterSink(console, format));
        var problem = LogFile.Prepare(path);
        if (problem is null)
            configuration.WriteTo.File(format, path, fileSizeLimitBytes: null, encoding: new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        else
            console.WriteLine($"[Warning] The log file '{path}' cannot be written ({problem}); logging to standard error only.");

        // The switch above decides; the factory lets every level through to it.
        _factory = LoggerFactory.Create(builder => builder.SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Trace).AddSerilog(configuration.CreateLogger(), dispose: true));
        _log = new LoggerGameLog(_factory.CreateLogger(Category));
    }

    /// <summary>Whether the per-ball trace is written too (the setting <c>Logging:BallTrace</c>).</summary>
    public bool WritesBallTrace
    {
        get => _level.MinimumLevel == LogEventLevel.Debug;
        set => _level.MinimumLevel = value ? LogEventLevel.Debug : LogEventLevel.Information;
    }

    public bool IsEnabled(Engine.Logging.LogLevel level) => _log.IsEnabled(level);

    public void Write(Engine.Logging.LogLevel level, string message) => _log.Write(level, message);

    public void Dispose() => _factory.Dispose();
}
