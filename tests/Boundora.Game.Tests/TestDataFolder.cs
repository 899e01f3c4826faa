namespace Boundora.Game.Tests;

/// <summary>A data folder of a test's own under the temporary folder, deleted with everything in it.</summary>
internal sealed class TestDataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("boundora-test-").FullName;

    public string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
