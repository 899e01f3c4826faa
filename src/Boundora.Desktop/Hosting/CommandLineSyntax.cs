using System.CommandLine;
using System.CommandLine.Parsing;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// The verbs and their options. The root command is the run verb, so that no verb means run; the window's options
/// are accepted by every verb, as they always were; --match belongs to run and the rest to simulate.
/// </summary>
internal sealed class CommandLineSyntax
{
    public Option<bool> Help { get; } = Flag("--help", "-h");
    public Option<string> DataFolder { get; } = Value("--data-dir", OptionValues.NonEmpty, recursive: true);
    public Option<string> Screenshot { get; } = Value("--screenshot", OptionValues.NonEmpty, recursive: true);
    public Option<int> ScreenshotAfterFrames { get; } = Value("--screenshot-after-frames", OptionValues.PositiveInt, recursive: true);
    public Option<int> ExitAfterFrames { get; } = Value("--exit-after-frames", OptionValues.PositiveInt, recursive: true);
    public Option<bool> Uncapped { get; } = Flag("--uncapped");
    public Option<bool> Practice { get; } = Flag("--practice");
    public Option<string> Match { get; } = Value("--match", OptionValues.Mode);

    public Option<int> Balls { get; } = Value("--balls", OptionValues.PositiveInt);
    public Option<int> Seed { get; } = Value("--seed", OptionValues.AnyInt);
    public Option<int> Power { get; } = Value("--power", OptionValues.PowerId);
    public Option<string> Mode { get; } = Value("--mode", OptionValues.Mode);
    public Option<bool> AutoPlay { get; } = Flag("--autoplay", recursive: false);
    public Option<int> Matches { get; } = Value("--matches", OptionValues.PositiveInt);
    public Option<bool> Videos { get; } = Flag("--videos", recursive: false);
    public Option<string> Buy { get; } = Value("--buy", OptionValues.NonEmpty);

    public RootCommand Root { get; } = new();
    public Command RunVerb { get; } = new("run");
    public Command SimulateVerb { get; } = new("simulate");
    public Command HelpVerb { get; } = new("help");

    public CommandLineSyntax()
    {
        // The usage text is the game's own; the library's help, version option and directives would answer instead.
        Root.Options.Clear();
        Root.Directives.Clear();
        foreach (var option in new Option[] { Help, DataFolder, Screenshot, ScreenshotAfterFrames, ExitAfterFrames, Uncapped, Practice, Match })
            Root.Options.Add(option);
        RunVerb.Options.Add(Match);
        foreach (var option in new Option[] { Balls, Seed, Power, Mode, AutoPlay, Matches, Videos, Buy }) SimulateVerb.Options.Add(option);
        foreach (var verb in new[] { RunVerb, SimulateVerb, HelpVerb }) Root.Subcommands.Add(verb);
        foreach (var command in new Command[] { Root, RunVerb, SimulateVerb, HelpVerb })
        {
            // Left over arguments are worded by the parser's caller, in the usage text's terms.
            command.TreatUnmatchedTokensAsErrors = false;
            // A command with no action would make a verb compulsory.
            command.SetAction(_ => ExitCodes.Success);
        }
    }

    /// <summary>The verb whose option this is, for an option given to another verb.</summary>
    public string? VerbOwning(string optionName)
    {
        if (SimulateVerb.Options.Any(o => o.Name == optionName)) return SimulateVerb.Name;
        return optionName == Match.Name ? RunVerb.Name : null;
    }

    /// <summary>Whether this option takes no value.</summary>
    public bool IsFlag(string optionName) =>
        Root.Options.Concat(SimulateVerb.Options).Any(o => o.Name == optionName && o.Arity.MaximumNumberOfValues == 0);

    private static Option<bool> Flag(string name, string? alias = null, bool recursive = true)
    {
        var option = alias is null ? new Option<bool>(name) : new Option<bool>(name, alias);
        option.Arity = ArgumentArity.Zero;
        option.Recursive = recursive;
        return option;
    }

    private static Option<T> Value<T>(string name, Func<ArgumentResult, T> parse, bool recursive = false) =>
        new(name) { Arity = ArgumentArity.ExactlyOne, CustomParser = result => parse(result), Recursive = recursive };
}
