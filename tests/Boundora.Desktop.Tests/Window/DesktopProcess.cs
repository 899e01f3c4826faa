using System.Diagnostics;

namespace Boundora.Desktop.Tests.Window;

public sealed record DesktopRun(int ExitCode, string StandardOutput, string StandardError);

/// <summary>Runs the built game as its own process, the way a player starts it.</summary>
internal static class DesktopProcess
{
    // A guard against a hung window, not a measure of speed.
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <param name="arguments">The game's command line.</param>
    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static DesktopRun Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment)
    {
        using var process = Process.Start(StartInfo(arguments, environment)) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {Timeout}: {error.Result}");
        }
        return new DesktopRun(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the game and leaves it running, for tests that act on its window.</summary>
    public static RunningGame Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment) =>
        new(Process.Start(StartInfo(arguments, environment)) ?? throw new InvalidOperationException("The game did not start."));

    private static ProcessStartInfo StartInfo(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(RepositoryPaths.DesktopAssembly);
        foreach (var arg in arguments) start.ArgumentList.Add(arg);
        // Settings from the machine running the tests must not leak into the game under test.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("BOUNDORA", StringComparison.OrdinalIgnoreCase)).ToList())
            start.Environment.Remove(name);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return start;
    }
}

/// <summary>
/// A game process still running; its log lines are collected as they come. A test waits on the line that says what it
/// needs has happened, counting only lines logged after the <see cref="LineCount"/> it took before acting.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    // A guard against a game that never says what a test waits for, not a measure of speed.
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(60);
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly SemaphoreSlim _arrived = new(0);

    public RunningGame(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (_lines) _lines.Add(e.Data);
            _arrived.Release();
        };
        _process.BeginErrorReadLine();
        _ = _process.StandardOutput.ReadToEndAsync();
    }

    public string Log
    {
        get { lock (_lines) return string.Join('\n', _lines); }
    }

    /// <summary>How many lines the game has logged so far: a mark to wait for later lines from.</summary>
    public int LineCount
    {
        get { lock (_lines) return _lines.Count; }
    }

    /// <summary>Blocks until a line from <paramref name="since"/> on holds the fragment, and returns it.</summary>
    public string WaitForLine(string fragment, int since = 0) => WaitForAny(WaitLimit, since, fragment);

    /// <summary>Blocks until a line from <paramref name="since"/> on holds the fragment, for at most the limit; null when none came.</summary>
    public string? TryWaitForLine(string fragment, TimeSpan limit, int since = 0) => TryWaitForAny(limit, since, [fragment]);

    /// <summary>
    /// Blocks until a line from <paramref name="since"/> on holds one of the fragments, and returns the first such line;
    /// fails if the game exits or stays silent longer than the limit.
    /// </summary>
    public string WaitForAny(TimeSpan limit, int since, params string[] fragments) =>
        TryWaitForAny(limit, since, fragments)
        ?? throw new Xunit.Sdk.XunitException(_process.HasExited
            ? $"The game exited ({_process.ExitCode}) before logging '{string.Join("' or '", fragments)}'. Log:\n{Log}"
            : $"The game did not log '{string.Join("' or '", fragments)}' within {limit}. Log:\n{Log}");

    private string? TryWaitForAny(TimeSpan limit, int since, string[] fragments)
    {
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            if (FindLine(since, fragments) is { } line) return line;
            if (_process.HasExited)
            {
                // Lines still in the pipe arrive before the exit is fully waited for.
                _process.WaitForExit();
                return FindLine(since, fragments);
            }
            if (DateTime.UtcNow > deadline) return null;
            _arrived.Wait(TimeSpan.FromMilliseconds(250));
        }
    }

    private string? FindLine(int since, string[] fragments)
    {
        lock (_lines)
        {
            for (var i = since; i < _lines.Count; i++)
                if (fragments.Any(f => _lines[i].Contains(f, StringComparison.Ordinal))) return _lines[i];
            return null;
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
        _arrived.Dispose();
    }
}
