/*
 * Times the leaderboard screen in a headless session whose cloud service is a nested fake with a
 * fixed list of records. Open is the shared path: it presses the home screen's leaderboard button,
 * runs one frame and takes the screen from the top of the stack. OpenAndClose goes back after each
 * opening, while ScrollOneRow keeps the opened screen in _open and only moves its list. Setup must
 * have run before either, since both drive the same _session.
 */
using BenchmarkDotNet.Attributes;
using Boundora.Core;
using Boundora.Core.Records;
using Boundora.Core.Services;
using Boundora.Engine.Prefs;
using Boundora.Game.Headless;
using Boundora.MetaGame.Leaderboard;
using Boundora.Shell.Navigation;

namespace Boundora.Bench;

/// <summary>
/// "FreePlayLeaderBoard" from 500 downloaded records: the seven tabs ranked and the pooled rows filled in the frame
/// the download lands (budget 4 ms), then closed; and one frame of scrolling it by a row (0 B).
/// </summary>
[MemoryDiagnoser]
public class LeaderboardOpenBenchmark
{
    private const string Key = "Bndr4BenchKeyOnly0123456789abcXY";
    private string _folder = null!;
    private HeadlessSession _session = null!;
    private LeaderboardScreen? _open;
    private int _row;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("boundora-bench-board-").FullName;
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PrefKeys.PlayerName, "IND-Bencher");
        prefs.SetString(PrefKeys.PlayerTeam, "IND");
        prefs.SetInt(PrefKeys.StartingDaySet, 1);
        // All seven days are marked as collected, so whichever one the session counts as today is
        // already taken.
        for (var day = 1; day <= 7; day++) prefs.SetInt(PrefKeys.DayRewardCollected(day), 1);
        var options = new GameOptions { DataDirectory = _folder, CipherKey = Key, Cloud = new DownloadedCloud(500) };
        _session = new HeadlessSession(17, options, prefs, frameSeconds: 1.0 / 60.0);
        _session.Run(1);
    }

    [Benchmark]
    public void OpenAndClose()
    {
        Open();
        ScreenStack.Instance.OnBackButtonPressed(false);
        // The closed screen is forgotten, so ScrollOneRow would open a new one instead of
        // scrolling this one.
        _open = null;
    }

    [Benchmark]
    public void ScrollOneRow()
    {
        // Only the first call opens the screen; later calls reuse it, so they cost the scroll and
        // one frame.
        var scroll = (_open ??= Open()).List!.Scroll!;
        // The row runs 1, 2 … 89 and then back to 0, so one call in 90 is a jump to the top rather
        // than a step of one row.
        _row = (_row + 1) % 90;
        scroll.ScrollOffset = new System.Numerics.Vector2(0f, _row * LeaderboardList.RowHeight);
        _session.Tick();
    }

    private LeaderboardScreen Open()
    {
        _session.Scene.HomeScreen.OnLeaderboardButtonPressed();
        _session.Tick();
        return ScreenStack.Instance.PeekScreen()?.GetComponent<LeaderboardScreen>() ?? throw new InvalidOperationException("The leaderboard did not open.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A server whose top has just arrived: every download answers on the next frame with the same records.</summary>
    private sealed class DownloadedCloud(int count) : ICloudService
    {
        /// <summary>
        /// Each field is worked out from the index, so every run ranks the same data. TotalRuns
        /// falls steadily, from 50,000 at index 0 to 46,507 at index 499, while the remainders put
        /// the other fields in a different order: index 31 has an IoHighScore of 403 % 400 = 3.
        /// ToList builds the records once, outside the measured downloads.
        /// </summary>
        private readonly List<LeaderboardRecord> _records = Enumerable.Range(0, count).Select(i => new LeaderboardRecord
        {
            UniqueId = i.ToString("x32", System.Globalization.CultureInfo.InvariantCulture),
            PlayerName = (i % 3 == 0 ? "AUS-" : "ENG-") + "Rival" + i,
            TotalRuns = 50_000 - i * 7,
            IoHighScore = i * 13 % 400,
            IoHighScoreForT10 = i * 7 % 200,
            IoHighScoreForOdi = i % 5 == 0 ? 0 : i * 11 % 600,
            TotalFours = i * 17 % 900,
            TotalSixes = i * 19 % 500,
            Total1stRankSecured = i % 60,
        }).ToList();

        /// <summary>
        /// Holds one callback; a second DownloadTop before delivery replaces the first.
        /// </summary>
        private Action<List<LeaderboardRecord>?>? _pending;

        public bool IsEmbedded => true;
        public string DeviceId => "bench";
        public void Start(string appVersion, Action<CloudStartupInfo> done) { }
        public void Upload(LeaderboardRecord record) { }
        public void EnterComputerPlayers(string format, IReadOnlyList<ComputerPlayerResult> players) { }
        public void DownloadTop(Action<List<LeaderboardRecord>?> done) => _pending = done;
        public void RequestSession() { }
        public void LogAction(string comment, float number) { }

        public void DeliverResults()
        {
            if (_pending is not { } done) return;
            // Cleared before the call, so a callback that asks for another download keeps its new
            // request.
            _pending = null;
            done(_records);
        }
    }
}
