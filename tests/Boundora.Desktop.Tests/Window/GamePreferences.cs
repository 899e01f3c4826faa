using Boundora.Desktop.Hosting;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;

namespace Boundora.Desktop.Tests.Window;

/// <summary>The preference store of a game's data folder, opened as the game opens it, to seed it or read what a run left.</summary>
internal static class GamePreferences
{
    public static SqlitePreferenceStore Open(string dataFolder) =>
        new(Path.Combine(dataFolder, GameHost.PreferencesFileName), new MemoryGameLog(), () => DateTime.UnixEpoch);
}
