using Raylib_cs;

namespace Boundora.Desktop.Tests.Window;

/// <summary>The pixels of a PNG the game wrote, with the few measures the window tests judge a frame by.</summary>
internal sealed class Screenshot
{
    private readonly Color[] _pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static Screenshot Load(string path)
    {
        // Decoding needs no window.
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0) throw new InvalidOperationException($"'{path}' is not an image.");
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Grass-like pixels: green clearly above red and blue.</summary>
    public static bool IsGreen(Color c) => c.G >= 60 && c.G > c.R + 15 && c.G > c.B + 15;

    /// <summary>The share of pixels in rows [top, bottom) (fractions of the height) that match.</summary>
    public double Share(double top, double bottom, Func<Color, bool> match)
    {
        var (count, total) = (0, 0);
        foreach (var c in Rows(top, bottom))
        {
            total++;
            if (match(c)) count++;
        }
        return total == 0 ? 0 : (double)count / total;
    }

    /// <summary>
    /// Interface ink: light or warm pixels, not the blue of a sky (labels, icons, coins). The stadium's roofs and
    /// sky behind the top bar have none.
    /// </summary>
    public static bool IsInk(Color c) => Math.Max(c.R, c.G) >= 200 && Math.Min(c.R, c.G) >= c.B - 10;

    /// <summary>The share of pixels in rows [top, bottom) that differ clearly from the same pixels of another frame.</summary>
    public double Difference(Screenshot other, double top, double bottom)
    {
        var (count, total) = (0, 0);
        foreach (var (a, b) in Rows(top, bottom).Zip(other.Rows(top, bottom)))
        {
            total++;
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) count++;
        }
        return total == 0 ? 0 : (double)count / total;
    }

    /// <summary>How many different colours appear, to 4 bits a channel.</summary>
    public int DistinctColours() => _pixels.Select(c => (c.R >> 4, c.G >> 4, c.B >> 4)).Distinct().Count();

    private IEnumerable<Color> Rows(double top, double bottom)
    {
        for (var y = (int)(top * Height); y < (int)(bottom * Height); y++)
            for (var x = 0; x < Width; x++)
                yield return _pixels[y * Width + x];
    }
}
