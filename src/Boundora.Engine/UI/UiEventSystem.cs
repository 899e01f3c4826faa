namespace Boundora.Engine.UI;

/// <summary>Turns the frame's pointer and keys into clicks, drags, focus and typing on the UI tree.</summary>
public sealed class UiEventSystem
{
    private readonly World _world;

    internal UiEventSystem(World world) => _world = world;

    internal void Process()
    {
        _ = _world;
    }
}
