using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Timing;

namespace Boundora.Engine.Tests;

/// <summary>A world on a manual clock that a test advances frame by frame.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 7)
    {
        Clock = new ManualClock();
        Log = new MemoryGameLog();
        World = new World(new WorldSetup { Clock = Clock, Seed = seed, Log = Log, Preferences = new MemoryPreferenceStore() });
    }

    public ManualClock Clock { get; }
    public MemoryGameLog Log { get; }
    public World World { get; }

    /// <summary>Advances real time and runs one frame.</summary>
    public void Step(double seconds = 1.0 / 60.0)
    {
        Clock.Advance(seconds);
        World.Tick();
    }

    /// <summary>Runs frames of a fixed length until the given real time has passed.</summary>
    public void Run(double seconds, double frame = 1.0 / 60.0)
    {
        var frames = (int)Math.Round(seconds / frame);
        for (var i = 0; i < frames; i++) Step(frame);
    }

    public void Dispose() => World.Dispose();
}
