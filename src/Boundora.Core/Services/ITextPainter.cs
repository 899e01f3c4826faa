using System.Numerics;
using Boundora.Engine.Rendering;

namespace Boundora.Core.Services;

/// <summary>Writes a line of text into a generated texture's pixels in the interface's own typeface.</summary>
public interface ITextPainter
{
    /// <summary>Paints the text centred on a point of the texture, its capitals about the given height in pixels.</summary>
    /// <returns>False when nothing could be painted (no typeface yet, or none at all), so the caller may try again.</returns>
    bool Paint(GeneratedTexture texture, ReadOnlySpan<char> text, Vector2 centre, float height, Color32 colour);
}
