using System.Collections;
using System.Globalization;
using Boundora.Core;
using Boundora.Engine.Logging;
using Boundora.Engine.Routines;
using Boundora.Shell.Navigation;

namespace Boundora.Shell.Sharing;

/// <summary>
/// Shares a screenshot the desktop way: the frame just drawn is written as a PNG to the data folder's
/// "Screenshots", opened with the desktop's picture viewer, and its path shown with a link to the store page.
/// Also opens a mail to support in the desktop's mail program.
/// </summary>
public sealed class ShareController : Singleton<ShareController>
{
    public const string ScreenshotName = "screenshot.png";
    public const string ScreenshotsFolderName = "Screenshots";
    public const string ShareHeader = "Screenshot saved";
    public const string SupportMailSubject = "FeedBack message";
    public const float FileCheckSeconds = 0.05f;

    /// <summary>A capture that never lands (no window, a full disk) ends the wait instead of checking for ever.</summary>
    public const float GiveUpSeconds = 5f;

    // Dashes in the time: some desktops refuse ':' in file names.
    private const string FileTimeFormat = "dd-MM-yyyy_HH-mm-ss";

    public static string ScreenshotsFolder => Path.Combine(GameContext.Options.DataDirectory, ScreenshotsFolderName);

    /// <summary>The file of a screenshot taken at <paramref name="localTime"/>; two in one second share it.</summary>
    public static string ScreenshotFileName(DateTime localTime) =>
        localTime.ToString(FileTimeFormat, CultureInfo.InvariantCulture) + "_" + ScreenshotName;

    /// <summary>The text shown with a shared picture: where it is, and where the game is.</summary>
    public static string ShareMessage(string path, string body)
    {
        // The folder and the name on lines of their own, so a long path still reads at a fair size.
        var saved = "Saved to\n" + Path.GetDirectoryName(path) + Path.DirectorySeparatorChar + "\n" + Path.GetFileName(path);
        return string.IsNullOrEmpty(body) ? saved : saved + "\n\n" + body;
    }

    public void GetScreenshotAndShare()
    {
        var path = Path.Combine(ScreenshotsFolder, ScreenshotFileName(World.Time.LocalNow));
        var store = GameContext.Options.StorePageUrl;
        StartCoroutine(CaptureAndShare(path, string.IsNullOrEmpty(store) ? "" : "Get the game:\n" + store));
    }

    /// <summary>The statistics screen's screenshot: the same share.</summary>
    public void GetScreenshot() => GetScreenshotAndShare();

    /// <summary>Shares the screen with a text of the caller's, always in the one file <see cref="ScreenshotName"/>.</summary>
    public void ShareScreenshotWithText(string text)
    {
        var path = Path.Combine(ScreenshotsFolder, ScreenshotName);
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"The earlier screenshot could not be removed: {e.Message}");
        }
        StartCoroutine(CaptureAndShare(path, text));
    }

    /// <summary>Removes every saved screenshot; the share itself never does.</summary>
    public void ClearSavedScreenshots()
    {
        if (!Directory.Exists(ScreenshotsFolder)) return;
        foreach (var file in Directory.EnumerateFiles(ScreenshotsFolder, "*.png"))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                World.Log.Warning($"A screenshot could not be removed: {e.Message}");
            }
        }
    }

    /// <summary>Opens a mail to support with <paramref name="message"/> in the desktop's mail program.</summary>
    public void DirectShareToMail(string message) => StartCoroutine(ComposeSupportMail(message));

    private IEnumerator ComposeSupportMail(string message)
    {
        yield return null;
        var options = GameContext.Options;
        if (string.IsNullOrEmpty(options.SupportMailAddress))
        {
            World.Log.Warning("No mail was opened: no support address is set.");
            yield break;
        }
        if (!options.ShareOpener.ComposeMail(options.SupportMailAddress, SupportMailSubject, message))
            World.Log.Warning("No mail program could be opened.");
    }

    private IEnumerator CaptureAndShare(string path, string body)
    {
        // The host reads the frame once this one is fully drawn.
        yield return WaitForEndOfFrame.Instance;
        GameContext.Options.ScreenCapture.CaptureNextFrame(path);
        var waited = 0f;
        while (!File.Exists(path))
        {
            if (waited >= GiveUpSeconds)
            {
                World.Log.Warning("The screenshot was not written; nothing was shared.");
                yield break;
            }
            yield return new WaitForSecondsRealtime(FileCheckSeconds);
            waited += FileCheckSeconds;
        }
        World.Log.Info($"Screenshot shared: {path}");
        if (!GameContext.Options.ShareOpener.OpenFile(path)) World.Log.Warning("No program could open the screenshot.");
        ScreenStack.Instance.ShowMessage(ShareHeader, ShareMessage(path, body));
    }
}
