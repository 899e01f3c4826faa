using System.Runtime.InteropServices;

namespace Boundora.Core.DataFiles;

/// <summary>
/// Flushes a directory's entries to disk, so a rename in it survives a power cut. .NET opens no directory as a file,
/// so on Linux and macOS this goes to the C library; elsewhere, or when the call fails, the rename is left to the system.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Flush(string directory)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return;
        try
        {
            var descriptor = Open(directory, ReadOnly);
            if (descriptor < 0) return;
            FileSync(descriptor);
            Close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls keeps the rename in its own time.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
