using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Game.Headless;
using Boundora.Shell.Navigation;

namespace Boundora.Bench;

/// <summary>
/// The first opening of the shop in a session, which also builds the figure's stage and its clips, and its first frame
/// (budget one frame, 16 ms). Every measurement starts a session of its own.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 10, invocationCount: 1)]
public class FirstShopOpenBenchmark
{
    private const string Key = "Bndr4BenchKeyOnly0123456789abcXY";
    private string _folder = null!;
    private HeadlessSession _session = null!;

    [IterationSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("boundora-bench-first-shop-").FullName;
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PrefKeys.PlayerName, "IND-Bencher");
        prefs.SetString(PrefKeys.PlayerTeam, "IND");
        prefs.SetInt(PrefKeys.StartingDaySet, 1);
        for (var day = 1; day <= 7; day++) prefs.SetInt(PrefKeys.DayRewardCollected(day), 1);
        _session = new HeadlessSession(17, _folder, Key, prefs, frameSeconds: 1.0 / 60.0);
        _session.Run(1);
    }

    [Benchmark]
    public void FirstOpen()
    {
        if (ScreenStack.Instance.SpawnUIScreen(ScreenNames.ShopScreen, false, true) is null) throw new InvalidOperationException("The shop did not open.");
        _session.Tick();
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
