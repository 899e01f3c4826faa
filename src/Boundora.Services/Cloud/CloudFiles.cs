/*
 * Keeps named texts in one folder, writing each to a temporary file that then replaces the target,
 * so a write that fails midway leaves the earlier text readable.
 */
namespace Boundora.Services.Cloud;

/// <summary>The cloud client's files in the data folder; bare names only.</summary>
public interface ICloudFiles
{
    string? Read(string name);

    /// <summary>Replaces the file whole, readable and writable by the user alone.</summary>
    void WritePrivate(string name, string text);
}

public sealed class DataFolderCloudFiles(string folder) : ICloudFiles
{
    public string? Read(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public void WritePrivate(string name, string text)
    {
        var path = PathOf(name);
        var temporary = path + ".tmp";
        // CreateNew throws on a leftover from an interrupted write, and the Unix mode takes effect
        // only when the file is created.
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            // Forces the bytes to disk before the rename, which could otherwise survive a power
            // cut without them.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private string PathOf(string name)
    {
        // "a/b" has the file name "b", so it differs and throws.
        if (name != Path.GetFileName(name) || name.Length == 0) throw new ArgumentException("A bare file name.", nameof(name));
        return Path.Combine(folder, name);
    }
}
