/*
 * Checks the generated unit shapes by their geometry, not by stored vertex lists. A mesh is a flat
 * array with four vertices to a quad, and Triangles splits it the same way for the tests on
 * winding, closure and area. The meshes come from one shared instance, which hands back the same
 * array for a repeated request, so no test may change what Get returns.
 */
using System.Numerics;
using Boundora.Desktop.Rendering;
using Boundora.Engine.Rendering;

namespace Boundora.Desktop.Tests.Rendering;

public class PrimitiveMeshesTests
{
    private static readonly PrimitiveMeshes Meshes = new();

    // Expected extent of each unit shape: min and max corner of its bounding box.
    public static TheoryData<PrimitiveShape, Vector3, Vector3> Extents => new()
    {
        { PrimitiveShape.Cube, new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Sphere, new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Cylinder, new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 1, 0.5f) },
        { PrimitiveShape.Cone, new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 1, 0.5f) },
        { PrimitiveShape.Plane, new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f) },
        { PrimitiveShape.Ring, new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Extents))]
    public void Each_shape_has_its_documented_size(PrimitiveShape shape, Vector3 min, Vector3 max)
    {
        // The second argument is the ring's inner radius as a share of the outer one, so 0.9 puts
        // the hole at 0.45.
        var vertices = Meshes.Get(shape, 0.9f);

        Assert.Equal(0, vertices.Length % 4);
        // Vector3.Min and Max work on each component alone, so folding them over all vertices
        // gives the corners of the bounding box.
        var lo = vertices.Select(v => v.Position).Aggregate(Vector3.Min);
        var hi = vertices.Select(v => v.Position).Aggregate(Vector3.Max);
        Assert.True(Vector3.Distance(lo, min) < 1e-4f && Vector3.Distance(hi, max) < 1e-4f, $"{shape}: {lo} .. {hi}");
    }

    [Theory]
    [MemberData(nameof(Extents))]
    public void Every_triangle_faces_outwards_and_matches_its_normals(PrimitiveShape shape, Vector3 min, Vector3 max)
    {
        // The middle of the expected box lies inside each solid, which makes it a fair point to
        // measure "outwards" from. For the cylinder it is (0, 0.5, 0), not the origin.
        var centre = (min + max) / 2;
        var triangles = Triangles(Meshes.Get(shape, 0.9f)).ToList();

        Assert.NotEmpty(triangles);
        foreach (var (a, b, c) in triangles)
        {
            // The cross product's direction follows the order of the corners, so it shows the
            // winding whatever the stored normals say.
            var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // A quad with two corners in the same place yields a triangle without area, which has
            // no direction to test.
            if (face.LengthSquared() < 1e-12f) continue;
            var middle = (a.Position + b.Position + c.Position) / 3;
            // A flat shape has no inside, so its faces must all point up. For the convex solids
            // the way from the centre to the triangle's middle serves.
            var outward = shape is PrimitiveShape.Plane or PrimitiveShape.Ring ? Vector3.UnitY : middle - centre;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{shape}: triangle {a.Position} {b.Position} {c.Position} winds inwards");
            foreach (var v in new[] { a, b, c })
            {
                Assert.Equal(1f, v.Normal.Length(), 3);
                // Smooth shading lets a normal lean away from the face's own, so only the same
                // side is asked for, not the same direction.
                Assert.True(Vector3.Dot(v.Normal, face) > 0, $"{shape}: normal {v.Normal} at {v.Position} points away from its face");
            }
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    public void Solid_shapes_are_closed(PrimitiveShape shape)
    {
        // Closed and consistently wound: every edge is walked once each way by the two faces that share it.
        // A missing, doubled or flipped face leaves an edge without its partner.
        var edges = new Dictionary<(Point, Point), int>();
        foreach (var (a, b, c) in Triangles(Meshes.Get(shape, 0.9f)))
        {
            // Edges are matched by position, since neighbouring quads hold their own copies of a
            // shared corner.
            var corners = new[] { Point.Of(a.Position), Point.Of(b.Position), Point.Of(c.Position) };
            // A collapsed triangle would add an edge from a point to itself and a pair of opposite
            // edges that no real face has.
            if (corners.Distinct().Count() < 3) continue;
            for (var i = 0; i < 3; i++)
            {
                // The direction is part of the key: a to b and b to a are different edges. The
                // remainder joins the last corner to the first.
                var edge = (corners[i], corners[(i + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        Assert.All(edges, pair =>
        {
            // A count of 2 would mean a doubled face or a neighbour wound the wrong way.
            Assert.Equal(1, pair.Value);
            Assert.True(edges.ContainsKey((pair.Key.Item2, pair.Key.Item1)), $"{shape}: edge {pair.Key} has no partner");
        });
    }

    /// <summary>
    /// The ring's figure is pi * (0.5² - 0.45²) = pi * 0.0475 = 0.149226; the plane is one unit
    /// square.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Plane, 1f)]
    [InlineData(PrimitiveShape.Ring, 0.149226f)]
    public void Flat_shapes_cover_their_area(PrimitiveShape shape, float expectedArea)
    {
        // Half the length of the cross product is a triangle's area. The sum would exceed the
        // figure if faces overlapped.
        var area = Triangles(Meshes.Get(shape, 0.9f)).Sum(t => Vector3.Cross(t.B.Position - t.A.Position, t.C.Position - t.A.Position).Length() / 2);

        // Straight segments cover slightly less than a true circle, hence 1 % of room below and
        // almost none above.
        Assert.InRange(area, expectedArea * 0.99f, expectedArea * 1.0001f);
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Plane)]
    [InlineData(PrimitiveShape.Ring)]
    public void The_bounding_sphere_holds_every_vertex(PrimitiveShape shape)
    {
        var (centre, radius) = PrimitiveMeshes.Bounds(shape);

        // Bounds takes no inner radius, so its sphere has to hold for any hole; only the outer rim
        // counts.
        Assert.All(Meshes.Get(shape, 0.5f), v => Assert.True(Vector3.Distance(v.Position, centre) <= radius, $"{shape}: {v.Position}"));
    }

    [Fact]
    public void The_ring_hole_follows_the_inner_radius()
    {
        var thin = Meshes.Get(PrimitiveShape.Ring, 0.9f);
        var wide = Meshes.Get(PrimitiveShape.Ring, 0.2f);

        // The vertices nearest the centre lie on the hole's rim, at half the given share: 0.9 / 2
        // = 0.45 and 0.2 / 2 = 0.1.
        Assert.Equal(0.45f, thin.Min(v => v.Position.Length()), 3);
        Assert.Equal(0.1f, wide.Min(v => v.Position.Length()), 3);
        // Asking for 0.2 in between has not replaced the 0.9 mesh, so meshes are kept for each
        // inner radius.
        Assert.Same(thin, Meshes.Get(PrimitiveShape.Ring, 0.9f));
    }

    /// <summary>A position rounded so that corners computed by different paths compare equal.</summary>
    private readonly record struct Point(int X, int Y, int Z)
    {
        /// <summary>
        /// Whole steps of 0.0001, so 0.5 becomes 5000 and tiny float differences vanish, which lets
        /// positions serve as dictionary keys.
        /// </summary>
        public static Point Of(Vector3 p) => new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
    }

    /// <summary>
    /// Splits each quad along the diagonal from its first to its third corner. The halves walk that
    /// diagonal in opposite directions, so it counts as a properly shared edge. The array length
    /// must be a multiple of four.
    /// </summary>
    private static IEnumerable<(MeshVertex A, MeshVertex B, MeshVertex C)> Triangles(MeshVertex[] quads)
    {
        for (var i = 0; i < quads.Length; i += 4)
        {
            yield return (quads[i], quads[i + 1], quads[i + 2]);
            yield return (quads[i], quads[i + 2], quads[i + 3]);
        }
    }
}
