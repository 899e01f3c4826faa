using System.Runtime.CompilerServices;

namespace Boundora.Content.Sound;

internal enum FilterMode { LowPass, BandPass, HighPass }

/// <summary>
/// A two-pole state-variable filter giving low, band and high outputs at once. The cutoff is held below a
/// sixth of the sample rate, where this form stays stable.
/// </summary>
internal struct StateVariableFilter
{
    private const float MaxCutoff = Synth.SampleRate / 6.5f;

    private readonly float _damping;
    private float _tuning;
    private float _low;
    private float _band;

    /// <param name="resonance">1 is gentle; higher values ring at the cutoff.</param>
    public StateVariableFilter(float resonance)
    {
        _damping = 1f / MathF.Max(0.5f, resonance);
        _tuning = 0f;
        _low = 0f;
        _band = 0f;
    }

    /// <summary>Sets the cutoff in hertz; the filter keeps its state, so a sliding cutoff does not click.</summary>
    public void Tune(float cutoff) => _tuning = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoff, MaxCutoff) / Synth.SampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input, FilterMode mode)
    {
        _low += _tuning * _band;
        var high = input - _low - _damping * _band;
        _band += _tuning * high;
        return mode switch
        {
            FilterMode.LowPass => _low,
            FilterMode.BandPass => _band,
            _ => high,
        };
    }
}
