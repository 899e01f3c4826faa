/*
 * Collects what the World constructor copies into its own properties; whatever the caller leaves
 * unset keeps the default made for this setup.
 */
using Boundora.Engine.Audio;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Resources;
using Boundora.Engine.Timing;

namespace Boundora.Engine;

/// <summary>Everything a world takes from outside: time, chance, storage, sound and diagnostics.</summary>
public sealed class WorldSetup
{
    public IClock Clock { get; init; } = new ManualClock();
    public int Seed { get; init; } = 1;
    /// <summary>
    /// World.Dispose disposes this store and the audio backend, so neither should outlive the
    /// world.
    /// </summary>
    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();
    public IAudioBackend Audio { get; init; } = new SilentAudioBackend();
    public IGameLog Log { get; init; } = new MemoryGameLog();
    public ResourceRegistry Resources { get; init; } = new();
}
