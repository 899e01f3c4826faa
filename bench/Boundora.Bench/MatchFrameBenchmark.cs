using BenchmarkDotNet.Attributes;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Shell.Navigation;

namespace Boundora.Bench;

/// <summary>
/// One steady frame of a T20 at 60 frames a second: the six panels, the wheel turning, the scene (budget 0 bytes).
/// The wheel's countdown is taken away, as a power does, so the arrow turns until a tap, and the match clock is run
/// out first, so no opponent's draw or clock tick falls in the measured frames: every frame is the same frame.
/// </summary>
[MemoryDiagnoser]
public class MatchFrameBenchmark
{
    private const string Key = "Bndr4BenchKeyOnly0123456789abcXY";
    private const double FrameSeconds = 1.0 / 60.0;
    private string _folder = null!;
    private HeadlessSession _session = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("boundora-bench-frame-").FullName;
        _session = new HeadlessSession(17, _folder, Key, ReturningPlayer(), frameSeconds: FrameSeconds);
        var profile = UserProfile.Instance;
        profile.PlayOptionSelected = PlayOptions.T20;
        profile.IsInMatch = true;
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.IOModeScreen, false, true);
        var controller = MatchController.Instance!;
        var delivery = DeliveryCycle.Instance!;
        if (!_session.RunUntil(() => controller.IsMatchRunning && delivery.CountDownObj.ActiveSelf, 10))
            throw new InvalidOperationException("The match never offered its first ball.");
        delivery.CountDownObj.SetActive(false);
        _session.Run(MatchFormat.T20.ClockSeconds!.Value + MatchController.RankIntervalSeconds);
        if (!controller.IsMatchRunning || !delivery.IsRotateArrow)
            throw new InvalidOperationException("The wheel stopped turning before the measured frames.");
    }

    [Benchmark]
    public void SteadyFrame() => _session.Tick();

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A player of team "IND" who has taken today's reward, so the home screen opens nothing over itself.</summary>
    private static MemoryPreferenceStore ReturningPlayer()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PrefKeys.PlayerName, "IND-Bencher");
        prefs.SetString(PrefKeys.PlayerTeam, "IND");
        prefs.SetInt(PrefKeys.StartingDaySet, 1);
        prefs.SetInt(PrefKeys.MyStartingDay, (int)HeadlessSession.StartTime.DayOfWeek);
        prefs.SetInt(PrefKeys.DayRewardCollected(1), 1);
        return prefs;
    }
}
