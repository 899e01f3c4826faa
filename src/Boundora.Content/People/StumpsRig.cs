using System.Numerics;
using Boundora.Content.Stadium;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Play;

namespace Boundora.Content.People;

/// <summary>
/// Animates the striker's wicket on "StumpState": 0 standing, 1 and 2 broken (stumps knocked back towards the
/// keeper, the bails flying off in different ways). A bail flies on an arm from a pivot set behind it, so a
/// turn of the pivot throws it up, back and down to the grass.
/// </summary>
public static class StumpsRig
{
    public const string WicketName = "Stumps-" + PitchBuilder.StrikerEnd;

    private static readonly string[] StumpNames = { "Stump-Off", "Stump-Middle", "Stump-Leg" };
    private static readonly string[] BailNames = { "Bail-Off", "Bail-Leg" };

    /// <summary>Behind each bail (towards the keeper) by this much: the radius of its flight.</summary>
    private static readonly float[] BailArms = { 0.8f, 0.7f };

    /// <summary>Finds the striker's wicket under <paramref name="stadiumRoot"/> and puts an animator on it.</summary>
    public static Animator Attach(Transform stadiumRoot)
    {
        var wicket = FindDeep(stadiumRoot, WicketName) ?? throw new InvalidOperationException($"No '{WicketName}' under '{stadiumRoot.GameObject.Name}'.");
        var bones = new List<Transform> { wicket };
        foreach (var name in StumpNames) bones.Add(Child(wicket, name));
        for (var i = 0; i < BailNames.Length; i++)
        {
            var bail = Child(wicket, BailNames[i]);
            var pivot = new GameObject("BailPivot-" + BailNames[i][5..], wicket.GameObject.World);
            pivot.Transform.SetParent(wicket);
            pivot.Transform.LocalPosition = bail.LocalPosition + new Vector3(0f, 0f, BailArms[i]);
            bail.SetParent(pivot.Transform, worldPositionStays: true);
            bones.Add(pivot.Transform);
        }
        var animator = wicket.GameObject.AddComponent<Animator>();
        animator.Bones = bones.ToArray();
        animator.Controller = Keys.Controller(AnimatorParameters.Stumps, Clips());
        return animator;
    }

    private static AnimationClip[] Clips()
    {
        var standing = new Vector3[6];
        return new AnimationClip[]
        {
            new RotationsClip("Standing", (0f, standing)),
            Broken("BrokenBack", off: new(28f, 0f, -6f), middle: new(62f, 0f, 4f), leg: new(12f, 0f, 8f), bailTurn: 0f),
            Broken("BrokenCartwheel", off: new(10f, 0f, -12f), middle: new(48f, 0f, -8f), leg: new(70f, 0f, 15f), bailTurn: 35f),
        };
    }

    /// <summary>Stumps thrown back to their angles; each bail turned about its pivot up, over and down behind.</summary>
    private static RotationsClip Broken(string name, Vector3 off, Vector3 middle, Vector3 leg, float bailTurn)
    {
        Vector3[] At(float stumps, float offBail, float legBail) => new[]
        {
            Vector3.Zero, off * stumps, middle * stumps, leg * stumps,
            new Vector3(offBail, bailTurn, 0f), new Vector3(legBail, -bailTurn, 0f),
        };
        return new RotationsClip(name,
            (0f, At(0f, 0f, 0f)), (0.12f, At(0.85f, 80f, 70f)), (0.25f, At(1.05f, 160f, 150f)),
            (0.45f, At(1f, 225f, 240f)), (0.6f, At(1f, 243f, 268f)), (1f, At(1f, 243f, 268f)));
    }

    private static Transform Child(Transform parent, string name) =>
        parent.Find(name) ?? throw new InvalidOperationException($"No '{name}' on '{parent.GameObject.Name}'.");

    private static Transform? FindDeep(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (FindDeep(child, name) is { } found) return found;
        }
        return null;
    }
}

/// <summary>A clip of plain joint turns (degrees, pitch, yaw, roll per bone), eased key to key.</summary>
internal sealed class RotationsClip : AnimationClip
{
    private const float Radians = MathF.PI / 180f;
    private readonly (float Time, Vector3[] Angles)[] _keys;

    public RotationsClip(string name, params (float Time, Vector3[] Angles)[] keys) : base(name, keys[^1].Time) => _keys = keys;

    public override void Sample(float timeSeconds, Pose pose)
    {
        var k = 0;
        while (k < _keys.Length - 1 && _keys[k + 1].Time <= timeSeconds) k++;
        var from = _keys[k].Angles;
        var to = k + 1 < _keys.Length ? _keys[k + 1].Angles : from;
        var span = k + 1 < _keys.Length ? _keys[k + 1].Time - _keys[k].Time : 1f;
        var u = Math.Clamp((timeSeconds - _keys[k].Time) / span, 0f, 1f);
        u = u * u * (3f - 2f * u);
        var n = Math.Min(pose.Rotations.Length, from.Length);
        for (var i = 0; i < n; i++)
        {
            var a = Vector3.Lerp(from[i], to[i], u) * Radians;
            pose.Rotations[i] = pose.Rotations[i] * Quaternion.CreateFromYawPitchRoll(a.Y, a.X, a.Z);
        }
    }
}
