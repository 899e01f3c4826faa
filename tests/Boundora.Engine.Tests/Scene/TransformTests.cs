/*
 * Checks transforms on small hierarchies: world places under a moved and turned parent, lookup by
 * path, sibling order, aiming, and conversion to and from Euler angles. Tests that create game
 * objects keep a world open for their whole length; the Euler test works on plain vectors and
 * needs none. Expected places are worked out by hand and compared by distance, because rotation
 * leaves small rounding errors.
 */
using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Tests.Scene;

public sealed class TransformTests
{
    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_place_when_asked()
    {
        using var w = new TestWorld();
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("Child");
        child.Transform.LocalPosition = new Vector3(0, 0, -2);
        // Keeping the world place means the local position is recalculated against a parent that
        // is both shifted by 10 and turned.
        child.Transform.SetParent(parent.Transform, worldPositionStays: true);
        AssertNear(new Vector3(0, 0, -2), child.Transform.Position);

        var attached = new GameObject("Attached");
        attached.Transform.SetParent(parent.Transform);
        // Set after attaching, so the value is read in the parent's space: (-2, 0, 0) after the
        // turn, plus 10 on x, gives 8.
        attached.Transform.LocalPosition = new Vector3(0, 0, -2);
        // A quarter turn to the left about y takes −z to −x.
        AssertNear(new Vector3(8, 0, 0), attached.Transform.Position);
        // Only the position changes; the quarter turn stays, so the offset is still (-2, 0, 0).
        parent.Transform.LocalPosition = new Vector3(0, 5, 0);
        AssertNear(new Vector3(-2, 5, 0), attached.Transform.Position);
        Assert.DoesNotContain(attached, w.World.Roots);
    }

    [Fact]
    public void Find_walks_a_path_of_names_and_misses_cleanly()
    {
        using var _ = new TestWorld();
        var root = new GameObject("Root");
        var buy = new GameObject("Btn-Buy");
        buy.Transform.SetParent(root.Transform);
        var coin = new GameObject("Txt-Coin");
        coin.Transform.SetParent(buy.Transform);
        Assert.Same(coin.Transform, root.Transform.Find("Btn-Buy/Txt-Coin"));
        Assert.Same(buy.Transform, root.Transform.Find("Btn-Buy"));
        // A path that fails at its last name gives null, not the deepest match.
        Assert.Null(root.Transform.Find("Btn-Buy/Txt-Missing"));
        Assert.Null(root.Transform.Find("Btn-Sell"));
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_a_cycle_is_refused()
    {
        using var _ = new TestWorld();
        var root = new GameObject("Root");
        var a = new GameObject("A");
        var b = new GameObject("B");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(root.Transform);
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "B", "A" }, root.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        // A is already a child of Root, so this would make Root its own ancestor.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        using var _ = new TestWorld();
        var eye = new GameObject("Eye");
        eye.Transform.Position = new Vector3(0, 10, 20);
        eye.Transform.LookAt(new Vector3(0, 0, 0));
        AssertNear(Vector3.Normalize(new Vector3(0, -10, -20)), eye.Transform.Forward);
    }

    /// <summary>
    /// The 270 and 350 cases require angles to come back as given and not as -90 or -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(10f, 0f, 350f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = EulerMath.ToEulerDegrees(EulerMath.FromEulerDegrees(new Vector3(x, y, z)));
        // Looser than the default because the values are degrees that have passed through
        // trigonometry in single precision.
        AssertNear(new Vector3(x, y, z), back, 0.01f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
