using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.MetaGame.Shop;
using Boundora.Play;
using Boundora.Play.Kit;
using Boundora.Play.Strokes;

namespace Boundora.Content.People;

/// <summary>
/// The shop's stage: a batsman on a plinth far from the ground, facing the sun, and a camera framing him in the shop's
/// window. Its short reach keeps the ground out of the picture. Built once per world, when the shop first opens.
/// </summary>
public static class ShopModelBuilder
{
    public const string StageName = "ShopStage";

    /// <summary>Far enough that the camera's reach holds nothing of the ground.</summary>
    public static readonly Vector3 StagePosition = new(0f, 0f, -2000f);

    /// <summary>Below and in front of the figure, looking level, so he fills the window at the top of the screen.</summary>
    public static readonly Vector3 CameraOffset = new(0f, -0.65f, -8.1f);

    public const int CameraDepth = 10;
    public const float CameraReach = 20f;

    private static readonly Color32 Backdrop = new(16, 34, 72);
    private static readonly Color32 PlinthGold = new(242, 186, 52);
    private static readonly Color32 PlinthTop = new(22, 52, 110);

    public static ShopModel GetOrBuild(World world) => ShopModel.Current ?? Build(world);

    private static ShopModel Build(World world)
    {
        var stage = new GameObject(StageName, world);
        stage.Transform.Position = StagePosition;
        var model = stage.AddComponent<ShopModel>();

        var turntable = new GameObject("Turntable", world);
        turntable.Transform.SetParent(stage.Transform);
        Part(turntable.Transform, "Plinth", PrimitiveShape.Cylinder, new Vector3(0f, -0.24f, 0f), new Vector3(1.5f, 0.2f, 1.5f), PlinthGold);
        Part(turntable.Transform, "PlinthTop", PrimitiveShape.Cylinder, new Vector3(0f, -0.04f, 0f), new Vector3(1.36f, 0.04f, 1.36f), PlinthTop);
        var batting = BallInPlay.Instance is { DressMaterials.Count: > 0 } gameplay ? gameplay.DressMaterials[BallInPlay.BattingSide] : new TeamMaterials("Shop");
        var controller = Keys.Controller(AnimatorParameters.Batsman, BatsmanClips.Build());
        var figure = FigureBuilder.Build("ShopPlayer", FigureKind.Batsman, turntable.Transform, batting, controller);
        figure.Animator.SetInteger(AnimatorParameters.Batsman, StrokeNumbers.BatsManIdle01);
        turntable.SetActive(false);

        var view = new GameObject("ShopCamera", world);
        view.Transform.SetParent(stage.Transform);
        view.Transform.LocalPosition = CameraOffset;
        view.Transform.LookAt(StagePosition + new Vector3(0f, CameraOffset.Y, 0f));
        var camera = view.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.FarPlane = CameraReach;
        camera.BackgroundColor = Backdrop;
        view.SetActive(false);

        model.Turntable = turntable.Transform;
        model.View = view;
        return model;
    }

    private static void Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color32 colour)
    {
        var part = new GameObject(name, parent.GameObject.World);
        part.Transform.SetParent(parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var mesh = part.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = colour;
    }
}
