
namespace Boundora.Desktop.Tests.Window;

/// <summary>A returning player opens the settings from the home screen's gear and turns the music down with the mouse.</summary>
public class SettingsWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280), drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    private static readonly (int X, int Y) Gear = Window(410, 68);

    // A fifth of the way along the music slider (x 300 to 600 on its row).
    private static readonly (int X, int Y) MusicAtAFifth = Window(360, 312);

    [WindowFact("xdotool", "import")]
    public void The_gear_opens_the_settings_and_a_click_on_the_music_slider_sets_and_keeps_its_level()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);
        // This week's rewards taken, so no reward popup covers the home screen.
        using (var prefs = GamePreferences.Open(data))
        {
            prefs.SetInt("StartingDaySet", 1);
            for (var day = 1; day <= 7; day++) prefs.SetInt("Day_" + day + "_RewardCollected", 1);
            prefs.Save();
        }
        using var game = DesktopProcess.Start(["--data-dir", data], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Play buttons shown.");

        MatchWindowTests.ClickUntil(x11, window, Gear, game, "Screen opened: SettingsScreen");
        x11.Click(window, MusicAtAFifth.X, MusicAtAFifth.Y);
        DisplayCapture.Keep(x11, temp, "settings.png");

        using (var prefs = GamePreferences.Open(data)) Assert.InRange(prefs.GetInt("Settings_MusicVolume", 100), 15, 25);
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }


    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
