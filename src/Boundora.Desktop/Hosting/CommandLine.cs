using System.Globalization;

namespace Boundora.Desktop.Hosting;

public enum Verb { Run, Simulate, Help }

/// <summary>Options of the run verb: where the data lives and what the window tests need.</summary>
public sealed class RunOptions
{
    public string? DataFolder { get; set; }
    public string? ScreenshotPath { get; set; }
    public int ScreenshotAfterFrames { get; set; } = 1;
    public int? ExitAfterFrames { get; set; }

    /// <summary>Draws as fast as the machine allows, to measure what a frame costs.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Goes straight to practice, so the ball scene can be measured and shown without clicks.</summary>
    public bool Practice { get; set; }

    /// <summary>Plays matches of this format (a play option) on auto-play at once, to measure a match without clicks.</summary>
    public string? Match { get; set; }
}

/// <summary>Options of the simulate verb: practice balls (how many, with which power) or whole matches of a format.</summary>
public sealed class SimulateOptions
{
    public int Balls { get; set; } = 100;
    public int Seed { get; set; } = 1;
    public int? PowerId { get; set; }

    /// <summary>The format's play option ("IOModeT20" …); null bats practice balls instead.</summary>
    public string? Mode { get; set; }

    /// <summary>The match's own auto-play stops the wheel, instead of a simulated player's taps.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Matches played one after another on the same profile.</summary>
    public int Matches { get; set; } = 1;
}

public sealed record ParsedCommandLine(Verb Verb, RunOptions Run, IReadOnlyList<string> SettingArguments)
{
    public SimulateOptions Simulate { get; init; } = new();
}

public sealed class UsageException(string message) : Exception(message);

/// <summary>
/// "[verb] [options]". Options the host knows are taken here; "--Section:Key value" options are settings and go
/// on to the configuration. Anything else is an error, so a mistyped option is never silently ignored.
/// </summary>
public static class CommandLine
{
    public const string Usage =
        """
        Usage: Boundora.Desktop [run] [options] [--Section:Key value ...]

        Commands:
          run                              play the game (the default)
          simulate                         bat practice balls headless and print a JSON report
          help                             show this text

        Options:
          --data-dir DIR                   data folder (default: BOUNDORA_DATA_DIR, then the platform's data folder)
          --screenshot PATH                write the drawn frame to PATH (PNG)
          --screenshot-after-frames N      which frame to capture (default 1)
          --exit-after-frames N            close after N frames
          --uncapped                       no frame-rate cap (to measure frame cost)
          --practice                       start batting in practice at once
          --match M                        play T10, T20, ODI, Test or Challenge matches on auto-play at once
          --Section:Key VALUE              any setting, e.g. --DataFiles:CipherKey KEY

        Simulate options:
          --balls N                        how many balls (default 100)
          --seed S                         the world's seed (default 1); a seed replays exactly
          --power ID                       use power ID (1 to 7) on every ball
          --mode M                         play whole matches instead: T10, T20, ODI, Test or Challenge
          --autoplay                       with --mode: the match's auto-play stops the wheel
          --matches N                      with --mode: how many matches in a row (default 1)
        """;

    /// <exception cref="UsageException">The arguments do not form a valid command.</exception>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var verb = Verb.Run;
        var index = 0;
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            verb = args[0] switch
            {
                "run" => Verb.Run,
                "simulate" => Verb.Simulate,
                "help" => Verb.Help,
                _ => throw new UsageException($"Unknown command '{args[0]}'."),
            };
            index = 1;
        }

        var run = new RunOptions();
        var simulate = new SimulateOptions();
        var settings = new List<string>();
        var screenshotFrameGiven = false;
        for (; index < args.Count; index++)
        {
            var arg = args[index];
            if (arg is "--help" or "-h") { verb = Verb.Help; continue; }
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                throw new UsageException($"Unexpected argument '{arg}'.");
            var equals = arg.IndexOf('=');
            var name = equals < 0 ? arg[2..] : arg[2..equals];
            if (name is "uncapped" or "practice" or "autoplay")
            {
                if (equals >= 0) throw new UsageException($"--{name} takes no value.");
                if (name == "uncapped") run.Uncapped = true;
                else if (name == "practice") run.Practice = true;
                else if (verb == Verb.Simulate) simulate.AutoPlay = true;
                else throw new UsageException("--autoplay belongs to simulate.");
                continue;
            }
            string value;
            if (equals >= 0) value = arg[(equals + 1)..];
            else if (index + 1 < args.Count) value = args[++index];
            else throw new UsageException($"--{name} needs a value.");

            switch (name)
            {
                case "data-dir": run.DataFolder = NonEmpty(name, value); break;
                case "screenshot": run.ScreenshotPath = NonEmpty(name, value); break;
                case "screenshot-after-frames": run.ScreenshotAfterFrames = PositiveInt(name, value); screenshotFrameGiven = true; break;
                case "exit-after-frames": run.ExitAfterFrames = PositiveInt(name, value); break;
                case "balls" when verb == Verb.Simulate: simulate.Balls = PositiveInt(name, value); break;
                case "seed" when verb == Verb.Simulate: simulate.Seed = AnyInt(name, value); break;
                case "power" when verb == Verb.Simulate: simulate.PowerId = PowerId(name, value); break;
                case "mode" when verb == Verb.Simulate: simulate.Mode = Mode(name, value); break;
                case "match" when verb == Verb.Run: run.Match = Mode(name, value); break;
                case "matches" when verb == Verb.Simulate: simulate.Matches = PositiveInt(name, value); break;
                default:
                    if (!name.Contains(':')) throw new UsageException($"Unknown option '--{name}'.");
                    settings.Add($"--{name}={value}");
                    break;
            }
        }

        if (simulate.Mode is null && (simulate.AutoPlay || simulate.Matches != 1))
            throw new UsageException("--autoplay and --matches need --mode.");
        if (screenshotFrameGiven && run.ScreenshotPath is null)
            throw new UsageException("--screenshot-after-frames needs --screenshot PATH.");
        if (run.ScreenshotPath != null && run.ExitAfterFrames < run.ScreenshotAfterFrames)
            throw new UsageException("--exit-after-frames is earlier than the screenshot frame.");
        return new ParsedCommandLine(verb, run, settings) { Simulate = simulate };
    }

    private static int AnyInt(string name, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new UsageException($"--{name} needs a whole number, not '{value}'.");

    private static string Mode(string name, string value) => value.ToUpperInvariant() switch
    {
        "T10" => "IOModeT10",
        "T20" => "IOModeT20",
        "ODI" => "IOModeODI",
        "TEST" => "IOModeTest",
        "CHALLENGE" => "ChallengeMode",
        _ => throw new UsageException($"--{name} needs T10, T20, ODI, Test or Challenge, not '{value}'."),
    };

    private static int PowerId(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 7
            ? n
            : throw new UsageException($"--{name} needs a power id from 1 to 7, not '{value}'.");

    private static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new UsageException($"--{name} needs a value.");

    private static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new UsageException($"--{name} needs a whole number above zero, not '{value}'.");
}
