using System.Diagnostics;
using Boundora.Engine.Logging;
using Raylib_cs;

namespace Boundora.Desktop.Rendering;

/// <summary>
/// Finds the interface's TrueType faces through fontconfig and loads them large, with mipmaps, so that they stay
/// crisp from small labels to big numbers; falls back to raylib's built-in font. Rasterising the glyphs and
/// building the mipmaps need no GL context, so they run on worker threads while the window opens; only the
/// upload waits for the window (<see cref="FontLoading.Finish"/>).
/// </summary>
public static class FontLoader
{
    public const int LoadSizePixels = 96;
    public const string RegularPattern = "DejaVu Sans";
    public const string BoldPattern = "DejaVu Sans:style=Bold";
    private const int GlyphPadding = 4;
    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(3);

    /// <summary>Printable ASCII and the symbols, accented letters and punctuation the game's texts use.</summary>
    public static int[] Codepoints { get; } = BuildCodepoints();

    public static FontLoading Start(IGameLog log) =>
        new(Task.Run(() => Prepare(RegularPattern, log)), Task.Run(() => Prepare(BoldPattern, log)), log);

    public static void Unload(UiFonts fonts)
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        if (fonts.Regular.Texture.Id != builtIn) Raylib.UnloadFont(fonts.Regular);
        if (fonts.Bold.Texture.Id != builtIn && fonts.Bold.Texture.Id != fonts.Regular.Texture.Id) Raylib.UnloadFont(fonts.Bold);
    }

    /// <summary>Only TrueType and OpenType files load; fontconfig may answer with a Type 1 or bitmap face.</summary>
    public static bool IsLoadableFontFile(string? path) =>
        !string.IsNullOrWhiteSpace(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);

    private static unsafe PreparedFace? Prepare(string pattern, IGameLog log)
    {
        var path = FindWithFontconfig(pattern, log);
        if (!IsLoadableFontFile(path))
        {
            log.Warning($"No TrueType font for '{pattern}' (fontconfig answered '{path}'); using the built-in font.");
            return null;
        }
        var file = File.ReadAllBytes(path!);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, LoadSizePixels, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            log.Warning($"The font '{path}' could not be read; using the built-in font.");
            return null;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, LoadSizePixels, GlyphPadding, 0);
        // As raylib's own loader does: each glyph's image becomes its cut of the atlas.
        for (var i = 0; i < Codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        // Mipmaps made here, off the main thread, rather than by the GPU after the upload.
        Raylib.ImageMipmaps(ref atlas);
        return new PreparedFace(path!, glyphs, recs, atlas);
    }

    private static string? FindWithFontconfig(string pattern, IGameLog log)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(LookupTimeout))
            {
                process.Kill();
                log.Warning($"fc-match did not answer for '{pattern}'.");
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        const string symbols = "–—‘’‚“”„…•·′″‹›€₹™✓✔✗✕★☆←↑→↓↔−±×÷≤≥≠√∞π";
        foreach (var rune in symbols.EnumerateRunes()) list.Add(rune.Value);
        return list.ToArray();
    }

    /// <summary>Glyphs rasterised into an atlas image, waiting for the GL context to become a font.</summary>
    internal sealed unsafe class PreparedFace(string path, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public Font Upload(IGameLog log)
        {
            var font = new Font
            {
                BaseSize = LoadSizePixels,
                GlyphCount = Codepoints.Length,
                GlyphPadding = GlyphPadding,
                Texture = Raylib.LoadTextureFromImage(atlas),
                Recs = recs,
                Glyphs = glyphs,
            };
            Raylib.UnloadImage(atlas);
            if (!Raylib.IsFontValid(font))
            {
                log.Warning($"The font '{path}' could not be uploaded; using the built-in font.");
                Raylib.UnloadFont(font);
                return Raylib.GetFontDefault();
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return font;
        }
    }
}

/// <summary>Fonts being prepared off the main thread; finished on it once the window exists.</summary>
public sealed class FontLoading
{
    private readonly Task<FontLoader.PreparedFace?> _regular;
    private readonly Task<FontLoader.PreparedFace?> _bold;
    private readonly IGameLog _log;

    internal FontLoading(Task<FontLoader.PreparedFace?> regular, Task<FontLoader.PreparedFace?> bold, IGameLog log)
    {
        _regular = regular;
        _bold = bold;
        _log = log;
    }

    /// <summary>Main thread, after the window opened.</summary>
    public UiFonts Finish() => new(Upload(_regular), Upload(_bold));

    private Font Upload(Task<FontLoader.PreparedFace?> preparing)
    {
        try
        {
            return preparing.GetAwaiter().GetResult()?.Upload(_log) ?? Raylib.GetFontDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"A font could not be read ({e.Message}); using the built-in font.");
            return Raylib.GetFontDefault();
        }
    }
}
