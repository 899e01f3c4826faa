/*
 * Runs a whole TestScene to check the popup that reports restored or unsaved progress. SavedOnce
 * prepares a player whose user data already has a .bak copy; the tests then damage the files on
 * disk, start the scene or save in play, and inspect the top of ScreenStack. After the back button
 * a tick is run before the screen underneath is checked.
 */
using Boundora.Core;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Core;

/// <summary>The player is told, once, what start-up restored and that progress cannot be saved.</summary>
public sealed class SavedDataNoticeTests
{
    /// <summary>
    /// Becomes the last write time of the .bak file, which is where the date in the expected
    /// message comes from.
    /// </summary>
    private static readonly DateTime CopyTime = new(2026, 1, 5, 18, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// In the second row the copy is spoiled too, which leaves only the defaults to restore from.
    /// </summary>
    [Theory]
    [InlineData(true, "Your progress could not be read and was restored from the copy of 5 Jan 2026, 18:30.")]
    [InlineData(false, "Your progress could not be read and was restored from the defaults.")]
    public void An_unreadable_file_is_told_with_what_replaced_it_and_only_once(bool goodCopy, string told)
    {
        using var scene = SavedOnce();
        var folder = GameContext.Options.DataDirectory;
        File.WriteAllText(Path.Combine(folder, UserProfile.UserDataXMLName), "@@ not Base64 @@");
        if (goodCopy) File.SetLastWriteTime(Path.Combine(folder, UserProfile.UserDataXMLName + ".bak"), CopyTime);
        else File.WriteAllText(Path.Combine(folder, UserProfile.UserDataXMLName + ".bak"), "@@ not Base64 @@");

        scene.Start();

        var popup = Top();
        Assert.Equal(ScreenNames.SavedDataScreen, popup.Name);
        Assert.Equal("Saved data restored", Text(popup, "MainContent/TitleStrip/Txt-Title"));
        Assert.StartsWith(told, Text(popup, "MainContent/Body/Txt-Message"));
        ScreenStack.Instance.OnBackButtonPressed(false);
        scene.Session.Tick();
        Assert.Equal(ScreenNames.MainBG, Top().Name);

        // The first start has already put a readable file in place, so this one has nothing to
        // report.
        scene.Start();
        scene.Session.Run(2);
        Assert.Equal(ScreenNames.MainBG, Top().Name);
    }

    [Fact]
    public void A_folder_where_saves_fail_is_told_at_start_up_and_not_again()
    {
        using var scene = SavedOnce();
        var userData = Path.Combine(GameContext.Options.DataDirectory, UserProfile.UserDataXMLName);
        File.Delete(userData);
        // A directory bearing the file's name makes writes to that path fail, without touching
        // permissions or the other data files.
        Directory.CreateDirectory(userData);

        scene.Start();
        scene.Session.Tick();

        var popup = Top();
        Assert.Equal(ScreenNames.SavedDataScreen, popup.Name);
        Assert.Contains("progress made now is lost when the game closes", Text(popup, "MainContent/Body/Txt-Message"));
        Assert.False(scene.Log.Contains("was restored from the previous copy"), "the log never claims a restore it could not write");
        ScreenStack.Instance.OnBackButtonPressed(false);
        scene.Session.Tick();

        // This save fails as well, but the player has already been told, so no second popup may
        // appear.
        UserProfile.AddCoins(5);
        scene.Session.Run(2);
        Assert.Equal(ScreenNames.MainBG, Top().Name);
    }

    [Fact]
    public void The_first_save_that_fails_in_play_is_told_once_the_screen_that_saved_has_closed()
    {
        using var scene = SavedOnce();
        // The scene starts while the file is still sound; blocking the path only afterwards makes
        // the failure happen in play and not at start-up.
        scene.Start();
        var userData = Path.Combine(GameContext.Options.DataDirectory, UserProfile.UserDataXMLName);
        File.Delete(userData);
        Directory.CreateDirectory(userData);

        UserProfile.AddCoins(5);
        // The failed save opens nothing by itself; the popup comes with the next tick, so the
        // screen that saved is not covered in the middle of its work.
        Assert.Equal(ScreenNames.MainBG, Top().Name);
        scene.Session.Tick();

        var popup = Top();
        Assert.Equal("Progress not saved", Text(popup, "MainContent/TitleStrip/Txt-Title"));
        // The default 500 plus 100 and 50 from SavedOnce and 5 here: the coins count in memory
        // even though they could not be written.
        Assert.Equal(655, UserProfile.CoinBalance);
    }

    /// <summary>A returning player whose files have been saved once, so each has a previous copy.</summary>
    private static TestScene SavedOnce()
    {
        var scene = new TestScene().ReturningPlayer("IND", "IND-Tester").TodaysRewardTaken();
        scene.Start();
        UserProfile.AddCoins(100);
        UserProfile.AddCoins(50);
        // Stops the test early if the setup itself left another screen on top.
        Assert.Equal(ScreenNames.MainBG, Top().Name);
        return scene;
    }

    private static Boundora.Engine.Scene.GameObject Top() => ScreenStack.Instance.PeekScreen()!;

    /// <summary>
    /// The path is relative to the screen's own transform. A renamed child or a missing Text
    /// component ends in a null reference here, so layout changes must be carried into these paths.
    /// </summary>
    private static string Text(Boundora.Engine.Scene.GameObject screen, string path) =>
        screen.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Value;
}
