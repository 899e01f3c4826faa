using Boundora.Engine;
using Boundora.Engine.Scene;

namespace Boundora.Core;

/// <summary>
/// The one live component of a kind in the current world, kept with the world's statics so a new world starts
/// without one. The first to claim the place keeps it; a later one is told to give way.
/// </summary>
public static class WorldInstance<T> where T : Behaviour
{
    private sealed class Slot
    {
        public T? Instance { get; set; }
    }

    /// <summary>The live component of the current world, or null before the scene made one.</summary>
    public static T? Current => Engine.World.HasCurrent ? Engine.World.Current.GetStatics<Slot>().Instance : null;

    /// <returns>False when another one holds the place already.</returns>
    public static bool Claim(T candidate)
    {
        var slot = candidate.World.GetStatics<Slot>();
        if (slot.Instance != null && slot.Instance != candidate) return false;
        slot.Instance = candidate;
        return true;
    }

    /// <summary>Gives the place up, if this one holds it.</summary>
    public static void Release(T leaving)
    {
        var slot = leaving.World.GetStatics<Slot>();
        if (slot.Instance == leaving) slot.Instance = null;
    }
}
