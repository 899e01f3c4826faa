using Boundora.Engine;
using Boundora.Game.screens;

namespace Boundora.Game.world.Screens;

/// <summary>The home screen's content in the frame: the medal panel, the play buttons and the side buttons.</summary>
public static class HomeScreenBuilder
{
    public static MainBG Build(World world, HomeFrame home) => home.MainBG.AddComponent<MainBG>();
}
