using System.Runtime.CompilerServices;
using Boundora.Engine.Audio;
using Boundora.Engine.Randomness;

namespace Boundora.Content.Sound;

/// <summary>
/// A mono mix being written. A looping buffer wraps every write past its end round to its start, so the tails
/// of the last notes play over the first ones and the loop point has no seam.
/// </summary>
internal sealed class ClipBuffer
{
    private readonly float[] _samples;
    private readonly bool _loops;

    public ClipBuffer(double seconds, bool loops = false)
    {
        _samples = new float[Synth.Samples(seconds)];
        _loops = loops;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!_loops) return;
            // A sound is never longer than the loop, so one wrap is enough.
            index -= _samples.Length;
        }
        _samples[index] += value;
    }

    /// <summary>A note: the timbre's harmonics at a frequency that may glide and waver, shaped by the envelope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTone(double start, float held, float frequency, float gain, Timbre timbre, Envelope envelope,
        float glideTo = 0f, float vibratoDepth = 0f, float vibratoRate = 5.5f)
    {
        var first = Synth.Samples(start);
        var level = envelope.Start(held);
        var heldSamples = Synth.Samples(held);
        // The glide is exponential over the held part: one constant factor a sample.
        var glideStep = glideTo > 0f && heldSamples > 0 ? MathF.Pow(glideTo / frequency, 1f / heldSamples) : 1f;
        var multiples = timbre.Multiples;
        var amplitudes = timbre.Amplitudes;
        Span<float> phases = stackalloc float[multiples.Length];
        var vibratoPhase = 0f;
        var f = frequency;
        for (var i = 0; i < level.Length; i++)
        {
            var step = f / Synth.SampleRate;
            if (vibratoDepth > 0f)
            {
                step *= 1f + vibratoDepth * Synth.Sine(vibratoPhase);
                vibratoPhase = Synth.Advance(vibratoPhase, vibratoRate / Synth.SampleRate);
            }
            var v = 0f;
            for (var h = 0; h < multiples.Length; h++)
            {
                v += amplitudes[h] * Synth.Sine(phases[h]);
                phases[h] = Synth.Advance(phases[h], step * multiples[h]);
            }
            Add(first + i, v * level.Next() * gain);
            if (i < heldSamples) f *= glideStep;
        }
    }

    /// <summary>Noise through a filter whose cutoff slides from one frequency to another over the sound.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddNoise(double start, float held, float gain, Envelope envelope, GameRandom random,
        FilterMode mode, float cutoffFrom, float cutoffTo = 0f, float resonance = 1f)
    {
        const int coefficientEvery = 32;
        var first = Synth.Samples(start);
        var level = envelope.Start(held);
        // Two stages in a row: a steep slope, so a band of noise sounds like a roar rather than a hiss.
        var inner = new StateVariableFilter(resonance);
        var outer = new StateVariableFilter(resonance);
        var end = cutoffTo > 0f ? cutoffTo : cutoffFrom;
        for (var i = 0; i < level.Length; i++)
        {
            if (i % coefficientEvery == 0)
            {
                var cutoff = cutoffFrom + (end - cutoffFrom) * i / level.Length;
                inner.Tune(cutoff);
                outer.Tune(cutoff);
            }
            var noise = random.Value * 2f - 1f;
            Add(first + i, outer.Process(inner.Process(noise, mode), mode) * level.Next() * gain);
        }
    }

    /// <summary>Mixes a sound rendered once (a drum hit, a chord stab) in at a time, as a sampler would.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(double start, ClipBuffer sound)
    {
        var first = Synth.Samples(start);
        var source = sound._samples;
        for (var i = 0; i < source.Length; i++) Add(first + i, source[i]);
    }

    /// <summary>Scales the mix so its loudest sample has the given size; a linear change keeps a loop seamless.</summary>
    public void Normalize(float peak)
    {
        var loudest = 0f;
        foreach (var s in _samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest <= 0f) return;
        var scale = peak / loudest;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= scale;
    }

    public AudioClip ToClip(string name, float peak)
    {
        Normalize(peak);
        return new AudioClip(name, Synth.SampleRate, _samples);
    }
}
