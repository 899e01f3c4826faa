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

    /// <summary>House ads on, and the simulated player watches the videos it is offered.</summary>
    public bool Videos { get; set; }

    /// <summary>A product to buy from the local store instead of batting.</summary>
    public string? Buy { get; set; }
}

public sealed record ParsedCommandLine(Verb Verb, RunOptions Run, IReadOnlyList<string> SettingArguments)
{
    public SimulateOptions Simulate { get; init; } = new();
}

public sealed class UsageException(string message) : Exception(message);
