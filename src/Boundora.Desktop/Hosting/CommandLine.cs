/*
 * Turns the argument list into a ParsedCommandLine, or throws a UsageException that names one
 * problem. Parse splits off the settings, lets the library parse the rest against a
 * CommandLineSyntax, and has the Refuse methods reject what is left over or malformed. Only then
 * do BindRun and BindSimulate copy the values into option objects, which Check tests for
 * combinations that make no sense together.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// "[verb] [options]". Options the host knows are taken here; "--Section:Key value" options are settings and go
/// on to the configuration. Anything else is an error, so a mistyped option is never silently ignored.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand: a change to the options in CommandLineSyntax, or to the defaults in
    /// RunOptions and SimulateOptions, needs the same change here.
    /// </summary>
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
          --videos                         with --mode: house ads on; the start-with video for the format is
                                           watched before each match, the interstitial skipped after it
          --data-dir DIR                   play on that data folder, as the game does, and keep it
          --buy SKU                        buy that product from the local store instead (it takes no payment)
        """;

    // Arguments are taken as typed: no "@file" expansion, no bundling of one-letter options.
    private static readonly ParserConfiguration Configuration = new() { EnablePosixBundling = false, ResponseFileTokenReplacer = null };

    /// <exception cref="UsageException">The arguments do not form a valid command.</exception>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        // Settings leave the list first, because the parser does not know their names and would
        // report them as leftovers.
        var (hostArgs, settings) = SettingArguments.Split(args);
        // The option objects double as keys for reading values, so parsing and binding must share
        // this one instance.
        var syntax = new CommandLineSyntax();
        RefuseValuedFlags(syntax, hostArgs);
        var result = syntax.Root.Parse(hostArgs, Configuration);
        // Leftovers come before parse errors, so a mistyped name is reported ahead of any error it
        // causes. The syntax tells the library not to treat unmatched tokens as errors, so without
        // this call they would be dropped unnoticed.
        RefuseLeftovers(syntax, result, hostArgs);
        RefuseErrors(result);

        var command = result.CommandResult.Command;
        // --help wins over whichever verb it is given to; the root command, meaning no verb, falls
        // through to Run.
        var verb = command == syntax.HelpVerb || result.GetValue(syntax.Help) ? Verb.Help
            : command == syntax.SimulateVerb ? Verb.Simulate
            : Verb.Run;
        var parsed = new ParsedCommandLine(verb, BindRun(syntax, result), settings) { Simulate = BindSimulate(syntax, result) };
        Check(parsed, result.GetResult(syntax.ScreenshotAfterFrames) is not null);
        return parsed;
    }

    // The parser would split "--uncapped=yes" and leave "yes" as a stray argument, which says less.
    private static void RefuseValuedFlags(CommandLineSyntax syntax, IReadOnlyList<string> args)
    {
        foreach (var arg in args)
        {
            var equals = arg.IndexOf('=');
            // For "--uncapped=yes" the part before the sign, "--uncapped", is looked up; an option
            // that takes a value, as in "--balls=5", passes.
            if (equals > 0 && arg.StartsWith("--", StringComparison.Ordinal) && syntax.IsFlag(arg[..equals]))
                throw new UsageException($"{arg[..equals]} takes no value.");
        }
    }

    private static void RefuseLeftovers(CommandLineSyntax syntax, ParseResult result, IReadOnlyList<string> args)
    {
        // The parser drops a leading "[directive]" and ends the options at "--"; neither means anything here.
        var first = result.Tokens.Where(t => t.Type is TokenType.Directive or TokenType.DoubleDash).Select(t => t.Value)
            .Concat(result.UnmatchedTokens).FirstOrDefault();
        if (first is null) return;
        // Only a bare word in first place with no verb recognised counts as a command: "simulte
        // --balls 5" gives "Unknown command 'simulte'", while "run foo" goes on to "Unexpected
        // argument 'foo'".
        if (result.CommandResult.Command == syntax.Root && first == args[0] && !first.StartsWith('-'))
            throw new UsageException($"Unknown command '{first}'.");
        // Catches stray words, single-dash options and a lone "--", whose length is 2; what
        // remains is a long option.
        if (!first.StartsWith("--", StringComparison.Ordinal) || first.Length == 2)
            throw new UsageException($"Unexpected argument '{first}'.");

        var equals = first.IndexOf('=');
        var name = equals < 0 ? first : first[..equals];
        // "run --balls=5" is cut to "--balls", which simulate owns, so the message names that
        // verb; a name no verb owns is plainly unknown.
        var owner = syntax.VerbOwning(name);
        throw new UsageException(owner is null ? $"Unknown option '{name}'." : $"Unknown option '{name}': {name} belongs to {owner}.");
    }

    private static void RefuseErrors(ParseResult result)
    {
        if (result.Errors.Count == 0) return;
        // Only the first error is reported, so several mistakes surface one run at a time.
        var error = result.Errors[0];
        if (error.SymbolResult is OptionResult option)
        {
            // The library's own words for a missing or repeated value are replaced by the usage text's terms.
            if (option.Tokens.Count == 0) throw new UsageException($"{option.Option.Name} needs a value.");
            if (option.Tokens.Count > 1) throw new UsageException($"{option.Option.Name} is given more than once.");
        }
        // Reached also by an option with exactly one value that was refused, whose message is
        // passed on unchanged.
        throw new UsageException(error.Message);
    }

    private static RunOptions BindRun(CommandLineSyntax syntax, ParseResult result)
    {
        var run = new RunOptions
        {
            DataFolder = result.GetValue(syntax.DataFolder),
            ScreenshotPath = result.GetValue(syntax.Screenshot),
            ExitAfterFrames = Given(result, syntax.ExitAfterFrames),
            Uncapped = result.GetValue(syntax.Uncapped),
            Practice = result.GetValue(syntax.Practice),
            Match = result.GetValue(syntax.Match),
        };
        // An absent option keeps the default that RunOptions sets, so that default lives in one
        // place.
        run.ScreenshotAfterFrames = Given(result, syntax.ScreenshotAfterFrames) ?? run.ScreenshotAfterFrames;
        return run;
    }

    private static SimulateOptions BindSimulate(CommandLineSyntax syntax, ParseResult result)
    {
        var simulate = new SimulateOptions
        {
            PowerId = Given(result, syntax.Power),
            Mode = result.GetValue(syntax.Mode),
            AutoPlay = result.GetValue(syntax.AutoPlay),
            Videos = result.GetValue(syntax.Videos),
            Buy = result.GetValue(syntax.Buy),
        };
        simulate.Balls = Given(result, syntax.Balls) ?? simulate.Balls;
        simulate.Seed = Given(result, syntax.Seed) ?? simulate.Seed;
        simulate.Matches = Given(result, syntax.Matches) ?? simulate.Matches;
        return simulate;
    }

    /// <summary>
    /// GetValue alone would return 0 for an absent option; null keeps "not given" apart from a
    /// given 0, so the ?? fallbacks apply only to the former.
    /// </summary>
    private static int? Given(ParseResult result, Option<int> option) =>
        result.GetResult(option) is null ? null : result.GetValue(option);

    private static void Check(ParsedCommandLine parsed, bool screenshotFrameGiven)
    {
        var (run, simulate) = (parsed.Run, parsed.Simulate);
        if (simulate.Mode is null && (simulate.AutoPlay || simulate.Matches != 1 || simulate.Videos))
            throw new UsageException("--autoplay, --matches and --videos need --mode.");
        // The frame number is 1 both by default and when typed, so the caller passes in whether it
        // was given.
        if (screenshotFrameGiven && run.ScreenshotPath is null)
            throw new UsageException("--screenshot-after-frames needs --screenshot PATH.");
        // With no exit frame the comparison with null is false and the check passes. Exiting after
        // 10 frames with a capture at 20 is refused, since the picture would never be taken; equal
        // numbers are allowed.
        if (run.ScreenshotPath != null && run.ExitAfterFrames < run.ScreenshotAfterFrames)
            throw new UsageException("--exit-after-frames is earlier than the screenshot frame.");
    }
}
