/*
 * Saves one unchanged UserData document over and over, so each measured call does the same work.
 * Setup builds a world, points the game's context at a temporary folder, and parses the default
 * document that the benchmark then writes enciphered.
 */
using System.Xml.Linq;
using BenchmarkDotNet.Attributes;
using Boundora.Core;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Engine;

namespace Boundora.Bench;

/// <summary>Saving UserData.xml as every coin, medal, power or kit change does: serialise, encipher, atomic write with backup.</summary>
[MemoryDiagnoser]
public class SaveUserDataBenchmark
{
    private const string CipherKey = "BenchKey0123456789abcdefghijKLMN";

    private string _dataDirectory = "";
    private World _world = null!;
    private XDocument _userData = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDirectory = Path.Combine(Path.GetTempPath(), "boundora-bench-" + Guid.NewGuid().ToString("N"));
        _world = new World(new WorldSetup());
        GameContext.Configure(_world, new GameOptions { DataDirectory = _dataDirectory, CipherKey = CipherKey });
        DefaultDataFiles.Register(_world.Resources);
        // The default files must be registered first, because this reads the plain document from
        // the world's resources and not from the folder.
        _userData = UserProfile.ParseXML(DefaultDataFiles.UserData, isEncrypted: false, isFromResource: true)
            ?? throw new InvalidOperationException("The default UserData resource does not parse.");
        // One save beforehand means the measured ones replace an existing file.
        UserProfile.SaveXML(_userData, UserProfile.UserDataXMLName, doEncrypt: true);
    }

    [Benchmark]
    public bool SaveUserData()
    {
        // SaveXML is static and is given no world, so this one is made current first.
        _world.MakeCurrent();
        return UserProfile.SaveXML(_userData, UserProfile.UserDataXMLName, doEncrypt: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }
}
