/*
 * Checks the panel scale ScaleFor returns for seven aspect ratios, rising from 0.8 at 0.45 and 0.5
 * to full size at 0.6 and 0.75.
 */
using Boundora.MetaGame.Popups;


namespace Boundora.Game.Tests.MetaGame.Popups;

public sealed class UiScallingTests
{
    [Theory]
    [InlineData(0.45f, 0.8f)]
    [InlineData(0.5f, 0.8f)]
    [InlineData(0.52f, 0.85f)]
    [InlineData(0.55f, 0.9f)]
    [InlineData(0.5625f, 0.9f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.75f, 1f)]
    public void Narrow_views_shrink_the_panel(float aspect, float scale) => Assert.Equal(scale, NarrowScreenScaling.ScaleFor(aspect));
}
