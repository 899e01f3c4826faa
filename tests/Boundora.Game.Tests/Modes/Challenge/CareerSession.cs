using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Modes.Challenge;

/// <summary>The whole scene headless on a fresh profile whose preferences a test fills before it starts.</summary>
internal sealed class CareerSession : IDisposable
{
    private readonly TestScene _scene;

    public CareerSession() => _scene = new TestScene(Prefs) { Seed = 5, FrameSeconds = TestScene.WindowFrameSeconds };

    public MemoryPreferenceStore Prefs { get; } = new();

    /// <summary>The session, started at first use so that a test fills the preferences first.</summary>
    public HeadlessSession Session => _scene.IsStarted ? _scene.Session : _scene.Start();

    public World World => Session.World;

    /// <summary>Opens a screen through the stack, as its button would, and runs a frame.</summary>
    public GameObject Open(string screenName)
    {
        var session = Session;
        var screen = ScreenStack.Instance.SpawnUIScreen(screenName, false, true);
        Assert.NotNull(screen);
        session.Tick();
        return screen;
    }

    public void Dispose() => _scene.Dispose();
}
