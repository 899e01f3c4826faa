
namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A data folder whose player has chosen a team and a name already and taken this week's rewards, so the game opens on
/// the home screen; with <c>rewardOpen</c> the week starts today and its first reward waits.
/// </summary>
internal static class ReturningPlayer
{
    public static string DataFolder(TempFolder temp, string team = "IND", string name = "Tester", bool rewardOpen = false)
    {
        var folder = temp.Combine("data");
        Directory.CreateDirectory(folder);
        using var prefs = GamePreferences.Open(folder);
        prefs.SetString("PlayerTeam", team);
        prefs.SetString("PlayerName", team + "-" + name);
        if (!rewardOpen)
        {
            prefs.SetInt("StartingDaySet", 1);
            for (var day = 1; day <= 7; day++) prefs.SetInt("Day_" + day + "_RewardCollected", 1);
        }
        prefs.Save();
        return folder;
    }
}
