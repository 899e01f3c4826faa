using BenchmarkDotNet.Attributes;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Game.Headless;

namespace Boundora.Bench;

/// <summary>
/// A whole ODI on auto-play headless, from the home screen's play button through the end screen's OK and the popups
/// back home, as `simulate --mode ODI --autoplay` plays it (budget 100 ms). Each run starts on a fresh profile.
/// </summary>
[MemoryDiagnoser]
public class WholeMatchBenchmark
{
    private const string Key = "Bndr4BenchKeyOnly0123456789abcXY";
    private string _folder = null!;
    private HeadlessSession _session = null!;
    private MatchSimulation _simulation = null!;
    private int _seed = 40;

    [IterationSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("boundora-bench-match-").FullName;
        _session = new HeadlessSession(_seed++, _folder, Key, new MemoryPreferenceStore());
        _simulation = new MatchSimulation(_session, autoPlay: true);
        _simulation.CompleteFirstRun();
    }

    [Benchmark]
    public int WholeOdi() => _simulation.PlayMatch(PlayOptions.ODI).PlayerBalls;

    [IterationCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
