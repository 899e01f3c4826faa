using Boundora.Engine.Resources;

namespace Boundora.Game.world.Screens;

/// <summary>The packaged screens of the challenge ladder and the player's statistics.</summary>
public static class CareerScreens
{
    public static void Register(ResourceRegistry resources)
    {
    }
}
