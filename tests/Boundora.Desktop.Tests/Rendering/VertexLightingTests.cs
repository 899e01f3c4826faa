/*
 * Checks the colour that VertexLighting.Shade gives for a surface colour and a normal, under an
 * ordinary light, an overbright one and none. Each lit test builds a Light in its own World and
 * passes the light's direction separately, pointing straight down.
 */
using System.Numerics;
using Boundora.Desktop.Rendering;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Desktop.Tests.Rendering;

public class VertexLightingTests
{
    /// <summary>
    /// Upward gives 0.2 + 1.04 = 1.24, so 124. At cosine 0.8 it is 0.2 + 0.832 = 1.032, so 103.
    /// Side-on and facing away both stay at the ambient 20: a negative cosine must not darken
    /// further.
    /// </summary>
    [Theory]
    // Light straight down, ambient 0.2, light 0.8 × 1.3 = 1.04; the shade of grey 100 for a normal.
    [InlineData(0, 1, 0, 124, 124, 124)]
    [InlineData(0.6f, 0.8f, 0, 103, 103, 103)]
    [InlineData(0, -1, 0, 20, 20, 20)]
    [InlineData(1, 0, 0, 20, 20, 20)]
    public void Lambert_shade_is_ambient_plus_light_by_the_cosine(float nx, float ny, float nz, byte r, byte g, byte b)
    {
        using var world = new World(new WorldSetup());
        var light = new GameObject("Sun", world).AddComponent<Light>();
        light.Ambient = new Color32(51, 51, 51);
        light.Color = new Color32(204, 204, 204);
        light.Intensity = 1.3f;
        var lighting = new VertexLighting(light, -Vector3.UnitY);

        var shaded = lighting.Shade(new Color32(100, 100, 100, 77), Vector3.Normalize(new Vector3(nx, ny, nz)));

        // Alpha 77 must come through unshaded.
        Assert.Equal(new Color32(r, g, b, 77), shaded);
    }

    [Fact]
    public void Bright_light_saturates_instead_of_wrapping()
    {
        using var world = new World(new WorldSetup());
        var light = new GameObject("Sun", world).AddComponent<Light>();
        light.Intensity = 3f;
        var lighting = new VertexLighting(light, -Vector3.UnitY);

        // Values past 255 must stop there; wrapped into a byte, they could turn a bright surface
        // dark.
        Assert.Equal(new Color32(255, 255, 255), lighting.Shade(new Color32(200, 220, 240), Vector3.UnitY));
    }

    [Fact]
    public void Without_a_light_colours_are_plain()
    {
        var lighting = new VertexLighting(null, Vector3.Zero);

        Assert.False(lighting.IsLit);
        Assert.Equal(new Color32(10, 20, 30, 40), lighting.Shade(new Color32(10, 20, 30, 40), Vector3.UnitY));
    }
}
