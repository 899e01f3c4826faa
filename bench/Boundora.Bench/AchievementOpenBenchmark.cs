using BenchmarkDotNet.Attributes;
using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Shell.Navigation;

namespace Boundora.Bench;

/// <summary>
/// Opening "AchievementScreen" over the home screen: building its 22 rows, filling them from the player's progress, the
/// frame that shows it, then closing it again (budget one frame, 16 ms).
/// </summary>
[MemoryDiagnoser]
public class AchievementOpenBenchmark
{
    private const string Key = "Bndr4BenchKeyOnly0123456789abcXY";
    private string _folder = null!;
    private HeadlessSession _session = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("boundora-bench-achievements-").FullName;
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PrefKeys.PlayerName, "IND-Bencher");
        prefs.SetString(PrefKeys.PlayerTeam, "IND");
        prefs.SetInt(PrefKeys.StartingDaySet, 1);
        for (var day = 1; day <= 7; day++) prefs.SetInt(PrefKeys.DayRewardCollected(day), 1);
        // Some waiting, some collected: every row state is filled.
        for (var id = 1; id <= 12; id++) prefs.SetInt(PrefKeys.AchievementCompleted(id), 1);
        for (var id = 1; id <= 6; id++) prefs.SetInt(PrefKeys.AchievementCollected(id), 1);
        _session = new HeadlessSession(19, _folder, Key, prefs, frameSeconds: 1.0 / 60.0);
        _session.Run(1.0);
    }

    [Benchmark]
    public GameObject? OpenAndShow()
    {
        var screen = ScreenStack.Instance.SpawnUIScreen(ScreenNames.AchievementScreen, false, true);
        _session.Tick();
        ScreenStack.Instance.OnBackButtonPressed(false);
        _session.Tick();
        return screen;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
