using Boundora.Engine.Scene;

namespace Boundora.Engine.Rendering;

/// <summary>A perspective camera; the host renders through the enabled camera with the highest depth.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfViewDegrees { get; set; } = 45f;
    public float NearPlane { get; set; } = 0.1f;
    public float FarPlane { get; set; } = 1000f;
    public int Depth { get; set; }
    public Color32 BackgroundColor { get; set; } = new(120, 170, 230);

    protected override void OnEnable() => World.Cameras.Add(this);

    protected override void OnDisable() => World.Cameras.Remove(this);

    /// <summary>The camera the host draws through, or null when none is enabled.</summary>
    public static Camera? Main(World world)
    {
        Camera? best = null;
        foreach (var c in world.Cameras)
            if (best is null || c.Depth > best.Depth) best = c;
        return best;
    }
}
