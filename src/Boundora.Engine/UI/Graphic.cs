using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>Something drawn in a UI rectangle. With <see cref="RaycastTarget"/> it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color32 Color { get; set; } = Color32.White;

    public bool RaycastTarget { get; set; } = true;

    public bool Visible { get; set; } = true;
}
