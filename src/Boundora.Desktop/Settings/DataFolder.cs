namespace Boundora.Desktop.Settings;

/// <summary>Makes sure the data folder exists and takes writes before anything is stored in it.</summary>
public static class DataFolder
{
    /// <summary>Creates the folder when missing and writes a small probe file; returns why it is unusable, or null.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"The data folder '{folder}' cannot be created or written: {e.Message}";
        }
    }
}
