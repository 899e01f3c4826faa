/*
 * Builds the stadium once per test case in a seeded world and measures the finished scene rather
 * than the builder's inputs. Tests take objects from the StadiumScene or look them up by name,
 * then turn transforms into world-space corners and boxes to compare with GroundDimensions. The
 * field's middle is the world origin, y is up and the pitch runs along z. AllRenderers feeds
 * nearly every check, so an object counts only if it has a mesh below the stadium root or is an
 * ancestor of one.
 */
using System.Numerics;
using Boundora.Content.Art;
using Boundora.Content.Stadium;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Shell;

namespace Boundora.Game.Tests.Content;

public sealed class StadiumTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Seed = 11 });
    private readonly StadiumScene _stadium;

    public StadiumTests()
    {
        // Textures go into the world's resources before the build; the budget test later looks up
        // the names used by the renderers in those same resources.
        ArtLibrary.RegisterAll(_world.Resources);
        _stadium = StadiumBuilder.Build(_world);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Boundary_rope_runs_round_the_middle_at_the_boundary_radius()
    {
        var rope = Renderer("BoundaryRope");
        // The unit ring is one across, so the x scale in M11 is its diameter and half of it the
        // outer radius. This reading holds only while the ring's x axis stays on the world's.
        // InnerRadius is a share of the outer one: a scale of 136 and a share of 0.99 give 68 and
        // 67.32.
        var outer = rope.Transform.LocalToWorld.M11 / 2f;
        var inner = outer * rope.InnerRadius;
        Assert.Equal(PrimitiveShape.Ring, rope.Shape);
        Assert.InRange(GroundDimensions.BoundaryRadius, 65f, 70f);
        // Together these two ranges make the boundary radius fall within the rope's own width,
        // with at most half a metre on either side.
        Assert.InRange(inner, GroundDimensions.BoundaryRadius - 0.5f, GroundDimensions.BoundaryRadius);
        Assert.InRange(outer, GroundDimensions.BoundaryRadius, GroundDimensions.BoundaryRadius + 0.5f);
        Assert.Equal(Vector2.Zero, Horizontal(rope.Transform.Position));
    }

    [Fact]
    public void Pitch_is_twenty_two_yards_along_z_through_the_middle()
    {
        Assert.Equal("pitch", _stadium.Pitch.Name);
        var (min, max) = WorldBox(_stadium.Pitch.GetComponent<MeshRenderer>()!);
        // Twenty-two yards are 20.1168 m, taken here as 20.12 and compared to three decimals.
        Assert.Equal(20.12f, max.Z - min.Z, 3);
        Assert.InRange(max.X - min.X, 2.8f, 3.2f);
        Assert.Equal(0f, (min.Z + max.Z) / 2f, 3);
        Assert.Equal(0f, (min.X + max.X) / 2f, 3);
    }

    [Theory]
    [InlineData("Striker", GroundDimensions.StrikerStumpsZ)]
    [InlineData("Bowler", GroundDimensions.BowlerStumpsZ)]
    public void Three_stumps_stand_on_each_bowling_crease(string end, float stumpsZ)
    {
        var wicket = Find("Stumps-" + end);
        var stumps = new List<MeshRenderer>();
        wicket.GetComponentsInChildren(stumps);
        // The prefix ends in a hyphen, so it picks out single uprights and does not match the
        // parent's name, "Stumps-Striker" or "Stumps-Bowler".
        var uprights = stumps.Where(s => s.Name.StartsWith("Stump-", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, uprights.Count);
        foreach (var stump in uprights)
        {
            var (min, max) = WorldBox(stump);
            Assert.Equal(stumpsZ, (min.Z + max.Z) / 2f, 3);
            Assert.InRange(max.Y - min.Y, 0.70f, 0.72f);
            // Both edges of a stump, not just its centre, must lie within half the wicket's width
            // of the middle line, with a millimetre for rounding.
            Assert.InRange(MathF.Abs(min.X), 0f, GroundDimensions.WicketWidth / 2f + 0.001f);
            Assert.InRange(MathF.Abs(max.X), 0f, GroundDimensions.WicketWidth / 2f + 0.001f);
        }
        // The bowling crease shares the stumps' z. The popping crease is compared by distance from
        // the middle, so one formula serves both ends: stumps at 10 or -10 with an offset of 1
        // both give 9.
        Assert.Equal(stumpsZ, Find("BowlingCrease-" + end).Transform.Position.Z, 3);
        // The popping crease lies in front of the stumps, towards the middle.
        Assert.Equal(MathF.Abs(stumpsZ) - GroundDimensions.PoppingCreaseOffset, MathF.Abs(Find("PoppingCrease-" + end).Transform.Position.Z), 3);
    }

    [Fact]
    public void Everything_but_the_sky_lies_inside_the_stands()
    {
        var sky = Find("Sky");
        foreach (var renderer in AllRenderers())
        {
            if (IsUnder(renderer.Transform, sky.Transform)) continue;
            // Box corners reach further than a round shape does: on an upright cylinder they lie
            // about 1.41 radii from its axis. The check is therefore somewhat stricter than the
            // visible outline.
            foreach (var corner in WorldCorners(renderer))
                Assert.True(Horizontal(corner).Length() <= GroundDimensions.StandsOuterRadius,
                    $"'{renderer.Name}' reaches {Horizontal(corner).Length():F1} m from the middle.");
        }
        Assert.InRange(Horizontal(_stadium.Camera.Transform.Position).Length(), 0f, GroundDimensions.BoundaryRadius);
    }

    [Fact]
    public void Crowd_is_a_few_dozen_textured_quads_facing_the_field()
    {
        // Cutting the last character off one crowd texture's name leaves the prefix the crowd
        // sheets share. A renderer without a material or texture yields null here, which is not
        // true, and drops out.
        var crowd = AllRenderers().Where(r => r.Material?.TextureName?.StartsWith(TextureNames.Crowd(0)[..^1], StringComparison.Ordinal) == true).ToList();
        Assert.InRange(crowd.Count, 24, 64);
        Assert.True(crowd.Select(r => r.Material!.TextureName).Distinct().Count() > 1, "Every stand wears the same crowd.");
        // No two quads may share a material, even where they show the same texture.
        Assert.Equal(crowd.Count, crowd.Select(r => r.Material).Distinct().Count());
        foreach (var quad in crowd)
        {
            Assert.Equal(PrimitiveShape.Plane, quad.Shape);
            var rotation = quad.Transform.Rotation;
            // A plane's face looks along its local +y, so turning that axis gives the way the quad
            // faces. For a quad sloped 30° towards the field, the dot product below is sin 30° =
            // 0.5, and its top edge also rises by 0.5; both clear the 0.3 limit.
            var normal = Vector3.Transform(Vector3.UnitY, rotation);
            var towardsMiddle = Vector3.Normalize(-quad.Transform.Position with { Y = 0f });
            Assert.True(Vector3.Dot(normal, towardsMiddle) > 0.3f, $"'{quad.Name}' turns its face away from the field.");
            // The sheet's top row (the plane's −z edge) must be the back row, up the slope.
            var topEdge = Vector3.Transform(-Vector3.UnitZ, rotation);
            Assert.True(topEdge.Y > 0.3f && Vector3.Dot(topEdge, towardsMiddle) < 0f, $"'{quad.Name}' shows its crowd upside down.");
        }
    }

    [Fact]
    public void Ground_stays_within_the_primitive_budget_and_names_only_registered_textures()
    {
        var renderers = AllRenderers();
        Assert.InRange(renderers.Count, 100, 300);
        foreach (var renderer in renderers.Where(r => r.TextureName != null))
            Assert.True(_world.Resources.GetTexture(renderer.TextureName!) != null, $"'{renderer.Name}' names the missing texture '{renderer.TextureName}'.");
    }

    [Fact]
    public void Broadcast_camera_looks_down_the_pitch_at_the_striker_under_the_sun()
    {
        var camera = _stadium.Camera.Transform;
        Assert.True(camera.Position.Z < GroundDimensions.BowlerStumpsZ, "The camera is not behind the bowler's end.");
        var toStriker = Vector3.Normalize(Find("Stumps-Striker").Transform.Position - camera.Position);
        // Both vectors have length one, so the arc cosine of their dot product is the angle
        // between them. It may be a quarter of the field of view at most: 10° for a 40° view.
        var offAxisDegrees = MathF.Acos(Vector3.Dot(camera.Forward, toStriker)) * 180f / MathF.PI;
        Assert.InRange(offAxisDegrees, 0f, _stadium.Camera.FieldOfViewDegrees / 4f);
        Assert.Same(_stadium.Camera, Camera.Main(_world));
        // A downward part above 0.5 means the light falls at more than 30° below the horizontal.
        Assert.True(_stadium.Sun.Transform.Forward.Y < -0.5f, "The sun does not shine down on the ground.");
    }

    private List<MeshRenderer> AllRenderers()
    {
        var list = new List<MeshRenderer>();
        _stadium.Root.GetComponentsInChildren(list);
        return list;
    }

    /// <summary>
    /// Searches the renderers and their ancestors, so a bare grouping object is found through a
    /// mesh below it. An unknown name makes First throw, which fails the test.
    /// </summary>
    private GameObject Find(string name) =>
        AllRenderers().Select(r => r.Transform).SelectMany(Ancestry).First(t => t.GameObject.Name == name).GameObject;

    /// <summary>
    /// Single also demands that the name be unique among the renderers; none or two of them throw.
    /// </summary>
    private MeshRenderer Renderer(string name) => AllRenderers().Single(r => r.Name == name);

    /// <summary>
    /// Yields the transform itself first and then each parent up to the root, so IsUnder also holds
    /// for an object and itself.
    /// </summary>
    private static IEnumerable<Transform> Ancestry(Transform t)
    {
        for (var p = t; p != null; p = p.Parent) yield return p;
    }

    private static bool IsUnder(Transform t, Transform ancestor) => Ancestry(t).Contains(ancestor);

    private static Vector2 Horizontal(Vector3 p) => new(p.X, p.Z);

    /// <summary>The corners of the box around the unit primitive, in world space.</summary>
    private static IEnumerable<Vector3> WorldCorners(MeshRenderer renderer)
    {
        // The height range depends on the shape: cylinders and cones stand on their base from 0 to
        // 1, planes and rings are flat, and the rest are centred on their origin. A flat shape
        // yields each corner twice, which does no harm to bounds.
        var (lowY, highY) = renderer.Shape is PrimitiveShape.Cylinder or PrimitiveShape.Cone ? (0f, 1f)
            : renderer.Shape is PrimitiveShape.Plane or PrimitiveShape.Ring ? (0f, 0f) : (-0.5f, 0.5f);
        foreach (var x in new[] { -0.5f, 0.5f })
            foreach (var y in new[] { lowY, highY })
                foreach (var z in new[] { -0.5f, 0.5f })
                    yield return Vector3.Transform(new Vector3(x, y, z), renderer.Transform.LocalToWorld);
    }

    /// <summary>
    /// Takes the smallest and largest x, y and z separately over the eight corners, so the box
    /// follows the world's axes and is larger than a part that is turned.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) WorldBox(MeshRenderer renderer)
    {
        var corners = WorldCorners(renderer).ToList();
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }
}
