/*
 * Pins down how CommandLine.Parse turns an argument array into a verb, run options, simulate
 * options and a list of settings to pass on. Nothing is started: a test reads the parsed result,
 * or expects a UsageException whose text contains a given fragment. Theory cases are written as
 * one string and split at spaces, so an argument in them cannot itself hold a space. Accepted
 * forms come first and the refusals stand together in the last theory.
 */
using Boundora.Desktop.Hosting;

namespace Boundora.Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_run_the_game_with_defaults()
    {
        var parsed = CommandLine.Parse([]);

        // With no verb given, Run is chosen, and unset options stay null rather than taking an
        // empty value.
        Assert.Equal(Verb.Run, parsed.Verb);
        Assert.Null(parsed.Run.DataFolder);
        Assert.Null(parsed.Run.ScreenshotPath);
        Assert.Null(parsed.Run.ExitAfterFrames);
        Assert.False(parsed.Run.Uncapped);
        Assert.Empty(parsed.SettingArguments);
    }

    [Fact]
    public void Host_options_are_taken_and_settings_passed_on()
    {
        // A value may follow as the next argument or after "=", and both forms can be mixed in one
        // call. The exit at frame 31 comes after the screenshot at frame 30; an exit before the
        // screenshot is refused.
        var parsed = CommandLine.Parse([
            "run", "--data-dir", "/tmp/d", "--screenshot=/tmp/s.png", "--screenshot-after-frames", "30",
            "--exit-after-frames=31", "--uncapped", "--DataFiles:CipherKey", "K", "--Smtp:Port=25",
        ]);

        Assert.Equal(Verb.Run, parsed.Verb);
        Assert.Equal("/tmp/d", parsed.Run.DataFolder);
        Assert.Equal("/tmp/s.png", parsed.Run.ScreenshotPath);
        Assert.Equal(30, parsed.Run.ScreenshotAfterFrames);
        Assert.Equal(31, parsed.Run.ExitAfterFrames);
        Assert.True(parsed.Run.Uncapped);
        // A setting is passed on as a single name=value string whichever form it came in, so
        // "--DataFiles:CipherKey" and "K" are joined. The order of the settings is kept.
        Assert.Equal(["--DataFiles:CipherKey=K", "--Smtp:Port=25"], parsed.SettingArguments);
    }

    /// <summary>
    /// The colon makes an argument a setting before host options and verbs are considered:
    /// "--data-dir:x" is not --data-dir, and the "help" after --Store:PageUrl is its value, not a
    /// call for help. A value may start with a dash, as -3 does, and may hold a further "=", as x=y
    /// does.
    /// </summary>
    [Theory]
    [InlineData("--data-dir:x v", null, "--data-dir:x=v")]
    [InlineData("--Store:PageUrl help", null, "--Store:PageUrl=help")]
    [InlineData("--Audio:Gain -3 --data-dir d", "d", "--Audio:Gain=-3")]
    [InlineData("--data-dir d --Practice:TrialPowers=true --A:B=x=y", "d", "--Practice:TrialPowers=true|--A:B=x=y")]
    public void Settings_are_taken_whole_before_the_host_options(string args, string? dataFolder, string settings)
    {
        var parsed = CommandLine.Parse(args.Split(' '));

        Assert.Equal(Verb.Run, parsed.Verb);
        Assert.Equal(dataFolder, parsed.Run.DataFolder);
        // The expected settings are packed into one string with "|" between them, and are compared
        // in order.
        Assert.Equal(settings.Split('|'), parsed.SettingArguments);
    }

    [Fact]
    public void Simulate_without_options_bats_the_default_balls()
    {
        var parsed = CommandLine.Parse(["simulate"]).Simulate;

        // The casts give the bare nulls a type so that the two tuples match. The defaults read:
        // 100 balls, seed 1, no power, no mode, no autoplay, one match.
        Assert.Equal((100, 1, (int?)null, (string?)null, false, 1),
            (parsed.Balls, parsed.Seed, parsed.PowerId, parsed.Mode, parsed.AutoPlay, parsed.Matches));
    }

    [Fact]
    public void The_window_options_are_accepted_by_every_verb()
    {
        // Window options and simulate's own --balls may be interleaved; the former still land in
        // parsed.Run although the verb is Simulate.
        var parsed = CommandLine.Parse("simulate --uncapped --data-dir d --balls 2 --practice".Split(' '));

        Assert.Equal(Verb.Simulate, parsed.Verb);
        Assert.Equal(("d", true, true, 2), (parsed.Run.DataFolder, parsed.Run.Uncapped, parsed.Run.Practice, parsed.Simulate.Balls));
    }

    /// <summary>
    /// Help wins wherever it stands: as the verb, as a flag with no verb, or after other valid
    /// options, where it replaces Simulate as the parsed verb.
    /// </summary>
    [Theory]
    [InlineData("help")]
    [InlineData("--help")]
    [InlineData("run -h")]
    [InlineData("simulate --balls 3 --help")]
    public void Help_is_asked_for(string args) => Assert.Equal(Verb.Help, CommandLine.Parse(args.Split(' ')).Verb);

    [Fact]
    public void Simulate_takes_its_balls_seed_and_power()
    {
        // "-7" is taken as the seed's value and not as an option. A seed may be negative, while a
        // ball count must be above zero.
        var parsed = CommandLine.Parse("simulate --balls 40 --seed -7 --power 6".Split(' '));
        Assert.Equal(Verb.Simulate, parsed.Verb);
        Assert.Equal((40, -7, (int?)6), (parsed.Simulate.Balls, parsed.Simulate.Seed, parsed.Simulate.PowerId));
    }

    /// <summary>
    /// The format is matched without regard to case and stored as the mode's full name, so "t20"
    /// becomes "IOModeT20" and "CHALLENGE" becomes "ChallengeMode". Without --matches one match is
    /// played.
    /// </summary>
    [Theory]
    [InlineData("simulate --mode t20 --autoplay --seed 3", "IOModeT20", true, 1)]
    [InlineData("simulate --mode Test --matches 2", "IOModeTest", false, 2)]
    [InlineData("simulate --mode CHALLENGE", "ChallengeMode", false, 1)]
    public void Simulate_takes_a_match_format(string args, string mode, bool autoPlay, int matches)
    {
        var parsed = CommandLine.Parse(args.Split(' ')).Simulate;
        Assert.Equal((mode, autoPlay, matches), (parsed.Mode, parsed.AutoPlay, parsed.Matches));
    }

    [Theory]
    [InlineData("simulate --mode T20 --videos", true)]
    [InlineData("simulate --mode T20", false)]
    public void Simulate_watches_videos_only_when_asked(string args, bool videos) =>
        Assert.Equal(videos, CommandLine.Parse(args.Split(' ')).Simulate.Videos);

    /// <summary>
    /// --match needs no verb before it, since Run is the default, and its value is matched whatever
    /// its case.
    /// </summary>
    [Fact]
    public void Run_can_start_a_match_at_once() => Assert.Equal("IOModeODI", CommandLine.Parse(["--match", "odi"]).Run.Match);

    [Theory]
    [InlineData("replay", "Unknown command")]
    [InlineData("--match T30", "T10, T20, ODI, Test or Challenge")]
    [InlineData("simulate --mode T30", "T10, T20, ODI, Test or Challenge")]
    [InlineData("simulate --autoplay", "need --mode")]
    [InlineData("simulate --matches 3", "need --mode")]
    [InlineData("simulate --videos", "need --mode")]
    [InlineData("--autoplay", "belongs to simulate")]
    [InlineData("simulate --balls 0", "above zero")]
    [InlineData("simulate --power 8", "power id from 1 to 7")]
    [InlineData("simulate --seed x", "whole number")]
    [InlineData("--balls 5", "Unknown option")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--data-dir=", "needs a value")]
    [InlineData("--screenshot-after-frames 0 --screenshot a.png", "above zero")]
    [InlineData("--exit-after-frames ten", "above zero")]
    [InlineData("--exit-after-frames -3", "above zero")]
    [InlineData("--screenshot-after-frames 5", "needs --screenshot")]
    [InlineData("--screenshot a.png --screenshot-after-frames 9 --exit-after-frames 8", "earlier than the screenshot")]
    [InlineData("--screenshot-afterframes 5", "Unknown option")]
    [InlineData("--uncapped=yes", "takes no value")]
    [InlineData("run stray", "Unexpected argument")]
    [InlineData("-x", "Unexpected argument")]
    [InlineData("--foo", "Unknown option '--foo'.")]
    [InlineData("--uncapped --foo", "Unknown option '--foo'.")]
    [InlineData("--balls=5", "Unknown option '--balls'")]
    [InlineData("--version", "Unknown option '--version'.")]
    [InlineData("simulate --match T20", "--match belongs to run")]
    [InlineData("--Practice:TrialPowers", "--Practice:TrialPowers needs a value")]
    [InlineData("simulate --seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--uncapped true", "Unexpected argument 'true'")]
    [InlineData("--practice=", "--practice takes no value")]
    [InlineData("@extra-arguments.txt", "Unknown command '@extra-arguments.txt'")]
    [InlineData("run @extra-arguments.txt", "Unexpected argument '@extra-arguments.txt'")]
    [InlineData("[diagram]", "Unknown command '[diagram]'")]
    [InlineData("-hh", "Unexpected argument '-hh'")]
    [InlineData("--", "Unexpected argument '--'")]
    [InlineData("run -- --uncapped", "Unexpected argument '--'")]
    [InlineData("simulate replay", "Unexpected argument 'replay'")]
    public void Malformed_command_lines_are_refused(string args, string message)
    {
        var error = Assert.Throws<UsageException>(() => CommandLine.Parse(args.Split(' ')));

        // Only a fragment is compared, so the rest of the wording may change without breaking
        // these cases.
        Assert.Contains(message, error.Message);
    }
}
