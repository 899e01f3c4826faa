using System.Numerics;
using System.Runtime.CompilerServices;
using Boundora.Engine.Rendering;

namespace Boundora.Content.Art;

/// <summary>
/// Paints layered flat shapes (the last added on top) onto a texture. Shapes live on a drawing plane of the
/// given size that the texture covers exactly. A pixel whose corners and centre all fall in one layer takes its
/// colour; a pixel on an edge is averaged over a grid of samples, so edges are smooth at little cost.
/// </summary>
public sealed class ShapePainter
{
    private const int Background = -1;

    private readonly List<IShape> _shapes = new();
    private readonly List<ShapeBounds> _bounds = new();
    private readonly List<Color32> _colours = new();
    private readonly Vector2 _planeSize;
    private readonly Color32 _background;

    public ShapePainter(float planeWidth, float planeHeight, Color32 background)
    {
        _planeSize = new Vector2(planeWidth, planeHeight);
        _background = background;
    }

    public ShapePainter Fill(IShape shape, Color32 color)
    {
        _shapes.Add(shape);
        _bounds.Add(shape.Bounds);
        _colours.Add(color);
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public GeneratedTexture Paint(string name, int width, int height, int edgeSamplesPerAxis = 4)
    {
        var step = new Vector2(_planeSize.X / width, _planeSize.Y / height);
        var corners = new int[(width + 1) * (height + 1)];
        for (var y = 0; y <= height; y++)
            for (var x = 0; x <= width; x++)
                corners[y * (width + 1) + x] = LayerAt(new Vector2(x, y) * step);

        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var layer = corners[y * (width + 1) + x];
                var uniform = layer == corners[y * (width + 1) + x + 1]
                              && layer == corners[(y + 1) * (width + 1) + x]
                              && layer == corners[(y + 1) * (width + 1) + x + 1]
                              && layer == LayerAt(new Vector2(x + 0.5f, y + 0.5f) * step);
                pixels[y * width + x] = uniform ? ColourOf(layer) : Averaged(x, y, step, edgeSamplesPerAxis);
            }
        return new GeneratedTexture(name, width, height, pixels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Color32 Averaged(int x, int y, Vector2 step, int n)
    {
        float r = 0f, g = 0f, b = 0f, a = 0f;
        for (var sy = 0; sy < n; sy++)
            for (var sx = 0; sx < n; sx++)
            {
                var c = ColourOf(LayerAt(new Vector2(x + (sx + 0.5f) / n, y + (sy + 0.5f) / n) * step));
                // Premultiplied, so a transparent sample does not darken the edge.
                var weight = c.A / 255f;
                r += c.R * weight;
                g += c.G * weight;
                b += c.B * weight;
                a += weight;
            }
        if (a <= 0f) return Color32.Clear;
        return new Color32(ToByte(r / a), ToByte(g / a), ToByte(b / a), ToByte(a / (n * n) * 255f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int LayerAt(Vector2 p)
    {
        for (var i = _shapes.Count - 1; i >= 0; i--)
            if (_bounds[i].Contains(p) && _shapes[i].Contains(p)) return i;
        return Background;
    }

    private Color32 ColourOf(int layer) => layer == Background ? _background : _colours[layer];

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
