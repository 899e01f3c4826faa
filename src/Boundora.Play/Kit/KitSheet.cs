using System.Numerics;

namespace Boundora.Play.Kit;

/// <summary>Where the shirt and the trousers lie on a dress sheet: the top half and the bottom half.</summary>
public static class KitSheet
{
    public static readonly Vector2 ShirtTiling = new(1f, 0.5f);
    public static readonly Vector2 ShirtOffset = Vector2.Zero;
    public static readonly Vector2 TrackTiling = new(1f, 0.5f);
    public static readonly Vector2 TrackOffset = new(0f, 0.5f);
}
