using System.Diagnostics;
using System.Text.Json;
using Boundora.Desktop.Hosting;
using Boundora.Desktop.Settings;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Timing;
using Boundora.Game.Headless;

namespace Boundora.Desktop.Simulation;

/// <summary>
/// Bats practice balls, or plays whole matches from the home screen and back, headless at full speed through the game's
/// own code on a fresh temporary profile, and prints a JSON report. Everything but the timing fields follows from the seed.
/// With --data-dir the run uses that folder as the game does (its preference store and its log, every line to the error
/// stream as well) and leaves it in place, so what a run leaves behind can be examined.
/// </summary>
public static class SimulateCommand
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static int Execute(ParsedCommandLine command, SystemClock clock)
    {
        var options = command.Simulate;
        var kept = command.Run.DataFolder;
        var folder = kept is null ? Directory.CreateTempSubdirectory("boundora-simulate-").FullName : Path.GetFullPath(kept);
        DesktopLog? folderLog = null;
        try
        {
            if (kept is not null && DataFolder.Prepare(folder) is { } problem)
            {
                Console.Error.WriteLine(problem);
                return ExitCodes.DataFolderUnusable;
            }
            DesktopSettings settings;
            try
            {
                var configuration = SettingsLoader.Load(AppContext.BaseDirectory, folder, Environment.GetEnvironmentVariables(), command.SettingArguments);
                settings = DesktopSettings.From(configuration);
            }
            catch (SettingsException e)
            {
                Console.Error.WriteLine(e.Message);
                return ExitCodes.BadSettings;
            }

            IGameLog log = new WarningsToConsoleLog(Console.Error);
            IPreferenceStore? prefs = null;
            if (kept is not null)
            {
                folderLog = new DesktopLog(folder, clock, Console.Error);
                log = folderLog;
                prefs = new SqlitePreferenceStore(Path.Combine(folder, GameHost.PreferencesFileName), log, () => clock.LocalNow);
            }
            if (options.Buy is not null) return Buy(options, folder, settings, prefs, log);
            using var session = options.Videos
                ? new HeadlessSession(options.Seed, new Core.GameOptions { DataDirectory = folder, CipherKey = settings.CipherKey, AdProvider = Core.AdProviders.House }, prefs, log)
                : new HeadlessSession(options.Seed, folder, settings.CipherKey, prefs, log);
            if (options.Mode is not null) return PlayMatches(session, options);
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var (report, wallTime) = Timed(() => new PracticeSimulation(session, options.PowerId).PlayBalls(options.Balls));
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
            Console.WriteLine(JsonSerializer.Serialize(SimulationJson.From(options, report, wallTime, cpu), Json));
            return ExitCodes.Success;
        }
        catch (PreferenceStoreUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.Problem == PreferenceStoreProblem.Busy ? ExitCodes.PreferencesBusy : ExitCodes.DataFolderUnusable;
        }
        finally
        {
            folderLog?.Dispose();
            if (kept is null) Directory.Delete(folder, recursive: true);
        }
    }

    private static int Buy(SimulateOptions options, string folder, DesktopSettings settings, IPreferenceStore? prefs, IGameLog log)
    {
        using var session = new HeadlessSession(options.Seed, new Core.GameOptions
        {
            DataDirectory = folder,
            CipherKey = settings.CipherKey,
            StoreProvider = Core.Store.StoreProviders.Local,
            StoreProducts = settings.StoreProducts,
        }, prefs, log);
        var report = new PurchaseSimulation(session).Buy(options.Buy!);
        Console.WriteLine(JsonSerializer.Serialize(new { purchase = report.Sku, coinsBefore = report.CoinsBefore, coinsAfter = report.CoinsAfter, purchaseRecords = report.PurchaseRecords }, Json));
        return ExitCodes.Success;
    }

    private static int PlayMatches(HeadlessSession session, SimulateOptions options)
    {
        var (reports, wallTime) = Timed(() =>
        {
            var simulation = new MatchSimulation(session, options.AutoPlay, options.Videos);
            var played = new List<MatchReport>();
            for (var match = 0; match < options.Matches; match++) played.Add(simulation.PlayMatch(options.Mode!));
            return played;
        });
        Console.WriteLine(JsonSerializer.Serialize(MatchSimulationJson.From(options, reports, wallTime), Json));
        return ExitCodes.Success;
    }

    // The wall time is the one figure taken from the machine's clock; reports are compared without it.
#pragma warning disable RS0030
    private static (T Result, TimeSpan WallTime) Timed<T>(Func<T> work)
    {
        var watch = Stopwatch.StartNew();
        var result = work();
        return (result, watch.Elapsed);
    }
#pragma warning restore RS0030
}
