using System.Numerics;
using Boundora.Content.People;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Play;

namespace Boundora.Game.Tests.Content.People;

public sealed class StrokeTests
{
    private const float Any = float.PositiveInfinity;

    /// <summary>Where the blade finishes against the striker's feet (+x the off side, +z behind him) and how low his hips go.</summary>
    [Theory]
    [InlineData(17, 0.5f, Any, -Any, Any, -Any, Any, Any)] // square cut: out on the off side
    [InlineData(9, 0.4f, Any, -Any, Any, 0.3f, Any, Any)] // late cut: off side, behind towards third man
    [InlineData(21, 0.3f, Any, 1.6f, Any, -Any, Any, Any)] // upper cut: high on the off side
    [InlineData(16, 0.4f, Any, -Any, 1f, -Any, Any, 0.6f)] // reverse sweep: low on the off side, on one knee
    [InlineData(15, -Any, -0.3f, 1f, Any, -Any, Any, Any)] // pull: round to the leg side
    [InlineData(8, -Any, -0.3f, 1.5f, Any, -Any, Any, Any)] // hook: leg side, above the shoulders
    [InlineData(20, -Any, -0.3f, -Any, 1f, -Any, Any, 0.6f)] // sweep: low on the leg side, on one knee
    [InlineData(6, -Any, -0.1f, -Any, 1.2f, -Any, Any, Any)] // flick: wrists rolled to the leg side
    [InlineData(10, -Any, Any, 1.9f, Any, -Any, Any, Any)] // leave: bat held high
    [InlineData(1, -Any, Any, 1.6f, Any, -Any, Any, 0.85f)] // cover drive: high finish off the front foot
    [InlineData(18, -Any, Any, 1.6f, Any, -Any, Any, 0.85f)] // straight drive
    [InlineData(13, -Any, Any, 1.6f, Any, -Any, Any, 0.85f)] // on drive
    [InlineData(3, -Any, Any, -Any, 0.6f, -Any, -0.1f, Any)] // defence: bat low in front, towards the bowler
    [InlineData(5, -Any, Any, -Any, Any, -Any, Any, 0.6f)] // duck: down low
    public void A_stroke_finishes_where_that_shot_goes(int stroke, float minX, float maxX, float minY, float maxY, float minZ, float maxZ, float maxHips)
    {
        using var f = new CastFixture();
        var striker = f.Cast.Striker;
        striker.Animator.SetInteger(AnimatorParameters.Batsman, stroke);
        f.Run(1.5f);

        var blade = CastFixture.Part(striker, "BatBlade").Position - striker.Root.Transform.Position;
        var hips = striker.Bone(Bone.Hips).Position.Y;
        var at = $"{striker.Animator.CurrentStateName}: blade at {blade}, hips {hips:F2}";
        Assert.True(blade.X >= minX && blade.X <= maxX, at);
        Assert.True(blade.Y >= minY && blade.Y <= maxY, at);
        Assert.True(blade.Z >= minZ && blade.Z <= maxZ, at);
        Assert.True(hips <= maxHips, at);
    }

    [Fact]
    public void No_two_strokes_move_alike()
    {
        using var f = new CastFixture();
        var controller = f.Cast.Striker.Animator.Controller!;
        var clips = Enumerable.Range(0, 22).Select(n => controller.FindClip(AnimatorParameters.Batsman, n)!).ToList();
        float[] times = { 0.3f, 0.45f, 0.62f, 0.85f, 1.3f };
        var samples = clips.Select(c => times.Select(t => Sample(c, t)).ToArray()).ToList();
        for (var a = 0; a < clips.Count; a++)
            for (var b = a + 1; b < clips.Count; b++)
            {
                var most = 0f;
                for (var t = 0; t < times.Length; t++)
                    for (var bone = 0; bone < Skeleton.BoneCount; bone++)
                        most = MathF.Max(most, Degrees(samples[a][t].Rotations[bone], samples[b][t].Rotations[bone]));
                Assert.True(most > 5f, $"{clips[a].Name} and {clips[b].Name} differ by {most:F1}° at most");
            }
    }

    [Fact]
    public void Both_hands_stay_on_the_handle_through_a_stroke()
    {
        using var f = new CastFixture();
        var striker = f.Cast.Striker;
        striker.Animator.SetInteger(AnimatorParameters.Batsman, 15);
        for (var frame = 0; frame < 80; frame++)
        {
            f.Run(1f / 60f);
            var apart = Vector3.Distance(striker.LeftHand.Position, striker.RightHand.Position);
            Assert.InRange(apart, 0.05f, 0.3f);
        }
    }

    private static Pose Sample(AnimationClip clip, float t)
    {
        var pose = new Pose(Skeleton.BoneCount);
        clip.Sample(MathF.Min(t, clip.LengthSeconds), pose);
        return pose;
    }

    private static float Degrees(Quaternion a, Quaternion b) => CastFixture.DegreesFromRest(Quaternion.Inverse(a) * b);
}
