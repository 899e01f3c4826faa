using Boundora.Engine.Resources;

namespace Boundora.Game.world.Screens;

/// <summary>The packaged screens of the end of a match and the Test quit dialog.</summary>
public static class MatchEndScreens
{
    public static void Register(ResourceRegistry resources)
    {
    }
}
