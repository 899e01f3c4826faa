/*
 * Registers the wheel art in a fresh world and inspects the pixels of the generated pictures.
 * Pixels are stored row by row from the top, so (x, y) is at y * Width + x, and the arrow and
 * marker tests treat an alpha above 128 as painted.
 */
using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;

namespace Boundora.Game.Tests.Content.Wheel;

public sealed class WheelArtTests : IDisposable
{
    private readonly World _world = new(new WorldSetup());

    public WheelArtTests() => WheelArt.RegisterAll(_world.Resources);

    public void Dispose() => _world.Dispose();

    private GeneratedTexture Texture(string name) => _world.Resources.GetTexture(name) ?? throw new Xunit.Sdk.XunitException($"'{name}' is not registered");

    [Fact]
    public void The_arrow_pictures_turn_about_their_hub_and_point_down()
    {
        foreach (var name in new[] { WheelArtNames.MainArrow, WheelArtNames.ExtraArrow })
        {
            var arrow = Texture(name);
            bool Opaque(int x, int y) => arrow.Pixels[y * arrow.Width + x].A > 128;
            Assert.True(Opaque(arrow.Width / 2, (int)(arrow.Height * WheelArt.ArrowHubFraction)), "the hub sits on the turning point");
            // The last row with a painted pixel is the arrow's lowest one; a blank picture makes
            // Last throw.
            var bottom = Enumerable.Range(0, arrow.Height).Last(y => Enumerable.Range(0, arrow.Width).Any(x => Opaque(x, y)));
            Assert.InRange(bottom, arrow.Height * 0.95f, arrow.Height);
            var tip = Enumerable.Range(0, arrow.Width).Where(x => Opaque(x, bottom)).ToList();
            // A row at most a fifth of the width, centred between 40% and 60%, counts as a point
            // in the middle.
            Assert.True(tip.Count <= arrow.Width / 5, "the lowest row is a point");
            Assert.InRange(tip.Average(), arrow.Width * 0.4, arrow.Width * 0.6);
        }
    }

    [Fact]
    public void Each_power_has_its_own_icon_and_locked_ones_a_lock()
    {
        var icons = Enumerable.Range(1, PowerIconArt.PowerCount).Select(id => Texture(WheelArtNames.PowerIcon(id))).ToList();
        // Encoding the pixels as text lets Distinct compare whole pictures by content, so two
        // names for the same image would count once.
        Assert.Equal(5, icons.Select(i => Convert.ToBase64String(i.Pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A }).ToArray())).Distinct().Count());
        var padlock = Texture(WheelArtNames.PowerLock);
        Assert.Contains(padlock.Pixels, p => p.A == 255);
        Assert.Equal(0, padlock.Pixels[0].A);
    }

    [Fact]
    public void The_marker_points_up_at_zero()
    {
        var marker = Texture(WheelArtNames.FielderMarker);
        // Scanning from the top, the first painted row is the tip. It must lie in the upper tenth
        // and be centred across the width.
        var top = Enumerable.Range(0, marker.Height).First(y => Enumerable.Range(0, marker.Width).Any(x => marker.Pixels[y * marker.Width + x].A > 128));
        var tipColumns = Enumerable.Range(0, marker.Width).Where(x => marker.Pixels[top * marker.Width + x].A > 128).ToList();
        Assert.InRange(tipColumns.Average(), marker.Width * 0.4, marker.Width * 0.6);
        Assert.True(top < marker.Height * 0.1);
    }
}
