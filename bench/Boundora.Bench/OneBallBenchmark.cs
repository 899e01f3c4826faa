/*
 * Plays single practice balls through one PracticeSimulation, which lives as long as its session
 * and so carries its state from one measured ball to the next.
 */
using BenchmarkDotNet.Attributes;
using Boundora.Game.Headless;

namespace Boundora.Bench;

/// <summary>One whole practice ball headless, from the wheel opening to the credit (budget 5 ms).</summary>
[MemoryDiagnoser]
public class OneBallBenchmark
{
    private const string Key = "Bndr4BenchKeyOnly0123456789abcXY";
    private string _folder = null!;
    private HeadlessSession _session = null!;
    private PracticeSimulation _practice = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("boundora-bench-ball-").FullName;
        _session = new HeadlessSession(11, _folder, Key);
        _practice = new PracticeSimulation(_session);
        // Three balls are played unmeasured, so the costs of a first ball stay out of the results.
        _practice.PlayBalls(3);
    }

    /// <summary>
    /// Returning the count hands BenchmarkDotNet a result to consume.
    /// </summary>
    [Benchmark]
    public int OneBall() => _practice.PlayBalls(1).Balls;

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
