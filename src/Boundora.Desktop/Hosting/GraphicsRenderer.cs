using System.Runtime.InteropServices;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// The OpenGL renderer behind the window, read once the context exists. On a software rasteriser every pixel is
/// paid for on the CPU, and four samples a pixel cost more than the smoother edges are worth.
/// </summary>
public static unsafe class GraphicsRenderer
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlSamples = 0x80A9;

    // Names Mesa, Microsoft and Google give their CPU rasterisers.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "gdi generic", "swiftshader"];


    /// <summary>The renderer's name, or null when the OpenGL library cannot be asked.</summary>
    public static string? Name()
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var library)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "glGetString", out var export)) return null;
            var text = ((delegate* unmanaged<uint, byte*>)export)(GlRenderer);
            return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    /// <summary>Samples a pixel of the current framebuffer; 0 when it is not multisampled or cannot be asked.</summary>
    public static int Samples()
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var library)) return 0;
        try
        {
            var samples = 0;
            if (NativeLibrary.TryGetExport(library, "glGetIntegerv", out var export)) ((delegate* unmanaged<uint, int*, void>)export)(GlSamples, &samples);
            return samples;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && Array.Exists(SoftwareNames, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
