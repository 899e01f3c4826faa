/*
 * Builds each effect by adding tones and noise bursts into a ClipBuffer of fixed length, which
 * ToClip then scales so the loudest sample reaches the given peak. The gains inside a clip
 * therefore only balance its layers against each other. Samples past the buffer's end are dropped,
 * so a layer's start, hold and release together must fit the clip's length. AddNoise draws from
 * the shared random once a sample, so changing a noise's length, or the order in which clips are
 * built, alters the random sounds that follow.
 */
using Boundora.Engine.Audio;
using Boundora.Engine.Randomness;
using Boundora.Shell.Audio;

namespace Boundora.Content.Sound;

/// <summary>The game's sound effects, each built from tones and filtered noise.</summary>
internal static class EffectSynth
{
    /// <summary>A short, bright tick for buttons.</summary>
    public static AudioClip ButtonPress(GameRandom random)
    {
        var clip = new ClipBuffer(0.06);
        // A sustain of 0 does not mean silence at release: the release fades from the level the
        // decay has reached. Here 88 samples of decay after the attack leave about 0.61, which
        // then falls to zero over 0.05 s.
        clip.AddTone(0, 0.005f, 1500f, 1f, Timbre.Soft, new Envelope(0.001f, 0.008f, 0f, 0.05f));
        clip.AddTone(0, 0.003f, 3100f, 0.3f, Timbre.Pure, new Envelope(0.0005f, 0.004f, 0f, 0.02f));
        clip.AddNoise(0, 0.002f, 0.35f, new Envelope(0.0003f, 0.002f, 0f, 0.004f), random, FilterMode.HighPass, 2500f);
        return clip.ToClip(SoundClipNames.ButtonPress, 0.8f);
    }

    /// <summary>Willow on leather: a sharp crack, a woody ring and a dull thump under it.</summary>
    public static AudioClip BallHit(GameRandom random)
    {
        var clip = new ClipBuffer(0.22);
        clip.AddNoise(0, 0.004f, 1f, new Envelope(0.0005f, 0.006f, 0f, 0.02f), random, FilterMode.BandPass, 2600f, 1400f, 1.5f);
        // The higher partials decay faster: by the end of the 10 ms hold they stand at about 0.76,
        // 0.68 and 0.53 of their gains, and the equal releases start from there.
        foreach (var (frequency, gain, decay) in new[] { (920f, 0.5f, 0.035f), (1650f, 0.35f, 0.025f), (2780f, 0.2f, 0.015f) })
            clip.AddTone(0, 0.01f, frequency, gain, Timbre.Pure, new Envelope(0.0005f, decay, 0f, 0.15f));
        // The glide runs only during the 10 ms hold, so the 0.1 s release sounds at a steady 90
        // Hz.
        clip.AddTone(0, 0.01f, 150f, 0.45f, Timbre.Pure, new Envelope(0.002f, 0.04f, 0f, 0.1f), glideTo: 90f);
        return clip.ToClip(SoundClipNames.BallHit, 0.95f);
    }

    /// <summary>Stumps knocked back one after another and the bails clattering down.</summary>
    public static AudioClip BowledOut(GameRandom random)
    {
        var clip = new ClipBuffer(0.8);
        foreach (var (start, frequency) in new[] { (0.0, 610f), (0.045, 760f), (0.1, 690f) })
        {
            clip.AddNoise(start, 0.003f, 0.6f, new Envelope(0.0005f, 0.005f, 0f, 0.015f), random, FilterMode.BandPass, 2000f, 1200f, 1.2f);
            clip.AddTone(start, 0.01f, frequency, 0.5f, Timbre.Soft, new Envelope(0.001f, 0.05f, 0f, 0.2f));
            // 2.7 is not a whole multiple, so this partial falls between the harmonics of the Soft
            // tone and sounds struck rather than sung.
            clip.AddTone(start, 0.01f, frequency * 2.7f, 0.2f, Timbre.Pure, new Envelope(0.001f, 0.02f, 0f, 0.08f));
        }
        var clatter = 0.05;
        for (var i = 0; i < 6; i++)
        {
            // The gaps add up, so the hits stay in order. The last starts by 0.05 + 6 × 0.09 =
            // 0.59 s and has died away by about 0.63 s, inside the 0.8 s clip.
            clatter += random.Range(0.03f, 0.09f);
            // Dividing by 7 rather than 6 keeps the last hit audible: the gain falls from 0.45 to
            // about 0.13.
            var gain = 0.45f * (1f - i / 7f);
            clip.AddTone(clatter, 0.004f, random.Range(2400f, 3800f), gain, Timbre.Pure, new Envelope(0.0005f, 0.01f, 0f, 0.04f));
            clip.AddNoise(clatter, 0.002f, gain * 0.6f, new Envelope(0.0003f, 0.003f, 0f, 0.006f), random, FilterMode.HighPass, 3000f);
        }
        clip.AddTone(0.02, 0.02f, 110f, 0.35f, Timbre.Pure, new Envelope(0.004f, 0.06f, 0f, 0.12f), glideTo: 70f);
        return clip.ToClip(SoundClipNames.BowledOut, 0.9f);
    }

    /// <summary>Two rising bell notes.</summary>
    public static AudioClip CoinCollect()
    {
        var clip = new ClipBuffer(0.65);
        clip.AddTone(0, 0.07f, Synth.Frequency(83), 0.6f, Timbre.Bell, new Envelope(0.002f, 0.06f, 0.3f, 0.05f));
        // Starts as the first note's release begins, so the two overlap. Bell's 8th harmonic lies
        // near 10550 Hz here, just under half the sample rate; one semitone higher would pass it
        // and alias.
        clip.AddTone(0.07, 0.05f, Synth.Frequency(88), 0.8f, Timbre.Bell, new Envelope(0.002f, 0.22f, 0f, 0.5f));
        return clip.ToClip(SoundClipNames.CoinCollect, 0.8f);
    }

    /// <summary>A crowd rising to its feet and settling: bands of noise that swell and fade, with voices in them.</summary>
    public static AudioClip CrowdCheer(GameRandom random)
    {
        var clip = new ClipBuffer(2.2);
        // One envelope can serve both noise bands, since each call starts its own cursor on it.
        var swell = new Envelope(0.4f, 0.7f, 0.35f, 1.1f);
        clip.AddNoise(0, 1f, 0.9f, swell, random, FilterMode.BandPass, 700f, 1100f, 0.8f);
        clip.AddNoise(0, 1f, 0.5f, swell, random, FilterMode.BandPass, 2000f, 2400f, 0.9f);
        CrowdVoices(clip, random, 8, 330f, 620f, rising: true);
        return clip.ToClip(SoundClipNames.CrowdCheer, 0.85f);
    }

    /// <summary>A brass call up the major chord to a held top note over the chord, with a cymbal.</summary>
    public static AudioClip Boundary(GameRandom random)
    {
        var clip = new ClipBuffer(1.7);
        var stab = new Envelope(0.012f, 0.2f, 0.7f, 0.05f);
        // Each stab lasts 0.17 s with its release but the next follows after 0.14 s, so the call
        // has no gaps.
        clip.AddTone(0.0, 0.12f, Synth.Frequency(67), 0.5f, Timbre.Brass, stab);
        clip.AddTone(0.14, 0.12f, Synth.Frequency(72), 0.5f, Timbre.Brass, stab);
        clip.AddTone(0.28, 0.12f, Synth.Frequency(76), 0.5f, Timbre.Brass, stab);
        clip.AddTone(0.42, 0.9f, Synth.Frequency(79), 0.6f, Timbre.Brass, new Envelope(0.015f, 0.4f, 0.6f, 0.3f), vibratoDepth: 0.006f);
        foreach (var note in new[] { 60, 64, 67 })
            clip.AddTone(0.42, 0.9f, Synth.Frequency(note), 0.25f, Timbre.Brass, new Envelope(0.02f, 0.5f, 0.5f, 0.3f));
        // The hold is too short for much decay, so the long linear release shapes most of the
        // cymbal's fade.
        clip.AddNoise(0.42, 0.05f, 0.35f, new Envelope(0.002f, 0.3f, 0f, 0.8f), random, FilterMode.HighPass, 3200f);
        return clip.ToClip(SoundClipNames.Boundary, 0.9f);
    }

    /// <summary>A falling tone over the crowd's groan.</summary>
    public static AudioClip Out(GameRandom random)
    {
        var clip = new ClipBuffer(1.9);
        // The glide is exponential, so it falls by equal intervals in equal times: two octaves
        // over 0.9 s, passing 330 Hz halfway.
        clip.AddTone(0, 0.9f, 660f, 0.5f, Timbre.Hollow, new Envelope(0.01f, 0.6f, 0.4f, 0.25f), glideTo: 165f, vibratoDepth: 0.012f);
        var groan = new Envelope(0.25f, 0.6f, 0.5f, 0.7f);
        // This layer ends exactly with the clip: 0.1 + 1.1 + 0.7 = 1.9 s. Lengthening it means
        // lengthening the buffer too.
        clip.AddNoise(0.1, 1.1f, 0.8f, groan, random, FilterMode.LowPass, 650f, 300f);
        CrowdVoices(clip, random, 7, 240f, 330f, rising: false);
        return clip.ToClip(SoundClipNames.Out, 0.85f);
    }

    /// <summary>Scattered voices, each a wavering vowel that glides up (a cheer) or down (a groan).</summary>
    private static void CrowdVoices(ClipBuffer clip, GameRandom random, int count, float lowest, float highest, bool rising)
    {
        // Each voice takes five draws in a fixed order, whichever way it glides. The latest
        // possible end is 0.35 + 1.1 + 0.4 = 1.85 s, which both callers' clips must hold.
        for (var i = 0; i < count; i++)
        {
            var start = random.Range(0.05f, 0.35f);
            var held = random.Range(0.6f, 1.1f);
            var from = random.Range(lowest, highest);
            var to = rising ? from * random.Range(1.1f, 1.35f) : from * random.Range(0.7f, 0.85f);
            clip.AddTone(start, held, from, 0.06f, Timbre.Hollow, new Envelope(0.12f, 0.5f, 0.5f, 0.4f), to, 0.02f, random.Range(4.5f, 7f));
        }
    }
}
