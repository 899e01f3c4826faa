using System.Numerics;
using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Content.Stadium;

/// <summary>What the rest of the scene holds on to after the ground is built.</summary>
public sealed record StadiumScene(GameObject Root, GameObject Pitch, Camera Camera, Light Sun, BigScreen BigScreen);

/// <summary>
/// Builds the ground to scale from lit primitives: outfield, strip, creases, wickets, ring, rope, boards,
/// stands with their crowd, floodlights and sky, with a warm sun and a broadcast camera behind the bowler.
/// The textures it names come from <see cref="ArtLibrary"/>.
/// </summary>
public static class StadiumBuilder
{
    public const string RootName = "Stadium";
    public const string CameraName = "MainCamera";
    public const string SunName = "Sun";

    /// <summary>High behind the bowler's end, looking down the pitch at the striker.</summary>
    public static readonly Vector3 BroadcastPosition = new(0f, 7.5f, -28f);
    public static readonly Vector3 BroadcastTarget = new(0f, 0.8f, 9f);

    public static StadiumScene Build(World world)
    {
        var root = new GameObject(RootName, world);
        var ground = PrimitiveFactory.Group("Ground", root.Transform).Transform;
        FieldBuilder.BuildOutfield(ground);
        var pitch = PitchBuilder.BuildStrip(ground);
        PitchBuilder.BuildCreases(ground);
        FieldBuilder.BuildMarkings(ground);
        PitchBuilder.BuildWickets(root.Transform);
        FieldBuilder.BuildBoards(root.Transform);
        var bigScreen = FieldBuilder.BuildSightscreens(root.Transform);
        StandsBuilder.Build(root.Transform);
        SkyBuilder.Build(root.Transform);
        return new StadiumScene(root, pitch.GameObject, BuildCamera(world), BuildSun(world), bigScreen);
    }

    private static Camera BuildCamera(World world)
    {
        var obj = new GameObject(CameraName, world);
        obj.Transform.Position = BroadcastPosition;
        obj.Transform.LookAt(BroadcastTarget);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfViewDegrees = 40f;
        camera.NearPlane = 0.3f;
        camera.FarPlane = 1000f;
        camera.BackgroundColor = GroundArt.SkyTop;
        return camera;
    }

    private static Light BuildSun(World world)
    {
        var obj = new GameObject(SunName, world);
        // Afternoon sun over the bowler's left shoulder.
        obj.Transform.Position = new Vector3(-60f, 90f, -70f);
        obj.Transform.LookAt(Vector3.Zero);
        var sun = obj.AddComponent<Light>();
        sun.Color = new Color32(255, 244, 226);
        sun.Intensity = 1f;
        sun.Ambient = new Color32(104, 110, 126);
        return sun;
    }
}
