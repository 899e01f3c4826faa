/*
 * Registers the sound library in a fresh world for each test case and examines the raw samples of
 * the clips. The checks cover format, length and loudness, the join where the background tune
 * repeats, and independence from the world's seed and random draws. Clip fetches from the shared
 * world and fails the test if a name is unknown.
 */
using Boundora.Content.Sound;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Randomness;
using Boundora.Engine.Resources;
using Boundora.Shell.Audio;

namespace Boundora.Game.Tests.Content;

public sealed class SoundTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Seed = 4 });

    public SoundTests() => SoundLibrary.RegisterAll(_world.Resources);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(SoundClipNames.ButtonPress, 0.02, 0.2)]
    [InlineData(SoundClipNames.BallHit, 0.08, 0.5)]
    [InlineData(SoundClipNames.BowledOut, 0.3, 1.2)]
    [InlineData(SoundClipNames.CoinCollect, 0.2, 1.0)]
    [InlineData(SoundClipNames.CrowdCheer, 1.5, 3.0)]
    [InlineData(SoundClipNames.Boundary, 0.8, 2.5)]
    [InlineData(SoundClipNames.Out, 0.8, 2.5)]
    [InlineData(SoundClipNames.BackgroundMusic, 20.0, 30.0)]
    public void Each_clip_is_mono_at_22050_hertz_audible_and_within_full_scale(string name, double shortestSeconds, double longestSeconds)
    {
        var clip = Clip(name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, shortestSeconds, longestSeconds);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, $"'{name}' is nearly silent.");
    }

    [Fact]
    public void Background_tune_loops_without_a_click()
    {
        var samples = Clip(SoundClipNames.BackgroundMusic).Samples;
        // At 22050 samples a second, 2205 samples are the last tenth of a second.
        var tail = samples.AsSpan(samples.Length - 2205);
        var typicalStep = 0f;
        for (var i = 1; i < tail.Length; i++) typicalStep += MathF.Abs(tail[i] - tail[i - 1]);
        typicalStep /= tail.Length - 1;
        // On looping, the last sample is followed by the first, so this difference is the step
        // heard at the join. It must be small in itself and at most three times the average step
        // between neighbours in the tail.
        var seam = MathF.Abs(samples[0] - samples[^1]);

        Assert.True(seam < 0.02f, $"The loop jumps by {seam:F3}.");
        Assert.True(seam <= 3f * typicalStep, $"The loop jumps by {seam:F4} where neighbouring samples move {typicalStep:F4}.");
        // Still playing at the loop point: the seam is not hidden by fading out.
        Assert.True(Rms(tail) > 0.02f);
        Assert.True(Rms(samples.AsSpan(0, 2205)) > 0.02f);
    }

    [Fact]
    public void Sounds_are_the_same_in_every_world_and_leave_the_worlds_draws_alone()
    {
        using var reference = new World(new WorldSetup { Seed = 5 });
        // The first draw of a seed 5 world without sounds is the yardstick. The other seed 5 world
        // draws only after registering, so equal numbers show that making the sounds used none of
        // its draws.
        var untouched = reference.Random.NextUInt();
        using var other = new World(new WorldSetup { Seed = 5 });
        other.MakeCurrent();
        SoundLibrary.RegisterAll(other.Resources);

        // The shared world has seed 4 and the other seed 5, so equal samples show that the seed
        // does not shape the clips.
        foreach (var name in new[] { SoundClipNames.CrowdCheer, SoundClipNames.BowledOut, SoundClipNames.BackgroundMusic })
            Assert.True(Clip(name).Samples.AsSpan().SequenceEqual(other.Resources.GetClip(name)!.Samples), name);
        Assert.Equal(untouched, other.Random.NextUInt());
    }

    private AudioClip Clip(string name) => _world.Resources.GetClip(name) ?? throw new Xunit.Sdk.XunitException($"No clip named '{name}'.");

    /// <summary>
    /// Root mean square, summed in double to limit rounding over many samples. The span must not be
    /// empty, or the division gives NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var v in s) sum += v * v;
        return (float)Math.Sqrt(sum / s.Length);
    }
}
