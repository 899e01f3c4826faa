using System.Numerics;
using Boundora.Engine.Animation;

namespace Boundora.Content.People;

/// <summary>
/// A clip keyed by whole-figure poses. Every joint angle and the hips' offset run through a cubic curve across
/// the keys (tangents from the neighbouring keys; still at the ends of a one-shot clip, continuous across the
/// seam of a looping one), so motion eases in and out without corners. When the keys hold a bat, the grip,
/// the blade's line and its face run through the same curves and the arms are bent to them.
/// The curves and the arm solving are run once, at <see cref="BakedFramesPerSecond"/>, by <see cref="Prepare"/> or
/// else the first time the clip is played; a frame of play then only blends the two nearest baked poses, since
/// fifteen figures animate at once.
/// </summary>
public sealed class JointClip : AnimationClip
{
    private const float Radians = MathF.PI / 180f;

    /// <summary>The window's rate: blending neighbouring poses cannot be told from the curves.</summary>
    public const float BakedFramesPerSecond = 60f;

    private readonly float[] _times;
    private readonly Vector3[][] _angles;
    private readonly Vector3[][] _angleTangents;
    private readonly Vector3[] _roots;
    private readonly Vector3[] _rootTangents;
    private readonly Vector3[][]? _bat;
    private readonly Vector3[][]? _batTangents;
    private BakedPoses? _baked;

    private sealed record BakedPoses(int Frames, Quaternion[] Rotations, Vector3[] Roots);

    /// <param name="keys">Poses by time, the first at 0; the last one's time is the clip's length. A looping clip ends on its first pose.
    /// Either every key holds the bat or none does.</param>
    public JointClip(string name, IReadOnlyList<(float Time, BodyPose Pose)> keys, bool loop = false, bool rootMotion = false)
        : base(name, keys.Count == 0 ? 0f : keys[^1].Time, loop, rootMotion)
    {
        if (keys.Count == 0 || keys[0].Time != 0f) throw new ArgumentException("A clip's keys start at time 0.", nameof(keys));
        for (var i = 1; i < keys.Count; i++)
            if (keys[i].Time <= keys[i - 1].Time) throw new ArgumentException("Key times must rise.", nameof(keys));
        var holds = 0;
        foreach (var key in keys) if (key.Pose.Bat is not null) holds++;
        if (holds != 0 && holds != keys.Count) throw new ArgumentException("Either every key holds the bat or none does.", nameof(keys));
        _times = new float[keys.Count];
        for (var i = 0; i < keys.Count; i++) _times[i] = keys[i].Time;
        _angles = new Vector3[Skeleton.BoneCount][];
        _angleTangents = new Vector3[Skeleton.BoneCount][];
        for (var b = 0; b < Skeleton.BoneCount; b++)
        {
            var values = new Vector3[keys.Count];
            for (var i = 0; i < keys.Count; i++) values[i] = keys[i].Pose[(Bone)b] * Radians;
            _angles[b] = values;
            _angleTangents[b] = Tangents(values);
        }
        _roots = new Vector3[keys.Count];
        for (var i = 0; i < keys.Count; i++) _roots[i] = keys[i].Pose.Root;
        _rootTangents = Tangents(_roots);
        if (holds != 0) (_bat, _batTangents) = BatCurves(keys);
    }

    private BakedPoses Bake()
    {
        var frames = (int)MathF.Ceiling(LengthSeconds * BakedFramesPerSecond) + 1;
        var rotations = new Quaternion[frames * Skeleton.BoneCount];
        var roots = new Vector3[frames];
        var pose = new Pose(Skeleton.BoneCount);
        for (var f = 0; f < frames; f++)
        {
            Evaluate(MathF.Min(f / BakedFramesPerSecond, LengthSeconds), pose);
            Array.Copy(pose.Rotations, 0, rotations, f * Skeleton.BoneCount, Skeleton.BoneCount);
            roots[f] = pose.RootOffset;
        }
        return new BakedPoses(frames, rotations, roots);
    }

    private (Vector3[][] Values, Vector3[][] Tangents) BatCurves(IReadOnlyList<(float Time, BodyPose Pose)> keys)
    {
        var bat = new Vector3[3][];
        var tangents = new Vector3[3][];
        for (var part = 0; part < 3; part++)
        {
            var values = new Vector3[keys.Count];
            for (var i = 0; i < keys.Count; i++)
            {
                var hold = keys[i].Pose.Bat!.Value;
                values[i] = part switch { 0 => hold.Grip, 1 => Vector3.Normalize(hold.Direction), _ => Vector3.Normalize(hold.Face) };
            }
            bat[part] = values;
            tangents[part] = Tangents(values);
        }
        return (bat, tangents);
    }


    /// <summary>Bakes the poses now, off the frame that would first play the clip; safe beside a frame that samples it.</summary>
    public void Prepare() => Baked();

    /// <summary>The baked poses, made by whichever thread gets here first.</summary>
    private BakedPoses Baked()
    {
        var baked = Volatile.Read(ref _baked);
        if (baked != null) return baked;
        Interlocked.CompareExchange(ref _baked, Bake(), null);
        return Volatile.Read(ref _baked)!;
    }

    public override void Sample(float timeSeconds, Pose pose)
    {
        var baked = Baked();
        var at = Math.Clamp(timeSeconds, 0f, LengthSeconds) * BakedFramesPerSecond;
        var frame = Math.Min((int)at, baked.Frames - 1);
        var next = Math.Min(frame + 1, baked.Frames - 1);
        var w = at - frame;
        var n = Math.Min(pose.Rotations.Length, Skeleton.BoneCount);
        var a = frame * Skeleton.BoneCount;
        var b = next * Skeleton.BoneCount;
        for (var i = 0; i < n; i++) pose.Rotations[i] = Quaternion.Lerp(baked.Rotations[a + i], baked.Rotations[b + i], w);
        pose.RootOffset = Vector3.Lerp(baked.Roots[frame], baked.Roots[next], w);
    }

    private void Evaluate(float timeSeconds, Pose pose)
    {
        var (segment, u) = Locate(timeSeconds);
        var n = Math.Min(pose.Rotations.Length, Skeleton.BoneCount);
        for (var b = 0; b < n; b++)
        {
            var a = Curve(_angles[b], _angleTangents[b], segment, u);
            pose.Rotations[b] = Quaternion.CreateFromYawPitchRoll(a.Y, a.X, a.Z);
        }
        pose.RootOffset = Curve(_roots, _rootTangents, segment, u);
        if (_bat is null || _batTangents is null || n <= (int)Bone.Bat) return;
        var hold = new BatHold(Curve(_bat[0], _batTangents[0], segment, u), Curve(_bat[1], _batTangents[1], segment, u), Curve(_bat[2], _batTangents[2], segment, u));
        GripSolver.HoldBat(pose.Rotations, pose.RootOffset, hold);
        GripSolver.PutLeftHandOnBat(pose.Rotations);
    }

    private (int Segment, float U) Locate(float t)
    {
        var last = _times.Length - 1;
        if (last == 0 || t <= 0f) return (0, 0f);
        if (t >= _times[last]) return (last - 1, 1f);
        var k = 0;
        while (_times[k + 1] <= t) k++;
        return (k, (t - _times[k]) / (_times[k + 1] - _times[k]));
    }

    private Vector3 Curve(Vector3[] values, Vector3[] tangents, int k, float u)
    {
        if (values.Length == 1) return values[0];
        var span = _times[k + 1] - _times[k];
        var u2 = u * u;
        var u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * values[k]
               + (u3 - 2f * u2 + u) * span * tangents[k]
               + (-2f * u3 + 3f * u2) * values[k + 1]
               + (u3 - u2) * span * tangents[k + 1];
    }

    /// <summary>Rates of change at the keys, per second.</summary>
    private Vector3[] Tangents(Vector3[] values)
    {
        var n = values.Length;
        var tangents = new Vector3[n];
        for (var i = 1; i < n - 1; i++)
            tangents[i] = (values[i + 1] - values[i - 1]) / (_times[i + 1] - _times[i - 1]);
        if (Loop && n > 2)
        {
            var seam = (values[1] - values[n - 2]) / (_times[1] + _times[n - 1] - _times[n - 2]);
            tangents[0] = seam;
            tangents[n - 1] = seam;
        }
        return tangents;
    }
}
