namespace Boundora.Engine.Prefs;

/// <summary>Why a preference store could not be opened although its file may be perfectly good.</summary>
public enum PreferenceStoreProblem
{
    /// <summary>Another program holds the database locked.</summary>
    Busy,

    /// <summary>The file cannot be written or opened: read-only, a folder in its place, no permission.</summary>
    NotWritable,
}

/// <summary>
/// The store could not be opened for a reason that says nothing about its contents, so nothing was changed: the host
/// tells the player and stops rather than start over on an empty store.
/// </summary>
public sealed class PreferenceStoreUnavailableException(PreferenceStoreProblem problem, string message, Exception inner)
    : Exception(message, inner)
{
    public PreferenceStoreProblem Problem { get; } = problem;
}
