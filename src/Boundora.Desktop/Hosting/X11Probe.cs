using System.Runtime.InteropServices;

namespace Boundora.Desktop.Hosting;

/// <summary>Asks the X server named by a display string whether it accepts a connection.</summary>
internal static partial class X11Probe
{
    private const string Library = "libX11.so.6";

    public static bool Answers(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open a window either.
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
