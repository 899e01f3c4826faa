using Boundora.Engine.Scene;

namespace Boundora.Engine.Rendering;

/// <summary>A directional light shining along the object's forward; the ambient term lights faces turned away.</summary>
public sealed class Light : Component
{
    public Color32 Color { get; set; } = Color32.White;
    public float Intensity { get; set; } = 1f;
    public Color32 Ambient { get; set; } = new(90, 95, 110);
}
