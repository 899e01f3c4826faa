using System.Numerics;
using Boundora.Engine.Rendering;

namespace Boundora.Desktop.Rendering;

public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>
/// Unit meshes of the primitive shapes, sized as <see cref="PrimitiveShape"/> describes, as quad lists: every four
/// vertices (a, b, c, d) make the triangles (a, b, c) and (a, c, d), counter-clockwise seen from outside (the side
/// the normals point to); a lone triangle repeats its last corner. Quads because the immediate batch keeps a
/// texture only in quad mode. Built once; rings once per inner radius.
/// </summary>
public sealed class PrimitiveMeshes
{
    // Every vertex costs time on a software rasteriser: as few as still read as round at play distance.
    public const int RoundSegments = 16;
    public const int SphereSlices = 12;
    public const int SphereStacks = 8;
    public const int RingSegments = 64;

    private readonly MeshVertex[] _cube = BuildCube();
    private readonly MeshVertex[] _sphere = BuildSphere(SphereSlices, SphereStacks);
    private readonly MeshVertex[] _cylinder = BuildCylinder(RoundSegments);
    private readonly MeshVertex[] _cone = BuildCone(RoundSegments);
    private readonly MeshVertex[] _plane = BuildPlane();
    private readonly Dictionary<float, MeshVertex[]> _rings = new();

    public MeshVertex[] Get(PrimitiveShape shape, float innerRadius) => shape switch
    {
        PrimitiveShape.Cube => _cube,
        PrimitiveShape.Sphere => _sphere,
        PrimitiveShape.Cylinder => _cylinder,
        PrimitiveShape.Cone => _cone,
        PrimitiveShape.Plane => _plane,
        PrimitiveShape.Ring => Ring(innerRadius),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>A sphere around the unit shape, in its own coordinates.</summary>
    public static (Vector3 Centre, float Radius) Bounds(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => (Vector3.Zero, 0.8661f),
        PrimitiveShape.Cylinder or PrimitiveShape.Cone => (new Vector3(0, 0.5f, 0), 0.7072f),
        PrimitiveShape.Plane => (Vector3.Zero, 0.7072f),
        _ => (Vector3.Zero, 0.5f),
    };

    private MeshVertex[] Ring(float innerRadius)
    {
        var inner = Math.Clamp(innerRadius, 0f, 1f);
        if (!_rings.TryGetValue(inner, out var ring))
        {
            ring = BuildRing(inner, RingSegments);
            _rings[inner] = ring;
        }
        return ring;
    }

    private static MeshVertex[] BuildCube()
    {
        var list = new List<MeshVertex>(24);
        // Each face: its normal n and in-plane axes u, v with u × v = n, so (−,−) (+,−) (+,+) (−,+) runs counter-clockwise.
        AddFace(list, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        AddFace(list, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddFace(list, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        AddFace(list, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddFace(list, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        AddFace(list, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return list.ToArray();
    }

    private static MeshVertex[] BuildPlane()
    {
        var list = new List<MeshVertex>(4);
        AddSquare(list, Vector3.Zero, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        return list.ToArray();
    }

    private static void AddFace(List<MeshVertex> list, Vector3 n, Vector3 u, Vector3 v) => AddSquare(list, n * 0.5f, n, u, v);

    private static void AddSquare(List<MeshVertex> list, Vector3 centre, Vector3 n, Vector3 u, Vector3 v)
    {
        MeshVertex Corner(float s, float t) => new(centre + u * (0.5f * s) + v * (0.5f * t), n, new Vector2((s + 1f) / 2f, (1f - t) / 2f));
        AddQuad(list, Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1));
    }

    private static void AddQuad(List<MeshVertex> list, MeshVertex a, MeshVertex b, MeshVertex c, MeshVertex d)
    {
        list.Add(a); list.Add(b); list.Add(c); list.Add(d);
    }

    private static void AddTriangle(List<MeshVertex> list, MeshVertex a, MeshVertex b, MeshVertex c) => AddQuad(list, a, b, c, c);

    private static MeshVertex[] BuildSphere(int slices, int stacks)
    {
        var list = new List<MeshVertex>(slices * stacks * 4);
        MeshVertex At(int stack, int slice)
        {
            var theta = MathF.PI * stack / stacks;
            var phi = 2f * MathF.PI * slice / slices;
            var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            return new MeshVertex(n * 0.5f, n, new Vector2((float)slice / slices, (float)stack / stacks));
        }
        for (var i = 0; i < stacks; i++)
            for (var j = 0; j < slices; j++)
            {
                var p00 = At(i, j);
                var p01 = At(i, j + 1);
                var p10 = At(i + 1, j);
                var p11 = At(i + 1, j + 1);
                // The pole rows have one corner doubled: a triangle there, a quad elsewhere.
                if (i == 0) AddTriangle(list, p00, p11, p10);
                else if (i == stacks - 1) AddTriangle(list, p00, p01, p11);
                else AddQuad(list, p00, p01, p11, p10);
            }
        return list.ToArray();
    }

    private static Vector3 Around(int segment, int segments, float radius, float y)
    {
        var phi = 2f * MathF.PI * segment / segments;
        return new Vector3(radius * MathF.Cos(phi), y, radius * MathF.Sin(phi));
    }

    private static MeshVertex[] BuildCylinder(int segments)
    {
        var list = new List<MeshVertex>(segments * 8);
        for (var j = 0; j < segments; j++)
        {
            var b0 = Around(j, segments, 0.5f, 0);
            var b1 = Around(j + 1, segments, 0.5f, 0);
            var n0 = Vector3.Normalize(b0);
            var n1 = Vector3.Normalize(b1);
            float u0 = (float)j / segments, u1 = (float)(j + 1) / segments;
            AddQuad(list,
                new MeshVertex(b0, n0, new Vector2(u0, 1)),
                new MeshVertex(b0 + Vector3.UnitY, n0, new Vector2(u0, 0)),
                new MeshVertex(b1 + Vector3.UnitY, n1, new Vector2(u1, 0)),
                new MeshVertex(b1, n1, new Vector2(u1, 1)));
        }
        AddDisc(list, segments, 1f, Vector3.UnitY);
        AddDisc(list, segments, 0f, -Vector3.UnitY);
        return list.ToArray();
    }

    private static MeshVertex[] BuildCone(int segments)
    {
        var list = new List<MeshVertex>(segments * 6);
        var apex = new Vector3(0, 1, 0);
        // The side leans back by radius ÷ height = 0.5, so its normal rises by that much.
        Vector3 SideNormal(float phi) => Vector3.Normalize(new Vector3(MathF.Cos(phi), 0.5f, MathF.Sin(phi)));
        for (var j = 0; j < segments; j++)
        {
            var phi0 = 2f * MathF.PI * j / segments;
            var phi1 = 2f * MathF.PI * (j + 1) / segments;
            float u0 = (float)j / segments, u1 = (float)(j + 1) / segments;
            AddTriangle(list,
                new MeshVertex(Around(j, segments, 0.5f, 0), SideNormal(phi0), new Vector2(u0, 1)),
                new MeshVertex(apex, SideNormal((phi0 + phi1) / 2f), new Vector2((u0 + u1) / 2f, 0)),
                new MeshVertex(Around(j + 1, segments, 0.5f, 0), SideNormal(phi1), new Vector2(u1, 1)));
        }
        AddDisc(list, segments, 0f, -Vector3.UnitY);
        return list.ToArray();
    }

    /// <summary>A flat disc of radius 0.5 at height y facing ±y, as a fan of quads that each span two segments.</summary>
    private static void AddDisc(List<MeshVertex> list, int segments, float y, Vector3 normal)
    {
        var centre = new MeshVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        MeshVertex Rim(int j)
        {
            var p = Around(j, segments, 0.5f, y);
            return new MeshVertex(p, normal, new Vector2(p.X + 0.5f, p.Z + 0.5f));
        }
        // Going round by increasing angle turns clockwise seen from +y: the upward disc walks the rim backwards.
        var up = normal.Y > 0;
        for (var j = 0; j < segments; j += 2)
        {
            var a = Rim(up ? segments - j : j);
            var b = Rim(up ? segments - j - 1 : j + 1);
            var c = Rim(up ? segments - j - 2 : j + 2);
            AddQuad(list, centre, a, b, c);
        }
    }

    private static MeshVertex[] BuildRing(float innerFraction, int segments)
    {
        var list = new List<MeshVertex>(segments * 4);
        var inner = 0.5f * innerFraction;
        for (var j = 0; j < segments; j++)
        {
            float u0 = (float)j / segments, u1 = (float)(j + 1) / segments;
            AddQuad(list,
                new MeshVertex(Around(j, segments, inner, 0), Vector3.UnitY, new Vector2(u0, 0)),
                new MeshVertex(Around(j + 1, segments, inner, 0), Vector3.UnitY, new Vector2(u1, 0)),
                new MeshVertex(Around(j + 1, segments, 0.5f, 0), Vector3.UnitY, new Vector2(u1, 1)),
                new MeshVertex(Around(j, segments, 0.5f, 0), Vector3.UnitY, new Vector2(u0, 1)));
        }
        return list.ToArray();
    }
}
