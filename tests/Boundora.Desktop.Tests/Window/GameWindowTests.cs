/*
 * Runs the built game on a virtual display and judges it by its exit code, standard error,
 * screenshots and the files in its data folder. Most tests go through RunGame, which blocks until
 * the process exits, so each of them passes --exit-after-frames. The focus test instead keeps a
 * live process and follows its log. The display is shared by the class, while each test makes its
 * own temp folder.
 */
using Boundora.Desktop.Hosting;
using Microsoft.Data.Sqlite;

namespace Boundora.Desktop.Tests.Window;

/// <summary>The real executable in a real window on a virtual display, judged by the frames it draws.</summary>
public class GameWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private const int ScreenshotFrame = 30;

    [WindowFact]
    public void The_game_draws_the_stadium_under_the_top_bar_with_the_sound_device_open()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);
        var shot = temp.Combine("home.png");

        // The capture is asked for after frame 30 and the exit after frame 35, so the run outlasts
        // its screenshot by five frames.
        var run = RunGame(temp, data, ["--screenshot", shot, "--screenshot-after-frames", $"{ScreenshotFrame}", "--exit-after-frames", $"{ScreenshotFrame + 5}"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        Assert.True(File.Exists(shot), $"no screenshot: {run.StandardError}");
        RepositoryPaths.KeepScreenshot(shot, "window-home.png");
        var image = Screenshot.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // A window that opened but drew nothing would still give an image of the right size. The
        // colour count rules out a blank frame, then the two shares look for green at 45 to 95
        // percent of the height and for interface ink at 2 to 8 percent.
        Assert.True(image.DistinctColours() >= 24, $"a nearly blank frame: {image.DistinctColours()} colours");
        var grass = image.Share(0.45, 0.95, Screenshot.IsGreen);
        Assert.True(grass >= 0.25, $"the field is missing: {grass:P0} green below the middle");
        var topBar = image.Share(0.02, 0.08, Screenshot.IsInk);
        Assert.True(topBar >= 0.01, $"the top bar is missing: {topBar:P1} of the top band is interface ink");

        Assert.Contains("first frame drawn after", run.StandardError);
        Assert.Contains("Audio device ready", run.StandardError);
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
        Assert.True(File.Exists(Path.Combine(data, DesktopLog.FileName)));
        Assert.NotNull(WindowPlacement.Load(data));
    }

    [WindowFact]
    public void The_window_reopens_at_its_remembered_size()
    {
        using var temp = new TempFolder();
        var data = temp.Combine("data");
        Directory.CreateDirectory(data);
        // This size differs from the 540 × 960 seen in the test above, so a game that ignored the
        // saved placement would fail the size check.
        new WindowPlacement(40, 60, 450, 800).Save(data);
        var shot = temp.Combine("remembered.png");

        var run = RunGame(temp, data, ["--screenshot", shot, "--screenshot-after-frames", "5", "--exit-after-frames", "5"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        var image = Screenshot.Load(shot);
        Assert.Equal((450, 800), (image.Width, image.Height));
        // The screenshot shows only the size; the position is checked through the stored
        // placement, which must still hold the same four values after the run.
        Assert.Equal(new WindowPlacement(40, 60, 450, 800), WindowPlacement.Load(data));
    }

    [WindowFact]
    public void An_unwritable_data_folder_is_shown_and_the_game_does_not_start()
    {
        using var temp = new TempFolder();
        var blocker = temp.Combine("file");
        File.WriteAllText(blocker, "keep");

        // The data folder's parent is a regular file, so creating the folder fails for any
        // account, even one that ignores permission bits.
        var run = RunGame(temp, Path.Combine(blocker, "data"), ["--exit-after-frames", "3"]);

        Assert.Equal(ExitCodes.DataFolderUnusable, run.ExitCode);
        Assert.Contains("cannot be created or written", run.StandardError);
        Assert.Equal("keep", File.ReadAllText(blocker));
    }

    [WindowFact("xdotool", "xwininfo")]
    public void Losing_focus_pauses_the_game_and_regaining_it_resumes()
    {
        using var temp = new TempFolder();
        using var game = DesktopProcess.Start(["--data-dir", temp.Combine("data")], GameEnvironment(temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("first frame drawn after");

        // Giving the focus to the root window takes it from the game without needing a second
        // program's window.
        x11.Focus(x11.RootWindow());
        game.WaitForLine("Window lost focus: the game pauses.");
        // Marked before the focus returns: an earlier resume line cannot satisfy the wait, and a
        // quick new one is not missed.
        var lost = game.LineCount;
        x11.Focus(window);
        game.WaitForLine("Window focused: the game resumes.", lost);
    }

    [WindowFact]
    public void A_malformed_cipher_key_is_refused_without_printing_it()
    {
        using var temp = new TempFolder();
        const string badKey = "short-key-99";

        // The key has 12 characters, two of them hyphens, so it breaks both the length and the
        // character rule.
        var run = RunGame(temp, temp.Combine("data"), ["--exit-after-frames", "3", "--DataFiles:CipherKey", badKey]);

        Assert.Equal(ExitCodes.BadSettings, run.ExitCode);
        Assert.Contains("DataFiles:CipherKey must be 32 ASCII letters and digits", run.StandardError);
        Assert.DoesNotContain(badKey, run.StandardError);
    }

    [WindowFact]
    public void A_preference_store_held_by_another_program_is_shown_and_left_untouched()
    {
        using var temp = new TempFolder();
        var data = temp.Combine("data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, GameHost.PreferencesFileName);
        // Without pooling, disposing the connection closes the file at once instead of keeping it
        // open in a pool.
        using var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = prefs, Pooling = false }.ToString());
        holder.Open();
        using (var command = holder.CreateCommand())
        {
            // The journal mode comes first because SQLite cannot switch to WAL inside a
            // transaction. In WAL mode BEGIN EXCLUSIVE alone still admits readers, so the locking
            // mode is made exclusive too. The transaction stays open for the whole of the game's
            // run.
            command.CommandText = "PRAGMA journal_mode=WAL; CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT);"
                + "INSERT INTO prefs VALUES ('PlayerName', 1, NULL, 'AUS-Sam'); PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;";
            command.ExecuteNonQuery();
        }

        var run = RunGame(temp, data, ["--exit-after-frames", "3"]);

        Assert.Equal(ExitCodes.PreferencesBusy, run.ExitCode);
        Assert.Contains("locked by another program", run.StandardError);
        Assert.Empty(Directory.GetFiles(data, "*.corrupt-*"));
        using (var command = holder.CreateCommand())
        {
            // Runs on the connection that holds the lock. COMMIT returns no rows, so ExecuteScalar
            // gives the value from the SELECT.
            command.CommandText = "COMMIT; SELECT text_value FROM prefs WHERE key = 'PlayerName';";
            Assert.Equal("AUS-Sam", command.ExecuteScalar());
        }
    }

    /// <summary>
    /// Waits for the game to exit; a run without an exit option would end in DesktopProcess's
    /// two-minute timeout.
    /// </summary>
    private DesktopRun RunGame(TempFolder temp, string dataFolder, string[] options)
        => DesktopProcess.Run(["--data-dir", dataFolder, .. options], GameEnvironment(temp));

    private Dictionary<string, string?> GameEnvironment(TempFolder temp) => GameProcessEnvironment.For(display.Display, temp);
}
