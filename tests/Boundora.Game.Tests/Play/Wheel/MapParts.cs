using System.Numerics;

namespace Boundora.Game.Tests.Play.Wheel;

/// <summary>Which wheel part a map point falls in, worked out from the drawn sectors rather than the rules under test.</summary>
internal static class MapParts
{
    /// <summary>Part p is drawn over [80 − 10p, 90 − 10p] degrees counter-clockwise from +x; the map is y-up like those angles.</summary>
    public static int PartOf(Vector2 map)
    {
        var degrees = MathF.Atan2(map.Y, map.X) * 180f / MathF.PI;
        var part = (int)MathF.Floor((90f - degrees) / 10f);
        return ((part % 36) + 36) % 36;
    }
}
