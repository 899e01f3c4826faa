/*
 * Checks ViewFrustum's sphere test against a fixed camera, with spheres inside, straddling and
 * beyond its planes, and then with a wider aspect ratio.
 */
using System.Numerics;
using Boundora.Desktop.Rendering;

namespace Boundora.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at the origin looking down −z, 90° vertical field, square view, clipping 1 to 100.
    private static readonly ViewFrustum Frustum = new(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 90f, 1f, 1f, 100f);

    /// <summary>
    /// At depth 10 the half-width is 10. A centre at x = 11 lies about 0.71 outside the slanted
    /// side plane, so radius 0.1 is out and radius 1 is in. At z = 5 the near plane is 6 away, so a
    /// sphere of radius 6 that just touches it still counts as visible.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -10, 0.1f, true)]
    [InlineData(9.5f, 0, -10, 0.1f, true)]
    [InlineData(0, -9.5f, -10, 0.1f, true)]
    [InlineData(11, 0, -10, 0.1f, false)]
    [InlineData(11, 0, -10, 1f, true)]
    [InlineData(-11, 0, -10, 0.1f, false)]
    [InlineData(0, 11, -10, 0.1f, false)]
    [InlineData(0, -11, -10, 0.1f, false)]
    [InlineData(0, 0, 5, 1f, false)]
    [InlineData(0, 0, 5, 6f, true)]
    [InlineData(0, 0, -0.5f, 0.1f, false)]
    [InlineData(0, 0, -150, 10f, false)]
    [InlineData(0, 0, -105, 10f, true)]
    public void Spheres_wholly_outside_a_plane_are_out_of_view(float x, float y, float z, float radius, bool visible)
    {
        Assert.Equal(visible, Frustum.Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_wide_view_sees_further_to_the_sides()
    {
        // Aspect 2 doubles the half-width at depth 10 to 20 but leaves the half-height at 10, so
        // 15 is inside sideways and outside upwards.
        var wide = new ViewFrustum(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 90f, 2f, 1f, 100f);

        Assert.True(wide.Intersects(new Vector3(15, 0, -10), 0.1f));
        Assert.False(wide.Intersects(new Vector3(0, 15, -10), 0.1f));
    }
}
