/*
 * Gives the effect tests a small world in which time moves only when they say so. The constructor
 * sets up the audio manager and a canvas and runs one tick, so start-up work is over before a test
 * begins. Tests add boxes to the canvas, move on with Step or Run, and read CoinSounds to learn
 * how many coins were heard.
 */
using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;
using Boundora.Shell.Audio;

namespace Boundora.Game.Tests.Shell.Effects;

/// <summary>A bare world on a manual clock with a canvas and the audio manager, for the effects on their own.</summary>
internal sealed class EffectsWorld : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly SilentAudioBackend _audio = new();

    public EffectsWorld()
    {
        World = new World(new WorldSetup { Clock = Clock, Audio = _audio, Seed = 3 });
        var audio = new GameObject("AudioManager");
        audio.SetActive(false);
        var manager = audio.AddComponent<AudioManager>();
        audio.SetActive(true);
        // CoinSounds counts by this clip name, so the two must stay the same.
        manager.CoinCollectClip = new AudioClip("coin", 8000, new float[8]);
        Canvas = new GameObject("UICanvas", World, isUi: true).RectTransform!;
        Canvas.GameObject.AddComponent<Canvas>();
        // This tick passes without moving the clock, so tests start at time zero.
        World.Tick();
    }

    public ManualClock Clock { get; } = new();
    public World World { get; }
    public RectTransform Canvas { get; }

    public int CoinSounds => _audio.Channels.Single(c => c.Name == "SFX").OneShots.Count(s => s.Clip == "coin");

    public RectTransform Box(string name, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, World, isUi: true).RectTransform!;
        rect.SetParent(Canvas);
        rect.Place(new Vector2(0.5f, 0.5f), position, size);
        return rect;
    }

    public void Run(double seconds)
    {
        // The tolerance keeps rounding in the summed frame times from adding an extra frame.
        for (var t = 0.0; t < seconds - 1e-9; t += FrameSeconds) Step();
    }

    public void Step()
    {
        // The clock moves first, so that the tick already sees the new time.
        Clock.Advance(FrameSeconds);
        World.Tick();
    }

    public void Dispose() => World.Dispose();
}
