using Boundora.Engine.Prefs;

namespace Boundora.Game.modes;

/// <summary>A Test match left half-way: the whole race in the preference store, and how it comes back.</summary>
public static class TestMatchProgress
{
    /// <summary>Stores the race and marks a saved Test as waiting.</summary>
    public static void Save(IOModeController controller, IPreferenceStore prefs) => throw new NotImplementedException();
}
