/*
 * Checks the bytes WavEncoder.Encode makes from an AudioClip. The header is read field by field at
 * its fixed offsets, the samples are compared with hand-worked 16-bit values, and Raylib then
 * loads a whole file as an independent reader. The last tests cover the pinned variant and a clip
 * with no sample rate.
 */
using System.Buffers.Binary;
using System.Text;
using Boundora.Desktop.Audio;
using Boundora.Engine.Audio;
using Raylib_cs;

namespace Boundora.Desktop.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void The_header_describes_mono_16_bit_pcm_at_the_clip_rate()
    {
        var bytes = WavEncoder.Encode(new AudioClip("Click", 22050, [0f, 0.5f, -0.5f]));

        // A 44-byte header, then three samples of two bytes.
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the tag and the size field itself: 50 - 8 = 42.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
    }

    /// <summary>
    /// Samples scale by 32767 and round to nearest: 0.5 gives 16383.5 and so 16384, -0.25 gives
    /// -8191.75 and so -8192. Full scale is symmetric, so -1 ends at -32767 and not at -32768.
    /// Infinity clips like a loud sample, while NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_become_16_bit_and_clip_at_full_scale(float sample, short expected)
    {
        var bytes = WavEncoder.Encode(new AudioClip("One", 8000, [sample]));

        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavEncoder.HeaderBytes)));
    }

    [Fact]
    public void Samples_keep_their_order()
    {
        var bytes = WavEncoder.Encode(new AudioClip("Ramp", 8000, [0.1f, 0.2f, 0.3f, -0.4f]));

        var read = Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavEncoder.HeaderBytes + 2 * i))).ToArray();
        // From 3276.7, 6553.4, 9830.1 and -13106.8; truncating instead of rounding would change
        // the first and last.
        Assert.Equal(new short[] { 3277, 6553, 9830, -13107 }, read);
    }

    [Fact]
    public void Raylib_reads_the_file_back_with_the_same_shape()
    {
        var samples = Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.05f) * 0.8f).ToArray();

        // The loaded wave owns native memory that the garbage collector does not free, hence the
        // unload in the finally block even when an assertion fails.
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(new AudioClip("Tone", 44100, samples)));
        try
        {
            Assert.True(Raylib.IsWaveValid(wave));
            Assert.Equal(4410u, wave.SampleCount);
            Assert.Equal(44100u, wave.SampleRate);
            Assert.Equal(16u, wave.SampleSize);
            Assert.Equal(1u, wave.Channels);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public void A_pinned_encoding_has_the_same_bytes()
    {
        var clip = new AudioClip("Music", 16000, [0.3f, -0.3f, 0.9f]);

        // Assert.Equal compares the arrays by content, so pinning may change where the bytes live
        // but not what they are.
        Assert.Equal(WavEncoder.Encode(clip), WavEncoder.Encode(clip, pinned: true));
    }

    [Fact]
    public void A_clip_without_a_sample_rate_is_refused()
    {
        Assert.Throws<ArgumentException>(() => WavEncoder.Encode(new AudioClip("Broken", 0, [0f])));
    }
}
