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

/// <summary>A game process still running; its log lines are collected as they come.</summary>
internal sealed class RunningGame : IDisposable
{
    // A guard against a game that never says what a test waits for, not a measure of speed.
    private static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(60);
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

    /// <summary>Blocks until a log line holds the fragment; fails if the game exits or stays silent too long.</summary>
    public void WaitForLine(string fragment)
    {
        var deadline = DateTime.UtcNow + WaitLimit;
        while (!HasLine(fragment))
        {
            if (_process.HasExited)
            {
                _process.WaitForExit();
                if (HasLine(fragment)) return;
                throw new Xunit.Sdk.XunitException($"The game exited ({_process.ExitCode}) before logging '{fragment}'. Log:\n{Log}");
            }
            if (DateTime.UtcNow > deadline) throw new Xunit.Sdk.XunitException($"The game never logged '{fragment}'. Log:\n{Log}");
            _arrived.Wait(TimeSpan.FromMilliseconds(250));
        }
    }

    /// <summary>Blocks until this many log lines hold the fragment.</summary>
    public void WaitForLines(string fragment, int count)
    {
        var deadline = DateTime.UtcNow + WaitLimit;
        while (CountLines(fragment) < count)
        {
            if (_process.HasExited || DateTime.UtcNow > deadline)
                throw new Xunit.Sdk.XunitException($"The game logged '{fragment}' {CountLines(fragment)} times, not {count}. Log:\n{Log}");
            _arrived.Wait(TimeSpan.FromMilliseconds(250));
        }
    }

    /// <summary>Blocks until a log line holds the fragment, for at most the limit; false when it did not come.</summary>
    public bool TryWaitForLine(string fragment, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!HasLine(fragment))
        {
            if (_process.HasExited || DateTime.UtcNow > deadline) return HasLine(fragment);
            _arrived.Wait(TimeSpan.FromMilliseconds(250));
        }
        return true;
    }

    /// <summary>Blocks until a log line holds one of the fragments, for at most the limit; returns the fragment seen.</summary>
    public string WaitForAny(TimeSpan limit, params string[] fragments)
    {
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            foreach (var fragment in fragments)
                if (HasLine(fragment)) return fragment;
            if (_process.HasExited || DateTime.UtcNow > deadline)
                throw new Xunit.Sdk.XunitException($"The game logged none of '{string.Join("', '", fragments)}'. Log:\n{Log}");
            _arrived.Wait(TimeSpan.FromMilliseconds(250));
        }
    }

    /// <summary>The last log line holding the fragment, or null.</summary>
    public string? LastLine(string fragment)
    {
        lock (_lines) return _lines.FindLast(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    private bool HasLine(string fragment) => CountLines(fragment) > 0;

    private int CountLines(string fragment)
    {
        lock (_lines) return _lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));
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
