using System.Globalization;
using System.Text;
using Boundora.Desktop.Hosting.Logging;
using Boundora.Engine.Logging;
using Boundora.Engine.Timing;
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Formatting.Display;

namespace Boundora.Desktop.Hosting;

/// <summary>Diagnostic lines to standard error and to boundora.log in the data folder, through one logger.</summary>
public sealed class DesktopLog : IGameLog, IDisposable
{
    public const string FileName = "boundora.log";
    private const string Category = "Boundora";

    // Window tests and people read these lines; their shape is fixed.
    private const string LineTemplate =
        $"{{{GameLineEnricher.TimeProperty}:yyyy-MM-dd HH:mm:ss.fff}} [{{{GameLineEnricher.LevelProperty}:l}}] {{Message:l}}{{NewLine}}";

    private readonly ILoggerFactory _factory;
    private readonly LoggerGameLog _log;

    public DesktopLog(string dataFolder, IClock clock, TextWriter console)
    {
        var path = Path.Combine(dataFolder, FileName);
        var format = new MessageTemplateTextFormatter(LineTemplate, CultureInfo.InvariantCulture);
        var configuration = new LoggerConfiguration()
            .Enrich.With(new GameLineEnricher(clock))
            .WriteTo.Sink(new TextWriterSink(console, format));
        var problem = LogFile.Prepare(path);
        if (problem is null)
            configuration.WriteTo.File(format, path, fileSizeLimitBytes: null, encoding: new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        else
            console.WriteLine($"[Warning] The log file '{path}' cannot be written ({problem}); logging to standard error only.");

        _factory = LoggerFactory.Create(builder => builder.AddSerilog(configuration.CreateLogger(), dispose: true));
        _log = new LoggerGameLog(_factory.CreateLogger(Category));
    }

    public void Write(Engine.Logging.LogLevel level, string message) => _log.Write(level, message);

    public void Dispose() => _factory.Dispose();
}
