using System.ComponentModel;
using System.Diagnostics;

namespace Boundora.Desktop.Platform;

/// <summary>What a finished command answered.</summary>
public readonly record struct ProcessResult(int ExitCode, string Error)
{
    public bool Succeeded => ExitCode == 0;
}

/// <summary>Starts desktop commands with an argument list, never through a shell, so no text becomes a command.</summary>
public interface IProcessRunner
{
    /// <summary>Starts a command and leaves it running; false when it could not be started.</summary>
    bool Start(string file, IReadOnlyList<string> arguments);

    /// <summary>Runs a command to its end; a command that cannot start answers exit code -1.</summary>
    ProcessResult Run(string file, IReadOnlyList<string> arguments);
}

public sealed class ProcessRunner : IProcessRunner
{
    public const int NotStarted = -1;

    public bool Start(string file, IReadOnlyList<string> arguments)
    {
        try
        {
            using var process = Process.Start(Info(file, arguments));
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    public ProcessResult Run(string file, IReadOnlyList<string> arguments)
    {
        try
        {
            using var process = Process.Start(Info(file, arguments));
            if (process is null) return new ProcessResult(NotStarted, "");
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return new ProcessResult(process.ExitCode, error.Trim());
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return new ProcessResult(NotStarted, e.Message);
        }
    }

    private static ProcessStartInfo Info(string file, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }
}
