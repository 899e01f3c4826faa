namespace Boundora.Desktop.Hosting.Logging;

/// <summary>Readies the log file before a run: a large one is set aside, and the file is tried for writing.</summary>
public static class LogFile
{
    public const long SetAsideAtBytes = 1 << 20;
    public const string SetAsideSuffix = ".old";

    /// <summary>Null when the file can be appended to, else why not.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            // One previous generation is kept so the file cannot grow without end, under the same name run after run.
            if (File.Exists(path) && new FileInfo(path).Length > SetAsideAtBytes) File.Move(path, path + SetAsideSuffix, overwrite: true);
            using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
