using Boundora.Engine.Resources;

namespace Boundora.Game.world.Screens;

/// <summary>The packaged screens of the power-unlock, medal, rank-information, item-unlock and rating popups.</summary>
public static class ProgressionPopups
{
    public static void Register(ResourceRegistry resources)
    {
    }
}
