namespace Boundora.Engine.Rendering;

/// <summary>
/// Pixels made in code (stripes, flags, the crowd sheet, the big screen's face); the host uploads them once, and again
/// only after <see cref="MarkChanged"/>.
/// </summary>
public sealed class GeneratedTexture
{
    public GeneratedTexture(string name, int width, int height, Color32[] pixels)
    {
        if (pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major, top row first.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Counts repaints, so the host can tell an uploaded copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels were painted again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Builds a texture by asking for each pixel.</summary>
    public static GeneratedTexture Paint(string name, int width, int height, Func<int, int, Color32> pixel)
    {
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = pixel(x, y);
        return new GeneratedTexture(name, width, height, pixels);
    }
}
