using Boundora.Desktop.Hosting;

namespace Boundora.Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_run_the_game_with_defaults()
    {
        var parsed = CommandLine.Parse([]);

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
        Assert.Equal(["--DataFiles:CipherKey=K", "--Smtp:Port=25"], parsed.SettingArguments);
    }

    [Theory]
    [InlineData("help")]
    [InlineData("--help")]
    [InlineData("run -h")]
    public void Help_is_asked_for(string args) => Assert.Equal(Verb.Help, CommandLine.Parse(args.Split(' ')).Verb);

    [Fact]
    public void Simulate_takes_its_balls_seed_and_power()
    {
        var parsed = CommandLine.Parse("simulate --balls 40 --seed -7 --power 6".Split(' '));
        Assert.Equal(Verb.Simulate, parsed.Verb);
        Assert.Equal((40, -7, (int?)6), (parsed.Simulate.Balls, parsed.Simulate.Seed, parsed.Simulate.PowerId));
    }

    [Theory]
    [InlineData("simulate --mode t20 --autoplay --seed 3", "IOModeT20", true, 1)]
    [InlineData("simulate --mode Test --matches 2", "IOModeTest", false, 2)]
    [InlineData("simulate --mode CHALLENGE", "ChallengeMode", false, 1)]
    public void Simulate_takes_a_match_format(string args, string mode, bool autoPlay, int matches)
    {
        var parsed = CommandLine.Parse(args.Split(' ')).Simulate;
        Assert.Equal((mode, autoPlay, matches), (parsed.Mode, parsed.AutoPlay, parsed.Matches));
    }

    [Fact]
    public void Run_can_start_a_match_at_once() => Assert.Equal("IOModeODI", CommandLine.Parse(["--match", "odi"]).Run.Match);

    [Theory]
    [InlineData("replay", "Unknown command")]
    [InlineData("--match T30", "T10, T20, ODI, Test or Challenge")]
    [InlineData("simulate --mode T30", "T10, T20, ODI, Test or Challenge")]
    [InlineData("simulate --autoplay", "need --mode")]
    [InlineData("simulate --matches 3", "need --mode")]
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
    public void Malformed_command_lines_are_refused(string args, string message)
    {
        var error = Assert.Throws<UsageException>(() => CommandLine.Parse(args.Split(' ')));

        Assert.Contains(message, error.Message);
    }
}
