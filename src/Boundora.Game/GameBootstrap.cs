using Boundora.Engine;

namespace Boundora.Game;

/// <summary>Builds the game's one scene in a world: the composition every host and test starts from.</summary>
public static class GameBootstrap
{
    public static void Build(World world, GameOptions options)
    {
        world.MakeCurrent();
        GameContext.Configure(world, options);
    }
}
