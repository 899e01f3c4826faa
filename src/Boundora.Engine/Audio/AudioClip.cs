namespace Boundora.Engine.Audio;

/// <summary>Mono PCM samples in [−1, 1], made in code; the host turns them into a playable sound.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public double LengthSeconds => Samples.Length / (double)SampleRate;
}
