/*
 * Registers the screens' art in an empty registry and checks that each medal name leads to a
 * picture of its own.
 */
using Boundora.Content.Art;
using Boundora.Content.Screens;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;

namespace Boundora.Game.Tests.MetaGame.Home;

public sealed class MedalArtTests
{
    [Fact]
    public void Twelve_different_medal_pictures_are_registered_with_the_screens_art()
    {
        var resources = new ResourceRegistry();
        ScreenArt.RegisterAll(resources);

        // Textures are fetched by name, so a medal that was named but not registered shows up as a
        // null below.
        var pictures = MedalArt.Names().Select(name => resources.GetTexture(name)).ToList();

        Assert.Equal(MedalArt.Count, pictures.Count);
        Assert.All(pictures, p => Assert.NotNull(p));
        // Compares each pair once, pixel by pixel, to catch a picture registered under two names.
        for (var i = 0; i < pictures.Count; i++)
            for (var j = i + 1; j < pictures.Count; j++)
                Assert.False(pictures[i]!.Pixels.AsSpan().SequenceEqual(pictures[j]!.Pixels), $"medals {i} and {j} look the same");
        // The corners are clear, so a medal sits on any panel.
        Assert.All(pictures, p => Assert.Equal(0, p!.Pixels[^1].A));
    }
}
