using Raylib_cs;

namespace Boundora.Desktop.Rendering;

/// <summary>The two faces the interface draws with.</summary>
public sealed record UiFonts(Font Regular, Font Bold);
