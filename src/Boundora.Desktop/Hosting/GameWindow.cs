using System.Globalization;
using Boundora.Core.Services;
using Boundora.Desktop.Input;
using Boundora.Desktop.Rendering;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Raylib_cs;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// The native window: opened portrait where it was last left, switched to borderless full screen on request,
/// and reporting focus changes to the world as the application pausing and resuming. It holds the frame rate to
/// its cap itself, so that it knows how long each frame's drawing really took, and hands that to the render scale.
/// </summary>
public sealed class GameWindow : IDisplayMode
{
    public const string Title = "Boundora (Cricket)";
    public const int TargetFps = 60;

    private readonly string _dataFolder;
    private readonly IGameLog _log;
    private readonly double _frameSeconds;
    private readonly SceneResolution _resolution = new();
    private WindowPlacement? _windowedPlacement;
    private bool _focused;

    private GameWindow(string dataFolder, bool uncapped, IGameLog log)
    {
        _dataFolder = dataFolder;
        _frameSeconds = uncapped ? 0 : 1.0 / TargetFps;
        _log = log;
    }

    public static GameWindow Open(string dataFolder, bool uncapped, IGameLog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var renderer = ProbeRenderer();
        var software = GraphicsRenderer.IsSoftware(renderer);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (software ? 0 : ConfigFlags.Msaa4xHint));
        Raylib.InitWindow(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, Title);
        // The probe's hidden flag stays among the window's flags until cleared.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Graphics renderer: {renderer ?? "unknown"}; {(software ? "a software rasteriser" : "hardware")}, {GraphicsRenderer.Samples()} samples a pixel."));
        // Esc is the game's back key; only closing the window ends the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight);
        var window = new GameWindow(dataFolder, uncapped, log);
        window.Place();
        window._focused = Raylib.IsWindowFocused();
        log.Info(window._focused ? "Window opened with focus." : "Window opened without focus.");
        return window;
    }

    /// <summary>
    /// The renderer is known only once a context exists, and multisampling is fixed when the window is made: a hidden,
    /// untitled window is opened first to ask, so that the game's own window is made once, as it will stay.
    /// </summary>
    private static string? ProbeRenderer()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1, 1, "");
        var renderer = GraphicsRenderer.Name();
        Raylib.CloseWindow();
        return renderer;
    }

    /// <summary>Where the reference canvas sits in the window this frame.</summary>
    public static Letterbox Letterbox => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Runs before the frame's input is read.</summary>
    public void Update(World world)
    {
        if (InputPump.FullScreenTogglePressed()) ToggleFullScreen();
        var focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        _log.Info(focused ? "Window focused: the game resumes." : "Window lost focus: the game pauses.");
        world.SetApplicationPaused(!focused);
    }

    /// <summary>The fraction of the window's resolution the 3D scene is drawn at this frame.</summary>
    public float RenderScale => _resolution.Scale;

    public RenderQuality RenderQuality => _resolution.Quality;

    public void SetRenderQuality(RenderQuality quality)
    {
        if (quality != _resolution.Quality) _log.Info($"Render quality: {quality}.");
        _resolution.SetQuality(quality);
    }

    /// <summary>
    /// Runs after the frame is shown, given how long its work and drawing took: waits out the rest of the frame
    /// when capped.
    /// </summary>
    public void FrameDrawn(double busySeconds)
    {
        var scale = _resolution.Scale;
        _resolution.FrameDrawn(busySeconds * 1000);
        if (_resolution.Scale != scale) _log.Info(string.Create(CultureInfo.InvariantCulture, $"Render scale: {_resolution.Scale:0.###}."));
        if (busySeconds < _frameSeconds) Raylib.WaitTime(_frameSeconds - busySeconds);
    }

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullScreen(bool on)
    {
        if (on != IsFullScreen) ToggleFullScreen();
    }

    private void ToggleFullScreen()
    {
        if (!IsFullScreen) _windowedPlacement = CurrentPlacement();
        Raylib.ToggleBorderlessWindowed();
        FullScreenChanged?.Invoke(IsFullScreen);
    }

    public event Action<bool>? FullScreenChanged;

    public void Close()
    {
        var placement = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? _windowedPlacement : CurrentPlacement();
        try
        {
            placement?.Save(_dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The window placement could not be saved: {e.Message}");
        }
        Raylib.CloseWindow();
    }

    private void Place()
    {
        var monitor = CurrentMonitor();
        if (monitor.Width <= 0 || monitor.Height <= 0) return;
        var placement = WindowPlacement.Load(_dataFolder)?.FitTo(monitor) ?? WindowPlacement.Default(monitor);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
    }

    private static MonitorArea CurrentMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var position = Raylib.GetMonitorPosition(monitor);
        return new MonitorArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    private static WindowPlacement CurrentPlacement()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
