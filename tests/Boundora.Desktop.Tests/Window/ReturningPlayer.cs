using Boundora.Desktop.Hosting;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;

namespace Boundora.Desktop.Tests.Window;

/// <summary>A data folder whose player has chosen a team and a name already, so the game opens on the home screen.</summary>
internal static class ReturningPlayer
{
    public static string DataFolder(TempFolder temp, string team = "IND", string name = "Tester")
    {
        var folder = temp.Combine("data");
        Directory.CreateDirectory(folder);
        using var prefs = new SqlitePreferenceStore(Path.Combine(folder, GameHost.PreferencesFileName), new MemoryGameLog(), () => DateTime.UnixEpoch);
        prefs.SetString("PlayerTeam", team);
        prefs.SetString("PlayerName", team + "-" + name);
        prefs.Save();
        return folder;
    }
}
