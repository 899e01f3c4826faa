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
    public const string Key = "Bndr4TestKeyOnly0123456789abcdXY";
    private readonly string _folder = Directory.CreateTempSubdirectory("boundora-career-").FullName;
    private HeadlessSession? _session;

    public MemoryPreferenceStore Prefs { get; } = new();

    public HeadlessSession Session => _session ??= new HeadlessSession(5, _folder, Key, Prefs, frameSeconds: 1.0 / 60.0);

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

    public void Dispose()
    {
        _session?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
