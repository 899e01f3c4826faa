using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Timing;

namespace Boundora.Game.Headless;

/// <summary>
/// The whole game scene on a manual clock with no window: tests, benchmarks and the simulate command drive it
/// frame by frame at a fixed step, so a seed replays exactly.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    /// <summary>A fixed calendar start, so nothing that reads the date shifts between runs.</summary>
    public static readonly DateTime StartTime = new(2026, 1, 7, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Fifteen frames a second: every step of a ball is timed in tenths of seconds or more, physics keeps its own
    /// fixed step, and a ball costs a quarter of what it would at the window's rate.
    /// </summary>
    public const double DefaultFrameSeconds = 1.0 / 15.0;

    private bool _disposed;

    public HeadlessSession(int seed, string dataDirectory, string cipherKey, IPreferenceStore? preferences = null,
        IGameLog? log = null, double frameSeconds = DefaultFrameSeconds, bool practiceTrialPowers = false)
        : this(seed, new GameOptions
        {
            DataDirectory = dataDirectory,
            CipherKey = cipherKey,
            PracticeTrialPowers = practiceTrialPowers,
        }, preferences, log, frameSeconds)
    {
    }

    /// <summary>A session on options the caller fills, its platform services among them.</summary>
    public HeadlessSession(int seed, GameOptions options, IPreferenceStore? preferences = null, IGameLog? log = null,
        double frameSeconds = DefaultFrameSeconds)
    {
        FrameSeconds = frameSeconds;
        Clock = new ManualClock(StartTime);
        World = new World(new WorldSetup
        {
            Clock = Clock,
            Seed = seed,
            Preferences = preferences ?? new MemoryPreferenceStore(),
            Log = log ?? new MemoryGameLog(),
        });
        Scene = GameBootstrap.Build(World, options);
        Tick();
    }

    public ManualClock Clock { get; }
    public World World { get; }
    public GameScene Scene { get; }
    public double FrameSeconds { get; }

    /// <summary>One frame of <see cref="FrameSeconds"/>.</summary>
    public void Tick()
    {
        Clock.Advance(FrameSeconds);
        World.Tick();
    }

    /// <summary>Runs frames for at least the given seconds of real time.</summary>
    public void Run(double seconds)
    {
        var end = Clock.MonotonicSeconds + seconds - FrameSeconds / 2;
        while (Clock.MonotonicSeconds < end) Tick();
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var end = Clock.MonotonicSeconds + maxSeconds;
        while (!condition())
        {
            if (Clock.MonotonicSeconds >= end) return false;
            Tick();
        }
        return true;
    }

    /// <summary>Ends the world once; a relaunch may dispose a session its caller has closed already.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.Dispose();
    }
}
