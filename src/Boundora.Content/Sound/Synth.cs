using System.Runtime.CompilerServices;

namespace Boundora.Content.Sound;

/// <summary>The shared measures of the synthesizer: one mono rate, equal temperament, a sine table.</summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>sin(2π · phase) for a phase in turns within [0, 1), from the table with linear interpolation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        var position = phase * TableSize;
        var index = (int)position;
        var a = SineTable[index];
        return a + (SineTable[index + 1] - a) * (position - index);
    }

    /// <summary>Advances a phase in turns, kept within [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Advance(float phase, float turns)
    {
        phase += turns;
        return phase >= 1f ? phase - MathF.Floor(phase) : phase;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return table;
    }
}

/// <summary>
/// Loudness over a note: a linear attack, an exponential fall towards the sustain level while the note is held,
/// then a linear release to silence after it.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static Envelope Pluck(float decay, float release = 0.02f) => new(0.003f, decay, 0f, release);

    /// <summary>Walks the envelope one sample at a time for a note held so long.</summary>
    public Cursor Start(float held) => new(this, Synth.Samples(held));

    /// <summary>Steps by multiplication, so the mix does not pay for an exponential every sample.</summary>
    public struct Cursor
    {
        private readonly float _attackStep;
        private readonly float _decayFactor;
        private readonly float _sustain;
        private readonly int _attackSamples;
        private readonly int _heldSamples;
        private readonly int _releaseSamples;
        private int _index;
        private float _fall;
        private float _releaseFrom;

        internal Cursor(Envelope e, int heldSamples)
        {
            _attackSamples = Math.Max(1, Synth.Samples(e.Attack));
            _attackStep = 1f / _attackSamples;
            _decayFactor = MathF.Exp(-1f / (e.Decay * Synth.SampleRate));
            _sustain = e.Sustain;
            _heldSamples = heldSamples;
            _releaseSamples = Math.Max(1, Synth.Samples(e.Release));
            _index = 0;
            _fall = 1f;
            _releaseFrom = 0f;
        }

        public int Length => _heldSamples + _releaseSamples;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next()
        {
            var i = _index++;
            if (i < _heldSamples)
            {
                if (i < _attackSamples) return _releaseFrom = i * _attackStep;
                _fall *= _decayFactor;
                return _releaseFrom = _sustain + (1f - _sustain) * _fall;
            }
            var r = (i - _heldSamples) / (float)_releaseSamples;
            return r >= 1f ? 0f : _releaseFrom * (1f - r);
        }
    }
}

/// <summary>The mix of harmonics that gives a voice its colour: amplitudes of the 1st, 2nd, 3rd … harmonic.</summary>
internal sealed record Timbre(float[] Harmonics)
{
    /// <summary>The harmonics that sound, as multiples of the fundamental.</summary>
    public int[] Multiples { get; } = Enumerable.Range(1, Harmonics.Length).Where(k => Harmonics[k - 1] != 0f).ToArray();

    public float[] Amplitudes { get; } = Harmonics.Where(a => a != 0f).ToArray();

    public static readonly Timbre Pure = new(new[] { 1f });
    public static readonly Timbre Soft = new(new[] { 1f, 0.25f, 0.08f });
    public static readonly Timbre Hollow = new(new[] { 1f, 0f, 0.33f, 0f, 0.2f, 0f, 0.14f });
    public static readonly Timbre Brass = new(new[] { 1f, 0.7f, 0.5f, 0.35f, 0.25f, 0.16f, 0.1f, 0.06f });
    public static readonly Timbre Bell = new(new[] { 1f, 0.45f, 0f, 0.2f, 0f, 0f, 0f, 0.08f });
}
