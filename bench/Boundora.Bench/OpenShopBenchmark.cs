using BenchmarkDotNet.Attributes;
using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Game.Headless;
using Boundora.MetaGame.Home;
using Boundora.Shell.Navigation;

namespace Boundora.Bench;

/// <summary>
/// Opening the shop from the home screen on T-shirt 7, just unlocked, scrolled to its row: the screen built, its tab
/// filled, the figure dressed and one frame run (budget one frame, 16 ms). Each run closes it again with back, as the
/// player would, so the next opens afresh; the figure's stage stays from the first opening, as it does in the game.
/// </summary>
[MemoryDiagnoser]
public class OpenShopBenchmark
{
    private const string Key = "Bndr4BenchKeyOnly0123456789abcXY";
    private const double FrameSeconds = 1.0 / 60.0;
    private string _folder = null!;
    private HeadlessSession _session = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("boundora-bench-shop-").FullName;
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PrefKeys.PlayerName, "IND-Bencher");
        prefs.SetString(PrefKeys.PlayerTeam, "IND");
        prefs.SetInt(PrefKeys.StartingDaySet, 1);
        for (var day = 1; day <= 7; day++) prefs.SetInt(PrefKeys.DayRewardCollected(day), 1);
        HomeChecks.StoreItemUnlock(prefs, HomeChecks.TshirtCategory, 7);
        _session = new HeadlessSession(17, _folder, Key, prefs, frameSeconds: FrameSeconds);
        _session.Run(1);
    }

    [Benchmark]
    public void OpenAndClose()
    {
        // Closing forgets the latest unlock; each opening finds it again.
        var prefs = _session.World.Preferences;
        prefs.SetInt(PrefKeys.LastUnlockedItem, HomeChecks.TshirtCategory);
        prefs.SetInt(PrefKeys.LastUnlockedItemID, 7);
        var stack = ScreenStack.Instance;
        if (stack.SpawnUIScreen(ScreenNames.ShopScreen, false, true) is null) throw new InvalidOperationException("The shop did not open.");
        _session.Tick();
        stack.OnBackButtonPressed(false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
