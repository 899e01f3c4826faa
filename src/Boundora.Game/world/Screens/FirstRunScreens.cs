using Boundora.Engine.Resources;

namespace Boundora.Game.world.Screens;

/// <summary>The packaged screens of the team choice and the name entry.</summary>
public static class FirstRunScreens
{
    public static void Register(ResourceRegistry resources)
    {
    }
}
