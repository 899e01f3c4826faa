using Boundora.Core;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Core;

/// <summary>
/// A world with a temporary data folder, a manual clock and in-memory preferences, in which the profile starts
/// the way the scene starts it. <see cref="Relaunch"/> starts a new world on the same folder and preferences.
/// </summary>
internal sealed class ProfileFixture : IDisposable
{
    public const string Key = TestScene.Key;

    /// <summary>A Wednesday.</summary>
    public static readonly DateTime Wednesday = new(2026, 1, 7, 10, 0, 0, DateTimeKind.Local);

    private readonly string _key;
    private readonly TestDataFolder _folder = new();
    private readonly List<string> _recordedScreens = new();
    private readonly Dictionary<string, string> _defaultOverrides = new();

    public ProfileFixture(DateTime? now = null, string key = Key)
    {
        _key = key;
        BuildWorld(now ?? Wednesday);
    }

    public string DataDirectory => _folder.Path;
    public MemoryPreferenceStore Prefs { get; } = new();
    public ManualClock Clock { get; private set; } = null!;
    public MemoryGameLog Log { get; private set; } = null!;
    public World World { get; private set; } = null!;
    public UserProfile? Profile { get; private set; }
    public GameObject? HomeScreen { get; private set; }

    /// <summary>Names of the screens asked for through the stack, in order, among those passed to <see cref="RecordScreens"/>.</summary>
    public List<string> SpawnedScreens { get; } = new();

    public void RecordScreens(params string[] names)
    {
        _recordedScreens.AddRange(names);
        RegisterScreenRecorders(names);
    }

    /// <summary>Replaces a default resource with the given XML, for this world and every relaunch.</summary>
    public void UseDefault(string resourceName, string xml)
    {
        _defaultOverrides[resourceName] = xml;
        World.Resources.RegisterText(resourceName, () => xml);
    }

    /// <summary>Creates the profile object inactive, sets the scene's fields, then activates it: start-up runs then.</summary>
    public UserProfile StartProfile()
    {
        var holder = new GameObject("Profile holder", World);
        holder.SetActive(false);
        var profile = holder.AddComponent<UserProfile>();
        HomeScreen = new GameObject("MainBG", World);
        profile.HomeScreen = HomeScreen;
        profile.Screens = new ProfileScreens();
        holder.SetActive(true);
        Profile = profile;
        return profile;
    }

    public UserProfile Relaunch(DateTime? now = null)
    {
        World.Dispose();
        SpawnedScreens.Clear();
        BuildWorld(now ?? Clock.LocalNow);
        return StartProfile();
    }

    public void Step(double seconds)
    {
        Clock.Advance(seconds);
        World.Tick();
    }

    public string PathOf(string fileName) => _folder.PathOf(fileName);

    /// <summary>The plain XML text of a data file on disk, deciphered with the world's key.</summary>
    public string ReadPlain(string fileName) => DataEncryptor.Decrypt(File.ReadAllText(PathOf(fileName)));

    public System.Xml.Linq.XDocument ReadDocument(string fileName) => System.Xml.Linq.XDocument.Parse(ReadPlain(fileName));

    public void Dispose()
    {
        World.Dispose();
        _folder.Dispose();
    }

    private void BuildWorld(DateTime now)
    {
        Clock = new ManualClock(now);
        Log = new MemoryGameLog();
        World = new World(new WorldSetup { Clock = Clock, Seed = 11, Preferences = Prefs, Log = Log, Audio = new SilentAudioBackend() });
        GameContext.Configure(World, new GameOptions { DataDirectory = DataDirectory, CipherKey = _key });
        DefaultDataFiles.Register(World.Resources);
        foreach (var (name, xml) in _defaultOverrides) World.Resources.RegisterText(name, () => xml);
        RegisterScreenRecorders(_recordedScreens);
    }

    private void RegisterScreenRecorders(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            World.Resources.RegisterPrefab(name, world =>
            {
                SpawnedScreens.Add(name);
                return new GameObject(name, world);
            });
        }
    }
}
