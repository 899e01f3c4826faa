/*
 * Moves every figure to a spot of its own and checks that a separate shadow has followed each one.
 * The fixture runs a single frame in between, so a shadow that lagged by a frame would fail.
 */
using System.Numerics;
using Boundora.Content.People;
using Boundora.Play.Flight;

namespace Boundora.Game.Tests.Content.People;

/// <summary>Everyone on the ground has a shadow of his own at his feet, and it goes where he goes.</summary>
public sealed class FigureShadowTests : IDisposable
{
    private readonly CastFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Every_figure_has_its_own_shadow_on_the_ground_under_it_that_follows_it()
    {
        var everyone = _fixture.Cast.Everyone.ToArray();
        // The five besides the fielders are the striker, non-striker, bowler, keeper and umpire.
        Assert.Equal(5 + _fixture.Cast.Fielders.Length, everyone.Length);
        Assert.Equal(everyone.Length, everyone.Select(f => f.Shadow).Distinct().Count());

        for (var i = 0; i < everyone.Length; i++)
            everyone[i].Root.Transform.Position = new Vector3(i * 3f, 0f, -i);
        _fixture.Run(1f / 60f);

        for (var i = 0; i < everyone.Length; i++)
        {
            var shadow = everyone[i].Shadow;
            // X and Z come from the figure, but the height is the shadow's own: figure 2 at (6, 0,
            // -2) has its shadow at (6, GroundHeight, -2).
            Assert.Equal(new Vector3(i * 3f, GroundShadow.GroundHeight, -i), shadow.Transform.Position);
            Assert.Equal(CastBuilder.ShadowDiameter, shadow.Transform.LocalScale.X, 3);
            Assert.True(shadow.Renderer.Visible, everyone[i].Root.Name);
            Assert.Equal(GroundShadow.TextureName, shadow.Renderer.TextureName);
        }
    }
}
