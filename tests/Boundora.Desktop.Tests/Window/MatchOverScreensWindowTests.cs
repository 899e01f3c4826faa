namespace Boundora.Desktop.Tests.Window;

/// <summary>A returning player's matches in the window: what shows under a challenge, and a Test left waiting on its quit question.</summary>
public class MatchOverScreensWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private static readonly TimeSpan QuestionOpen = TimeSpan.FromSeconds(30);

    [WindowFact("xdotool", "import")]
    public void A_challenge_match_covers_the_list_and_the_home_screen()
    {
        using var temp = new TempFolder();
        using var game = DesktopProcess.Start(["--data-dir", ReturningPlayer.DataFolder(temp), "--match", "Challenge"], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        x11.GameWindow();

        var covered = game.WaitForLine("Screens covered by IOModeScreen: ");
        game.WaitForLine("Countdown started.");
        DisplayCapture.Keep(x11, temp, "challenge-match.png");

        Assert.Contains("ChallengeModeScreen", covered, StringComparison.Ordinal);
        Assert.Contains("MainBG", covered, StringComparison.Ordinal);
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    [WindowFact("xdotool", "import")]
    public void A_test_waits_under_its_quit_question_with_no_ball_bowled()
    {
        using var temp = new TempFolder();
        using var game = DesktopProcess.Start(["--data-dir", ReturningPlayer.DataFolder(temp), "--match", "Test"], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Countdown started.");

        MatchWindowTests.KeyUntil(x11, window, "Escape", game, "Screen opened: QuitTestMode");
        var open = game.LineCount;
        Assert.Null(game.TryWaitForLine("Ball credited: ", QuestionOpen, open));
        DisplayCapture.Keep(x11, temp, "test-quit-question.png");

        var log = string.Join('\n', game.Log.Split('\n').Skip(open));
        Assert.DoesNotContain("Ball in play.", log, StringComparison.Ordinal);
        Assert.DoesNotContain("AnimationIndex : ", log, StringComparison.Ordinal);
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }
}
