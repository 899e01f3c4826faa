using System.Buffers.Binary;
using Boundora.Engine.Audio;

namespace Boundora.Desktop.Audio;

/// <summary>A clip as a mono 16-bit PCM WAV file in memory, the form raylib decodes from memory.</summary>
public static class WavEncoder
{
    public const int HeaderBytes = 44;
    private const short BitsPerSample = 16;

    public static int EncodedLength(AudioClip clip) => HeaderBytes + clip.Samples.Length * sizeof(short);

    public static byte[] Encode(AudioClip clip) => Encode(clip, pinned: false);

    /// <summary>
    /// A pinned array stays at one address until it is collected: for a music stream, which keeps reading the
    /// buffer after the load call returns.
    /// </summary>
    public static byte[] Encode(AudioClip clip, bool pinned)
    {
        var bytes = GC.AllocateUninitializedArray<byte>(EncodedLength(clip), pinned);
        Write(clip, bytes);
        return bytes;
    }

    public static void Write(AudioClip clip, Span<byte> destination)
    {
        if (clip.SampleRate <= 0) throw new ArgumentException($"The clip '{clip.Name}' has no sample rate.", nameof(clip));
        var dataBytes = clip.Samples.Length * sizeof(short);
        if (destination.Length < HeaderBytes + dataBytes) throw new ArgumentException("The destination is too small.", nameof(destination));
        const short channels = 1;
        const short blockAlign = channels * BitsPerSample / 8;

        "RIFF"u8.CopyTo(destination);
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(destination[8..]);
        "fmt "u8.CopyTo(destination[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], BitsPerSample);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataBytes);

        var samples = clip.Samples;
        var data = destination[HeaderBytes..];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], ToPcm16(samples[i]));
    }

    /// <summary>[−1, 1] to a 16-bit sample; louder values clip, NaN is silence.</summary>
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
