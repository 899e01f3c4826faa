using System.Diagnostics;

namespace Boundora.Desktop.Tests.Window;

/// <summary>A virtual X display of phone proportions, started on a free display number and stopped on dispose.</summary>
public sealed class XvfbServer : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private readonly Process _process;

    private XvfbServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>Like ":93".</summary>
    public string Display { get; }

    public static XvfbServer Start()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd picks a free display number and writes it once the server accepts connections.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "720x1280x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        _ = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out var number))
        {
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display.");
        }
        return new XvfbServer(process, ":" + number);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
