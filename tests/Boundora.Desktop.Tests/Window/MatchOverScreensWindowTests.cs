
namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A returning player's matches in the window: what shows under a challenge, a Test left waiting on its quit question,
/// and a Test left with Yes that comes back in the next run of the game.
/// </summary>
public class MatchOverScreensWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private static readonly TimeSpan QuestionOpen = TimeSpan.FromSeconds(30);

    // The quit question's Yes, in canvas points (720 × 1280) drawn in a 540 × 960 window: the left of its two buttons.
    private static readonly (int X, int Y) LeaveTestYes = ((int)Math.Round(223 * 0.75), (int)Math.Round(827 * 0.75));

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

    [WindowFact("xdotool", "import")]
    public void A_test_left_with_yes_comes_back_after_the_game_is_killed_and_started_again()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);

        PlayABallAndLeave(data, temp, "test-left.png");
        var race = SavedRace(data);
        PlayABallAndLeave(data, temp, "test-left-again.png");
        var resumed = SavedRace(data);

        // The same five opponents (a fresh Test draws new ones), and the innings carried on from where it was left.
        Assert.Equal(race.Names, resumed.Names);
        Assert.True(resumed.PlayerBallsAndWickets > race.PlayerBallsAndWickets || resumed.PlayerScore > race.PlayerScore,
            $"the second ball did not add to the saved innings: {race} then {resumed}");
    }

    /// <summary>One run of the game: a Test from the command line, one ball stopped with Space, Yes to the quit question, killed at home.</summary>
    private void PlayABallAndLeave(string data, TempFolder temp, string screenshot)
    {
        using var game = DesktopProcess.Start(["--data-dir", data, "--match", "Test"], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Countdown started.");
        var stopped = game.LineCount;
        MatchWindowTests.KeyUntil(x11, window, "space", game, "AnimationIndex : ");
        game.WaitForLine("Ball credited: ", stopped);
        game.WaitForLine("Countdown started.", stopped);

        MatchWindowTests.KeyUntil(x11, window, "Escape", game, "Screen opened: QuitTestMode");
        var left = game.LineCount;
        MatchWindowTests.ClickUntil(x11, window, LeaveTestYes, game, "Screen closed: QuitTestMode");
        game.WaitForLine("Play buttons shown.", left);
        DisplayCapture.Keep(x11, temp, screenshot);
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    private sealed record SavedInnings(string Names, int PlayerScore, int PlayerBallsAndWickets);

    private static SavedInnings SavedRace(string data)
    {
        using var prefs = GamePreferences.Open(data);
        Assert.Equal(1, prefs.GetInt("IsTestMatchProgressSaved"));
        var names = string.Join(", ", Enumerable.Range(1, 5).Select(i => prefs.GetString("Player_" + i + "_Name")));
        return new SavedInnings(names, prefs.GetInt("Player_0_Score"), prefs.GetInt("Player_0_Ball") + prefs.GetInt("Player_0_Wkt"));
    }
}
