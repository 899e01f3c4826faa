using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>The top of a UI tree on the reference canvas. Canvases draw in ascending sorting order.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
}
