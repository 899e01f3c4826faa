/*
 * Fills the leaderboard database through a temporary server, then starts the game on the same data
 * folder and opens the board with the mouse. Seeding must finish before the game starts, because
 * the game's own server reads what the temporary one stored. Each click is confirmed by a log
 * line, and screenshots are kept of the home screen and both tabs.
 */
using Boundora.Engine.Logging;
using Boundora.Server.Hosting;
using Boundora.Services.Cloud;

namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A returning player opens the leaderboard from the home screen's side button: the game's own in-process server
/// answers with the records of thirty other devices kept in the data folder's database, and the runs tab shows.
/// </summary>
public class LeaderboardWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private const double WindowScale = 540.0 / 720.0;
    /// <summary>
    /// The constants below are compile-time values, so their place after this field does not
    /// matter. The point (222, 506) scales to (166.5, 379.5), and rounding halves to even gives
    /// (166, 380).
    /// </summary>
    private static readonly (int X, int Y) LeaderboardButton = Window(LeaderboardButtonX, LeaderboardButtonY);
    private static readonly (int X, int Y) SixesTab = Window(558, 184);

    private const double LeaderboardButtonX = 222;
    private const double LeaderboardButtonY = 506;

    [WindowFact("xdotool", "import")]
    public void The_side_button_opens_the_leaderboard_from_the_embedded_server()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);
        // Blocks until the uploads are done and the seeding server is disposed, so two servers
        // never have this database open together.
        SeedLeaderboard(data, temp).GetAwaiter().GetResult();
        using var game = DesktopProcess.Start(["--data-dir", data], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Play buttons shown.");
        // The server's start is logged apart from the home screen's buttons, so both are awaited
        // before the board is opened.
        game.WaitForLine("Game server started at");
        DisplayCapture.Keep(x11, temp, "leaderboard-home.png");

        MatchWindowTests.ClickUntil(x11, window, LeaderboardButton, game, "Screen opened: FreePlayLeaderBoard");
        DisplayCapture.Keep(x11, temp, "leaderboard-runs.png");
        MatchWindowTests.ClickUntil(x11, window, SixesTab, game, "Leaderboard tab shown: Sixes");
        DisplayCapture.Keep(x11, temp, "leaderboard-sixes.png");
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Thirty devices upload to the database the game's server will open, as earlier players on this machine would.</summary>
    private static async Task SeedLeaderboard(string data, TempFolder temp)
    {
        await using var server = await ServerHost.StartAsync(new EmbeddedServerOptions { DataFolder = data });
        var queue = new MainThreadQueue();
        string[] teams = ["AUS", "ENG", "PAK", "NZ", "SA", "SL"];
        for (var i = 0; i < 30; i++)
        {
            // A folder per client keeps the files behind each device identity apart; with a shared
            // one the uploads could count as a single device.
            var files = new DataFolderCloudFiles(Directory.CreateDirectory(temp.Combine("device" + i)).FullName);
            var client = new CloudClient(new HttpClient { BaseAddress = server.BaseAddress }, new CloudSettings(), queue, files,
                new DeviceIdentity(files, _ => null, new CryptoRandomSource()), new MemoryGameLog());
            // Runs fall steadily from 3000 to 187 at i = 29, and the other falling values stay
            // above zero too. Sixes wrap instead: i = 5 gives 40 + 15 = 55 but i = 6 gives 40 + 18
            // % 17 = 41, so the sixes order differs from the runs order. Every third device has no
            // ODI score.
            await client.UploadAsync(new PlayerScoreRecord
            {
                PlayerName = teams[i % teams.Length] + "-Rival" + i,
                PlayerTeam = teams[i % teams.Length],
                TotalRuns = 3000 - i * 97,
                TotalSixes = 40 + i * 3 % 17,
                TotalFours = 60 + i * 7 % 23,
                IoHighScore = 150 - i * 4,
                IoHighScoreForT10 = 80 - i * 2,
                IoHighScoreForOdi = i % 3 == 0 ? 0 : 300 - i * 6,
                Total1stRankSecured = 30 - i,
            });
        }
    }

    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
