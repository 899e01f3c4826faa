/*
 * Renders the menu music from note tables into one clip. Render walks the bars beat by beat,
 * mixing ready-made drum, bass and chord sounds into a looping buffer, then synthesises each
 * melody note straight into the same buffer. Bar and beat numbers become seconds through
 * BeatSeconds, while bass, chord and drum lengths are fixed in seconds and do not follow a change
 * of tempo.
 */
using Boundora.Engine.Audio;
using Boundora.Engine.Randomness;
using Boundora.Shell.Audio;

namespace Boundora.Content.Sound;

/// <summary>
/// The looping menu tune: twelve bars in C at 120 beats a minute with drums, a bouncing bass, off-beat chords
/// and a pentatonic melody. It is mixed into a wrapping buffer, so it loops without a seam.
/// </summary>
internal static class BackgroundTune
{
    /// <summary>
    /// Progression needs at least this many entries, since Render indexes it by bar and would throw
    /// past its end.
    /// </summary>
    public const int Bars = 12;
    public const float BeatSeconds = 0.5f;
    private const int BeatsPerBar = 4;

    // Close voicings round middle C, so the off-beat chords move by steps.
    private static readonly int[] C = { 60, 64, 67 };
    /// <summary>
    /// From C the voices go 60 to 59 and 64 to 62, and 67 stays.
    /// </summary>
    private static readonly int[] G = { 59, 62, 67 };
    /// <summary>
    /// From G the voices go 59 to 60, 62 to 64 and 67 to 69, no more than two semitones each.
    /// </summary>
    private static readonly int[] Am = { 60, 64, 69 };
    private static readonly int[] F = { 60, 65, 69 };
    private static readonly int[] Dm = { 62, 65, 69 };

    /// <summary>Each bar's bass root and chord; the last bar's G leads back into the first bar's C.</summary>
    private static readonly (int Bass, int[] Chord)[] Progression =
    {
        (48, C), (43, G), (45, Am), (41, F),
        (48, C), (43, G), (45, Am), (41, F),
        (50, Dm), (43, G), (48, C), (43, G),
    };

    /// <summary>(start beat, length in beats, MIDI note).</summary>
    private static readonly (float Beat, float Length, int Note)[] Melody =
    {
        (0, 1, 76), (1, 0.5f, 79), (1.5f, 0.5f, 76), (2, 1, 72), (3, 0.5f, 74), (3.5f, 0.5f, 76),
        (4, 1.5f, 74), (5.5f, 0.5f, 67), (6, 1, 74), (7, 0.5f, 76), (7.5f, 0.5f, 74),
        (8, 1, 72), (9, 0.5f, 76), (9.5f, 1.5f, 81), (11, 0.5f, 79), (11.5f, 0.5f, 76),
        (12, 1, 81), (13, 0.5f, 79), (13.5f, 0.5f, 77), (14, 1.5f, 76),
        (16, 0.5f, 79), (16.5f, 0.5f, 79), (17, 0.5f, 81), (17.5f, 0.5f, 79), (18, 1, 76), (19, 1, 72),
        (20, 0.5f, 74), (20.5f, 0.5f, 76), (21, 0.5f, 74), (21.5f, 0.5f, 71), (22, 1.5f, 67),
        (24, 0.5f, 69), (24.5f, 0.5f, 72), (25, 1, 76), (26, 1, 81), (27, 1, 79),
        (28, 0.5f, 77), (28.5f, 0.5f, 76), (29, 0.5f, 74), (29.5f, 0.5f, 72), (30, 1, 69), (31, 1, 72),
        (32, 1, 74), (33, 0.5f, 77), (33.5f, 1.5f, 81), (35, 0.5f, 77), (35.5f, 0.5f, 74),
        (36, 0.5f, 74), (36.5f, 1.5f, 79), (38, 0.5f, 77), (38.5f, 0.5f, 74), (39, 1, 71),
        (40, 0.5f, 72), (40.5f, 0.5f, 76), (41, 0.5f, 79), (41.5f, 1.5f, 84), (43, 1, 79),
        (44, 0.5f, 81), (44.5f, 0.5f, 79), (45, 0.5f, 77), (45.5f, 0.5f, 74), (46, 1, 71), (47, 1, 74),
    };

    /// <summary>
    /// 12 bars × 4 beats × 0.5 s = 24 seconds. The melody's beats count from the start of the tune,
    /// so they have to stay within 0 to 48.
    /// </summary>
    public static double LengthSeconds => Bars * BeatsPerBar * BeatSeconds;

    /// <summary>
    /// The random source is used only for the drum noise, while the kit is being built; the notes
    /// are the same on every run.
    /// </summary>
    public static AudioClip Render(GameRandom random)
    {
        var mix = new ClipBuffer(LengthSeconds, loops: true);
        var kit = new DrumKit(random);
        // Keyed by kind as well as note, because the same pitch occurs in both: 60 is the bass
        // octave of the C bars and also a note of their chord.
        var sounds = new Dictionary<(int Note, bool Stab), ClipBuffer>();
        ClipBuffer Sound(int note, bool stab)
        {
            if (sounds.TryGetValue((note, stab), out var found)) return found;
            // Chord notes are shorter and quieter because three sound together: 3 × 0.085 = 0.255,
            // still under the bass's 0.34.
            var made = stab
                ? Note(0.12f, note, 0.085f, Envelope.Pluck(0.09f, 0.05f))
                : Note(0.38f, note, 0.34f, Envelope.Pluck(0.22f, 0.06f));
            sounds[(note, stab)] = made;
            return made;
        }

        for (var bar = 0; bar < Bars; bar++)
        {
            var (bass, chord) = Progression[bar];
            for (var beat = 0; beat < BeatsPerBar; beat++)
            {
                var at = Seconds(bar * BeatsPerBar + beat);
                // Kick on the first and third beats, snare on the second and fourth.
                mix.Mix(at, beat % 2 == 0 ? kit.Kick : kit.Snare);
                mix.Mix(at, kit.Hat);
                mix.Mix(at + BeatSeconds / 2f, kit.AccentHat);
                // Root, fifth, octave, fifth: the bass bounces through the bar.
                mix.Mix(at, Sound(bass + beat switch { 1 or 3 => 7, 2 => 12, _ => 0 }, stab: false));
                foreach (var note in chord) mix.Mix(at + BeatSeconds / 2f, Sound(note, stab: true));
            }
        }
        var lead = new Envelope(0.012f, 0.3f, 0.55f, 0.08f);
        foreach (var (beat, length, note) in Melody)
            mix.AddTone(Seconds(beat), length * BeatSeconds * 0.9f, Synth.Frequency(note), 0.2f, Timbre.Hollow, lead, vibratoDepth: 0.004f);
        return mix.ToClip(SoundClipNames.BackgroundMusic, 0.8f);
    }

    private static double Seconds(float beat) => beat * BeatSeconds;

    private static ClipBuffer Note(float held, int note, float gain, Envelope envelope)
    {
        // The buffer has room for the release after the held part, or the tail would have nowhere
        // to go.
        var sound = new ClipBuffer(held + envelope.Release);
        sound.AddTone(0, held, Synth.Frequency(note), gain, Timbre.Soft, envelope);
        return sound;
    }

    /// <summary>Each drum is rendered once and played on every hit, like a drum machine.</summary>
    private sealed class DrumKit
    {
        /// <summary>
        /// Snare, hat and accent hat draw from the same random source in this order, so reordering
        /// them changes the noise each one gets.
        /// </summary>
        public DrumKit(GameRandom random)
        {
            Kick = new ClipBuffer(0.16);
            // The pitch glides from 110 down to 45 for the thump. The 0.1 s held and the
            // envelope's last 0.06 s fill the 0.16 s buffer.
            Kick.AddTone(0, 0.1f, 110f, 0.6f, Timbre.Pure, new Envelope(0.001f, 0.08f, 0f, 0.06f), glideTo: 45f);
            Snare = new ClipBuffer(0.1);
            Snare.AddNoise(0, 0.02f, 0.32f, new Envelope(0.001f, 0.05f, 0f, 0.08f), random, FilterMode.BandPass, 1800f, 1500f, 0.9f);
            Snare.AddTone(0, 0.02f, 190f, 0.15f, Timbre.Pure, Envelope.Pluck(0.04f, 0.04f));
            Hat = HatAt(random, 0.11f);
            AccentHat = HatAt(random, 0.16f);
        }

        public ClipBuffer Kick { get; }
        public ClipBuffer Snare { get; }
        public ClipBuffer Hat { get; }
        public ClipBuffer AccentHat { get; }

        /// <summary>
        /// Both hats come from here and differ in gain, and in the noise drawn for each.
        /// </summary>
        private static ClipBuffer HatAt(GameRandom random, float gain)
        {
            var hat = new ClipBuffer(0.025);
            hat.AddNoise(0, 0.004f, gain, new Envelope(0.0005f, 0.012f, 0f, 0.02f), random, FilterMode.HighPass, 3300f);
            return hat;
        }
    }
}
