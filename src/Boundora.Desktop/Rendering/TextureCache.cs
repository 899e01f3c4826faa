using Boundora.Engine.Rendering;
using Raylib_cs;

namespace Boundora.Desktop.Rendering;

/// <summary>Generated textures uploaded to the GPU on first use, and again when repainted; main thread only.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<GeneratedTexture, (Texture2D Texture, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes room for this many textures, so the first uploads in play do not grow the table.</summary>
    public void Reserve(int count) => _uploaded.EnsureCapacity(count);

    public unsafe Texture2D Get(GeneratedTexture texture)
    {
        if (_uploaded.TryGetValue(texture, out var found))
        {
            if (found.Version == texture.Version) return found.Texture;
            Raylib.UnloadTexture(found.Texture);
        }
        fixed (Engine.Rendering.Color32* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // Mipmaps made on the CPU: the GPU path costs tens of milliseconds a format on a software
            // rasteriser, most of the time to the first frame.
            var withMipmaps = Raylib.ImageCopy(image);
            Raylib.ImageMipmaps(ref withMipmaps);
            var uploaded = Raylib.LoadTextureFromImage(withMipmaps);
            Raylib.UnloadImage(withMipmaps);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(uploaded, TextureWrap.Repeat);
            _uploaded[texture] = (uploaded, texture.Version);
            return uploaded;
        }
    }

    public void Dispose()
    {
        foreach (var (t, _) in _uploaded.Values) Raylib.UnloadTexture(t);
        _uploaded.Clear();
    }
}
