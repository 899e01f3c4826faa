using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>
/// The top of a UI tree on the reference canvas. Canvases draw in ascending sorting order. A canvas inside
/// another tree draws with its parent unless <see cref="OverrideSorting"/> lifts it into its own sorting order
/// (a coin flying in front of every panel).
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }
}
