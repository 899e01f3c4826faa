using BenchmarkDotNet.Attributes;
using Boundora.Game;
using Boundora.Game.Headless;
using Boundora.MetaGame.Practice;
using Boundora.Play.Fielding;
using Boundora.Play.Wheel;

namespace Boundora.Bench;

/// <summary>Composing a wheel from the wheel record and placing the nine fielders for it (budget 0.2 ms).</summary>
[MemoryDiagnoser]
public class WheelAndFieldBenchmark
{
    private const string Key = "Bndr4BenchKeyOnly0123456789abcXY";
    private string _folder = null!;
    private HeadlessSession _session = null!;
    private OutcomeWheel _wheel = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("boundora-bench-wheel-").FullName;
        _session = new HeadlessSession(13, _folder, Key);
        // Practice shows the wheel once, which brings its component to life.
        _session.Scene.Practice.ButtonPractice();
        _session.Run(1);
        _wheel = OutcomeWheel.Instance!;
    }

    [Benchmark]
    public void ComposeAndPlaceFielders()
    {
        _wheel.ComposeWheel();
        var field = _wheel.FieldArrangementData;
        field.SetOuterFieldValues(_wheel.CircleParent);
        field.GenerateFielder();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
