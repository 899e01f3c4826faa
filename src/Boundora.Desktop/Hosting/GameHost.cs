/*
 * Owns one run of the game from opening the window to closing it. Run starts the slow loading
 * beside the window, builds the world and the scene from the results, and hands them to RunFrames,
 * which loops until the window or the world asks to end or the frame limit is reached. The world,
 * window and renderers are shared by the whole loop and are released in Run's finally block, also
 * when building or playing throws. Exceptions are not turned into exit codes here; they pass on to
 * the caller.
 */
using System.Globalization;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Services;
using Boundora.Desktop.Audio;
using Boundora.Desktop.Input;
using Boundora.Desktop.Platform;
using Boundora.Desktop.Rendering;
using Boundora.Desktop.Settings;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Game;
using Boundora.Game.Unattended;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Practice;
using Boundora.Modes.Challenge;
using Boundora.Modes.Match;
using Boundora.Shell.Navigation;
using Raylib_cs;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: builds the world on the real clock, the preference store in the data folder and the
/// sound device, then each frame reads input, ticks the world and draws the scene and the interface.
/// </summary>
public sealed class GameHost(RunOptions options, DesktopSettings settings, string dataFolder, SystemClock clock, IGameLog log)
{
    public const string PreferencesFileName = "prefs.db";

    public int Run()
    {
        // Glyph rasterising, the sound device and the store open while the window does; none of them needs it.
        var fontLoading = FontLoader.Start(log);
        // The task's result is collected inside the try below, so a store that fails to open still
        // lets the finally block close the window.
        var opening = Task.Run(() => (Audio: RaylibAudioBackend.Create(log),
            Preferences: (IPreferenceStore)new SqlitePreferenceStore(Path.Combine(dataFolder, PreferencesFileName), log, () => clock.LocalNow)));
        var window = GameWindow.Open(dataFolder, options.Uncapped, log);
        var fonts = fontLoading.Finish();
        var textures = new TextureCache();
        // These two stay null until they are built, and the finally block skips whichever was
        // never reached.
        UiRenderer? ui = null;
        World? world = null;
        var cloud = DesktopCloud.Start(settings.Cloud, dataFolder, () => clock.LocalNow, log);
        try
        {
            // GetResult rethrows the task's own exception, not an AggregateException, so the
            // caller's catch for an unavailable preference store can match it.
            var (audio, preferences) = opening.GetAwaiter().GetResult();
            world = CreateWorld(audio, preferences);
            ui = new UiRenderer(fonts, textures);
            var capture = new FrameEndCapture(log);
            var processes = new ProcessRunner();
            var scene = GameBootstrap.Build(world, new GameOptions
            {
                DataDirectory = dataFolder,
                CipherKey = settings.CipherKey,
                Network = new DesktopNetworkReachability(),
                PracticeTrialPowers = settings.PracticeTrialPowers,
                AdProvider = settings.AdsProvider,
                AdAppKey = settings.AdsAppKey,
                StoreProvider = settings.StoreProvider,
                StoreProducts = settings.StoreProducts,
                UrlOpener = new DesktopUrlOpener(log),
                App = new WorldAppLifetime((World)world),
                Display = window,
                Version = new FixedVersionInfo(AppVersion.Current),
                StorePageUrl = settings.StorePageUrl,
                TextPainter = new FontTextPainter(fonts.Bold),
                ScreenCapture = capture,
                ShareOpener = new DesktopShareOpener(processes, log),
                FeedbackMailer = new SmtpFeedbackMailer(settings.Feedback, log),
                SupportMailAddress = settings.Feedback.SupportAddress,
                Reminders = new DesktopReminders(processes, DbusNotifier.SessionAddress, log),
                Cloud = cloud.Cloud,
                Analytics = cloud.Analytics,
            });
            // Counted after the scene is built; the cache and the scene renderer are both sized
            // from this one number.
            var textureCount = world.Resources.Textures.Count();
            textures.Reserve(textureCount);
            if (options.Practice) scene.Practice.ButtonPractice();
            // The unattended player gets its own generator, seeded from the world's seed and a
            // salt, so its choices follow from the logged seed without drawing numbers from the
            // world's generator.
            var unattended = options.Match is { } mode
                ? new UnattendedMatch(scene, new GameRandom(world.Random.Seed ^ UnattendedPlayer.ChoicesSeedSalt), mode)
                : null;
            // Declared inside the try, so it is disposed before the finally block runs, while the
            // window is still open.
            using var scaledScene = new ScaledScene(new SceneRenderer(textures, textureCount));
            RunFrames(world, window, scaledScene, ui, unattended, capture);
            return ExitCodes.Success;
        }
        finally
        {
            // The world goes first, while what it was built on still exists. The window closes
            // last, because textures and fonts are released through its graphics context.
            world?.Dispose();
            StopCloud(cloud);
            ui?.Dispose();
            textures.Dispose();
            FontLoader.Unload(fonts);
            window.Close();
        }
    }

    /// <summary>Stops the embedded server, finishing its requests in flight, at most a few seconds after the window closes.</summary>
    private void StopCloud(DesktopCloud cloud)
    {
        // Wait returns false when the time runs out, and the shutdown then carries on with only a
        // warning.
        if (!cloud.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(StopCloudSeconds)))
            log.Warning("The game server did not stop in time; it ends with the game.");
    }

    private const int StopCloudSeconds = 5;

    private World CreateWorld(IAudioBackend audio, IPreferenceStore preferences)
    {
        // Keeps the low 32 bits of the tick count, so the seed may be negative; unchecked lets the
        // cast wrap instead of throwing.
        var seed = unchecked((int)clock.LocalNow.Ticks);
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Starting with seed {seed}."));
        return new World(new WorldSetup
        {
            Clock = clock,
            Seed = seed,
            Preferences = preferences,
            Audio = audio,
            Log = log,
        });
    }

    /// <summary>
    /// The order within a frame matters: window state, input, world tick, unattended player, scene,
    /// interface, captures, then the swap. The interface is drawn after the scene and so lies over
    /// it.
    /// </summary>
    private void RunFrames(World world, GameWindow window, ScaledScene scene, UiRenderer ui, UnattendedMatch? unattended, FrameEndCapture capture)
    {
        var stats = new FrameStats();
        var frame = 0;
        var previousStart = clock.MonotonicSeconds;
        while (!GameWindow.CloseRequested && !world.QuitRequested)
        {
            var start = clock.MonotonicSeconds;
            // Counts this thread's allocations only; work on other threads does not show in the
            // statistics.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            window.Update(world);
            // Read once a frame, so that input and both drawing passes share one mapping even if
            // the window is being resized.
            var letterbox = GameWindow.Letterbox;
            InputPump.Fill(world.Input, letterbox);
            world.Tick();
            unattended?.AfterFrame();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            scene.Draw(world, letterbox, window.RenderScale);
            ui.Draw(world, letterbox);
            // The game's own screenshots read the frame just drawn.
            capture.AfterDraw();
            frame++;
            // Frames count from 1, and the save comes before EndDrawing because it reads the frame
            // just drawn.
            if (options.ScreenshotPath != null && frame == options.ScreenshotAfterFrames) FrameCapture.Save(options.ScreenshotPath, log);
            // Work ends before the swap, while FrameDrawn below is given the time including it.
            var workEnd = clock.MonotonicSeconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Raylib.EndDrawing();
            window.FrameDrawn(clock.MonotonicSeconds - start);

            if (frame == 1)
                log.Info(string.Create(CultureInfo.InvariantCulture, $"first frame drawn after {clock.MonotonicSeconds * 1000:F0} ms"));
            // With a previous start at 9.983 s, a start at 10.000 s and work ending at 10.004 s,
            // this records 4 ms of work and a 17 ms interval. The first frame has no real
            // predecessor, but its interval falls in the warm-up, which the statistics drop.
            stats.Record((workEnd - start) * 1000, (start - previousStart) * 1000, allocated);
            previousStart = start;
            // Tested once the frame is shown and recorded, so a limit of 3 gives three whole
            // frames.
            if (frame == options.ExitAfterFrames) break;
        }
        log.Info(stats.Summary());
    }
}
