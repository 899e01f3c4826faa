using Boundora.Engine;
using Boundora.Engine.Randomness;
using Boundora.Engine.Resources;

namespace Boundora.Content.Sound;

/// <summary>Synthesizes every clip of the game at start-up, mono at 22050 Hz, and registers it in the world's resources.</summary>
public static class SoundLibrary
{
    /// <summary>Seed of the sounds' own noise source: kept apart from the world's, so that sounds never shift a match's draws.</summary>
    public const int NoiseSeed = 5150;

    public static void RegisterAll(ResourceRegistry resources)
    {
        var random = new GameRandom(NoiseSeed);
        resources.RegisterClip(EffectSynth.ButtonPress(random));
        resources.RegisterClip(EffectSynth.CrowdCheer(random));
        resources.RegisterClip(EffectSynth.Boundary(random));
        resources.RegisterClip(EffectSynth.Out(random));
        resources.RegisterClip(EffectSynth.BallHit(random));
        resources.RegisterClip(EffectSynth.BowledOut(random));
        resources.RegisterClip(EffectSynth.CoinCollect());
        resources.RegisterClip(BackgroundTune.Render(random));
    }
}
