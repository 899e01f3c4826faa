/*
 * Assembles a jointed person as a tree of scene objects and returns it as a Figure. Build lays out
 * the joints from the Skeleton tables, has Dress hang the visible shapes on them, then puts an
 * Animator on the root and hands it the joints and the controller. Dress and Headwear choose
 * shapes by FigureKind, and each shape goes through Part, which picks its material. Shapes are
 * children of joints but are not joints themselves, so they follow the animation without being
 * listed in the bone array. The root's place and facing are left to the caller.
 */
using System.Numerics;
using Boundora.Engine.Animation;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Play.Kit;

namespace Boundora.Content.People;

/// <summary>
/// Decides whether there is a bat joint and which shapes are worn. Bowler and Fielder come out
/// built alike; only the materials and controller passed in can tell them apart.
/// </summary>
public enum FigureKind
{
    Batsman,
    Bowler,
    Fielder,
    Keeper,
    Umpire,
}

/// <summary>
/// Builds a low-poly person from boxes and spheres on a bone hierarchy, each part wearing one of its side's
/// materials. About twenty primitives a figure: the renderer lights every vertex on the CPU.
/// </summary>
internal static class FigureBuilder
{
    /// <summary>
    /// What a shape is made of, turned into one of the side's materials in Part. Accessories covers
    /// headwear, pads, shoes and gloves alike.
    /// </summary>
    private enum Kit { Shirt, Track, Body, Face, Accessories, Bat }

    public static Figure Build(string name, FigureKind kind, Transform parent, TeamMaterials materials, AnimatorController controller)
    {
        var root = new GameObject(name, parent.GameObject.World);
        root.Transform.SetParent(parent);
        // Bat is the last bone, so leaving it out keeps the other indices unchanged.
        var boneCount = kind == FigureKind.Batsman ? Skeleton.BoneCount : Skeleton.BoneCountWithoutBat;
        var bones = new Transform[boneCount];
        for (var i = 0; i < boneCount; i++)
        {
            var bone = (Bone)i;
            var obj = new GameObject(bone.ToString(), root.World);
            // Relies on Bone listing a parent before its children: HandR (10) is already in the
            // array when Bat (17) asks for it. Hips has no parent and goes on the root.
            obj.Transform.SetParent(Skeleton.Parent(bone) is { } p ? bones[(int)p] : root.Transform);
            obj.Transform.LocalPosition = Skeleton.Offset(bone);
            bones[i] = obj.Transform;
        }
        Dress(bones, kind, materials);
        var animator = root.AddComponent<Animator>();
        animator.Bones = bones;
        animator.Controller = controller;
        return new Figure(root, animator, bones, materials);
    }

    private static void Dress(Transform[] bones, FigureKind kind, TeamMaterials m)
    {
        // Bone.Bat is past the end of the array for anyone but a batsman, so ask for it only under
        // that check.
        Transform B(Bone b) => bones[(int)b];
        var padded = kind is FigureKind.Batsman or FigureKind.Keeper;
        var gloved = padded;

        Part(B(Bone.Hips), "Trousers", m, Kit.Track, PrimitiveShape.Cube, new(0f, -0.01f, 0f), new(0.34f, 0.2f, 0.21f));
        Part(B(Bone.Spine), "Waist", m, Kit.Shirt, PrimitiveShape.Cube, new(0f, 0.08f, 0f), new(0.33f, 0.2f, 0.2f));
        Part(B(Bone.Chest), "Shirt", m, Kit.Shirt, PrimitiveShape.Cube, new(0f, 0.14f, 0f), new(0.42f, 0.3f, 0.23f));
        Part(B(Bone.Neck), "Neck", m, Kit.Body, PrimitiveShape.Cube, new(0f, 0.04f, 0f), new(0.09f, 0.1f, 0.09f));
        Part(B(Bone.Head), "Face", m, Kit.Face, PrimitiveShape.Sphere, new(0f, 0.12f, 0f), new(0.22f, 0.25f, 0.23f));
        Headwear(B(Bone.Head), kind, m);

        foreach (var (upper, fore, hand, side) in new[] { (Bone.UpperArmL, Bone.ForearmL, Bone.HandL, "L"), (Bone.UpperArmR, Bone.ForearmR, Bone.HandR, "R") })
        {
            Part(B(upper), "Sleeve" + side, m, Kit.Shirt, PrimitiveShape.Cube, new(0f, -0.13f, 0f), new(0.1f, 0.3f, 0.1f));
            Part(B(fore), "Forearm" + side, m, Kit.Body, PrimitiveShape.Cube, new(0f, -0.125f, 0f), new(0.08f, 0.26f, 0.08f));
            // The keeper is taken first, so below this a gloved hand is a batsman's.
            if (kind == FigureKind.Keeper)
                Part(B(hand), "Glove" + side, m, Kit.Accessories, PrimitiveShape.Cube, new(0f, -0.06f, -0.01f), new(0.12f, 0.15f, 0.08f));
            else
                Part(B(hand), (gloved ? "Glove" : "Hand") + side, m, gloved ? Kit.Accessories : Kit.Body, PrimitiveShape.Cube,
                    new(0f, -0.05f, 0f), gloved ? new(0.085f, 0.11f, 0.065f) : new(0.07f, 0.1f, 0.05f));
        }

        // Reaches past the fingertip end of the hand and, as a child of HandR, goes up with the
        // arm.
        if (kind == FigureKind.Umpire)
            Part(B(Bone.HandR), "Forefinger", m, Kit.Body, PrimitiveShape.Cube, new(0.01f, -0.12f, -0.015f), new(0.022f, 0.07f, 0.022f));

        foreach (var (thigh, shin, foot, side) in new[] { (Bone.ThighL, Bone.ShinL, Bone.FootL, "L"), (Bone.ThighR, Bone.ShinR, Bone.FootR, "R") })
        {
            Part(B(thigh), "Thigh" + side, m, Kit.Track, PrimitiveShape.Cube, new(0f, -0.21f, 0f), new(0.15f, 0.46f, 0.16f));
            if (padded)
                Part(B(shin), "Pad" + side, m, Kit.Accessories, PrimitiveShape.Cube, new(0f, -0.18f, -0.025f), new(0.16f, 0.5f, 0.15f));
            else
                Part(B(shin), "Shin" + side, m, Kit.Track, PrimitiveShape.Cube, new(0f, -0.2f, 0f), new(0.12f, 0.42f, 0.12f));
            // At rest the ankle is 0.95 − 0.05 − 0.44 − 0.42 = 0.04 m above the root, half the
            // shoe's 0.08 height. Changing a leg length or this scale lifts or sinks the sole.
            Part(B(foot), "Shoe" + side, m, Kit.Accessories, PrimitiveShape.Cube, new(0f, 0f, -0.055f), new(0.1f, 0.08f, 0.25f));
        }

        if (kind == FigureKind.Batsman)
        {
            Part(B(Bone.Bat), "BatHandle", m, Kit.Bat, PrimitiveShape.Cylinder, new(0f, -0.16f, 0f), new(0.035f, 0.27f, 0.035f));
            Part(B(Bone.Bat), "BatBlade", m, Kit.Bat, PrimitiveShape.Cube, new(0f, -0.44f, 0f), new(0.108f, 0.56f, 0.04f));
        }
    }

    private static void Headwear(Transform head, FigureKind kind, TeamMaterials m)
    {
        switch (kind)
        {
            case FigureKind.Batsman:
                Part(head, "Helmet", m, Kit.Accessories, PrimitiveShape.Sphere, new(0f, 0.165f, 0.01f), new(0.255f, 0.235f, 0.27f));
                Part(head, "HelmetPeak", m, Kit.Accessories, PrimitiveShape.Cube, new(0f, 0.17f, -0.14f), new(0.2f, 0.02f, 0.08f));
                break;
            case FigureKind.Umpire:
                Part(head, "HatCrown", m, Kit.Accessories, PrimitiveShape.Cylinder, new(0f, 0.19f, 0f), new(0.23f, 0.11f, 0.23f));
                Part(head, "HatBrim", m, Kit.Accessories, PrimitiveShape.Cylinder, new(0f, 0.19f, 0f), new(0.4f, 0.012f, 0.4f));
                break;
            // Bowler, fielder and keeper. Peaks sit at negative z because the face looks that way.
            default:
                Part(head, "Cap", m, Kit.Accessories, PrimitiveShape.Sphere, new(0f, 0.185f, 0.005f), new(0.235f, 0.15f, 0.245f));
                Part(head, "CapPeak", m, Kit.Accessories, PrimitiveShape.Cube, new(0f, 0.16f, -0.15f), new(0.19f, 0.015f, 0.1f));
                break;
        }
    }

    private static void Part(Transform bone, string name, TeamMaterials m, Kit kit, PrimitiveShape shape, Vector3 position, Vector3 scale)
    {
        var obj = new GameObject(name, bone.GameObject.World);
        obj.Transform.SetParent(bone);
        obj.Transform.LocalPosition = position;
        // The scale goes on the shape, not the joint, or it would stretch the joints further down
        // the limb too.
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        // Bat has no arm of its own and takes the last one, as would a Kit value added without an
        // arm.
        renderer.Material = kit switch
        {
            Kit.Shirt => m.DressShirtMaterial,
            Kit.Track => m.DressTrackMaterial,
            Kit.Body => m.BodyMaterial,
            Kit.Face => m.FaceMaterial,
            Kit.Accessories => m.AccessoriesMaterial,
            _ => m.BatMaterial,
        };
    }
}
