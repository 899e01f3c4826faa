/*
 * Runs the startup checks in order and turns each failure into its own exit code, then hands over
 * to GameHost. Problems found before the log exists go to standard error, later ones to the log;
 * an error window is added for those the player can be shown.
 */
using Boundora.Desktop.Settings;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Timing;

namespace Boundora.Desktop.Hosting;

/// <summary>The default verb: check the data folder, the display and the settings, then play in a window.</summary>
public static class RunCommand
{
    public static int Execute(ParsedCommandLine command, SystemClock clock)
    {
        var dataFolder = DataFolderLocator.ResolveForProcess(command.Run.DataFolder);
        // Asked before the folder is prepared, because a folder problem is shown in a window only
        // if one can open.
        var displayProblem = DisplayCheck.FindProblem();
        var hasDisplay = displayProblem is null;
        var folderProblem = DataFolder.Prepare(dataFolder);
        if (folderProblem != null)
        {
            Console.Error.WriteLine(folderProblem);
            if (hasDisplay) ErrorWindow.Show(folderProblem, clock, command.Run.ExitAfterFrames);
            return ExitCodes.DataFolderUnusable;
        }
        if (!hasDisplay)
        {
            Console.Error.WriteLine(displayProblem);
            return ExitCodes.NoDisplay;
        }

        // Created only once the folder is known to be usable, and disposed on every return below.
        using var log = new DesktopLog(dataFolder, clock, Console.Error);
        DesktopSettings settings;
        try
        {
            var configuration = SettingsLoader.Load(AppContext.BaseDirectory, dataFolder, Environment.GetEnvironmentVariables(), command.SettingArguments);
            settings = DesktopSettings.From(configuration);
            // Set after loading, since the log has to exist first to report bad settings.
            log.WritesBallTrace = settings.BallTrace;
        }
        catch (SettingsException e)
        {
            log.Error(e.Message);
            ErrorWindow.Show(e.Message, clock, command.Run.ExitAfterFrames);
            return ExitCodes.BadSettings;
        }

        try
        {
            return new GameHost(command.Run, settings, dataFolder, clock, log).Run();
        }
        catch (PreferenceStoreUnavailableException e)
        {
            log.Error(e.Message);
            ErrorWindow.Show(e.Message, clock, command.Run.ExitAfterFrames);
            // A busy store exits with 5, any other store problem with 3, the same code as an
            // unusable data folder.
            return e.Problem == PreferenceStoreProblem.Busy ? ExitCodes.PreferencesBusy : ExitCodes.DataFolderUnusable;
        }
        catch (Exception e)
        {
            // Logs the whole exception with its stack trace, and opens no error window.
            log.Error($"The game stopped on an unexpected error: {e}");
            return ExitCodes.Failure;
        }
    }
}
