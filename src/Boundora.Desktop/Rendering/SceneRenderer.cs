using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Rendering;
using Raylib_cs;
using Color32 = Boundora.Engine.Rendering.Color32;
using Transform = Boundora.Engine.Scene.Transform;

namespace Boundora.Desktop.Rendering;

/// <summary>
/// Draws the world's active mesh renderers through the main camera into a viewport of the current framebuffer. Vertices are
/// transformed and lit on the CPU and fed to the immediate batch, so hundreds of primitives cost a few draw
/// calls on a software rasteriser. Opaque shapes go first, grouped by texture; translucent ones after, far to near.
/// A renderer with a material takes its texture, colour and texture span from it.
/// </summary>
public sealed unsafe class SceneRenderer
{
    private readonly TextureCache _textures;
    private readonly PrimitiveMeshes _meshes = new();
    private readonly Dictionary<GeneratedTexture, bool> _textureIsTranslucent;
    private readonly HashSet<string> _reportedMissingTextures = new(StringComparer.Ordinal);
    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _translucent = new DrawItem[32];
    private float[] _sortKeys = new float[256];
    private int[] _sortOrder = new int[256];
    private int _opaqueCount;
    private int _translucentCount;
    private Light? _light;

    /// <param name="textureCount">The textures the scene may show, so that the first sight of one in play grows no table.</param>
    public SceneRenderer(TextureCache textures, int textureCount)
    {
        _textures = textures;
        _textureIsTranslucent = new(textureCount, ReferenceEqualityComparer.Instance);
    }

    /// <summary>A renderer with its look resolved: its own, or its material's when it has one.</summary>
    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public uint TextureId;
        public Color32 Colour;
        public Vector2 Tiling;
        public Vector2 Offset;
    }

    /// <returns>Whether there was a camera to draw through.</returns>
    public bool Draw(World world, SceneViewport target)
    {
        var camera = Camera.Main(world);
        if (camera is null || target.IsEmpty) return false;
        var (x, y, width, height) = (target.X, target.Y, target.Width, target.Height);

        Collect(world);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;

        Raylib.BeginScissorMode(x, y, width, height);
        var sky = camera.BackgroundColor;
        Raylib.ClearBackground(new Color(sky.R, sky.G, sky.B, sky.A));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, target.FramebufferHeight - (y + height), width, height);
        var aspect = width / (float)height;
        var near = MathF.Max(camera.NearPlane, 0.001f);
        var far = MathF.Max(camera.FarPlane, near * 2f);
        var savedModelView = BeginCamera(camera, eye, forward, aspect, near, far);
        Rlgl.EnableDepthTest();

        var lighting = new VertexLighting(_light, _light?.Transform.Forward ?? Vector3.Zero);
        var frustum = new ViewFrustum(eye, forward, camera.Transform.Up, camera.FieldOfViewDegrees, aspect, near, far);
        SortOpaqueByTexture();
        for (var i = 0; i < _opaqueCount; i++) Emit(_opaque[_sortOrder[i]], lighting, frustum);

        if (_translucentCount > 0)
        {
            SortTranslucentFarToNear(eye, forward);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (var i = 0; i < _translucentCount; i++) Emit(_translucent[_sortOrder[i]], lighting, frustum);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        Rlgl.DrawRenderBatchActive();
        EndCamera(savedModelView);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, target.FramebufferWidth, target.FramebufferHeight);
        Raylib.EndScissorMode();
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_translucent, 0, _translucentCount);
        return true;
    }

    /// <returns>The model-view matrix to restore afterwards.</returns>
    private static Matrix4x4 BeginCamera(Camera camera, Vector3 eye, Vector3 forward, float aspect, float near, float far)
    {
        var top = near * MathF.Tan(camera.FieldOfViewDegrees * MathF.PI / 360f);
        var right = top * aspect;
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, camera.Transform.Up);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Drawn mirrored left to right, as a left-handed view: the scene then reads like the wheel's map of the ground
        // above it, whose tables share the world's numbers. The mirror turns faces round, so front faces are culled.
        Rlgl.Frustum(right, -right, -top, top, near, far);
        Rlgl.SetCullFace(FrontFaces);
        // The model-view is set, not pushed: a push in that mode makes the batch transform every vertex itself.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        var saved = Rlgl.GetMatrixModelview();
        Rlgl.LoadIdentity();
        // A row-vector matrix laid out in memory is the column-major array GL expects.
        Rlgl.MultMatrixf(&view.M11);
        return saved;
    }

    private const int FrontFaces = 0;
    private const int BackFaces = 1;

    private static void EndCamera(Matrix4x4 savedModelView)
    {
        Rlgl.SetCullFace(BackFaces);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private void Collect(World world)
    {
        _opaqueCount = 0;
        _translucentCount = 0;
        _light = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i].Transform, world);
    }

    private void Visit(Transform transform, World world)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            if (component is MeshRenderer { Visible: true } renderer) Add(renderer, world);
            else if (component is Light light && _light is null) _light = light;
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], world);
    }

    private void Add(MeshRenderer renderer, World world)
    {
        var material = renderer.Material;
        var colour = material?.Color ?? renderer.Color;
        var textureName = material is null ? renderer.TextureName : material.TextureName;
        var textureId = Rlgl.GetTextureIdDefault();
        var translucent = colour.A < 255;
        if (textureName is { } name)
        {
            var texture = world.Resources.GetTexture(name);
            if (texture is null)
            {
                if (_reportedMissingTextures.Add(name)) world.Log.Warning($"No texture named '{name}' (on '{renderer.Name}'); drawn in its plain colour.");
            }
            else
            {
                textureId = _textures.Get(texture).Id;
                translucent |= IsTranslucent(texture);
            }
        }
        var item = new DrawItem
        {
            Renderer = renderer,
            TextureId = textureId,
            Colour = colour,
            Tiling = material?.TextureTiling ?? renderer.TextureTiling,
            Offset = material?.TextureOffset ?? Vector2.Zero,
        };
        if (translucent) Append(ref _translucent, ref _translucentCount, item);
        else Append(ref _opaque, ref _opaqueCount, item);
    }

    private static void Append(ref DrawItem[] items, ref int count, DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private bool IsTranslucent(GeneratedTexture texture)
    {
        if (_textureIsTranslucent.TryGetValue(texture, out var known)) return known;
        var any = false;
        foreach (var p in texture.Pixels)
        {
            if (p.A < 255) { any = true; break; }
        }
        _textureIsTranslucent[texture] = any;
        return any;
    }

    private void SortOpaqueByTexture()
    {
        EnsureSortCapacity(_opaque.Length);
        for (var i = 0; i < _opaqueCount; i++)
        {
            _sortKeys[i] = _opaque[i].TextureId;
            _sortOrder[i] = i;
        }
        Array.Sort(_sortKeys, _sortOrder, 0, _opaqueCount);
    }

    private void SortTranslucentFarToNear(Vector3 eye, Vector3 forward)
    {
        EnsureSortCapacity(_translucent.Length);
        for (var i = 0; i < _translucentCount; i++)
        {
            _sortKeys[i] = -Vector3.Dot(_translucent[i].Renderer.Transform.Position - eye, forward);
            _sortOrder[i] = i;
        }
        Array.Sort(_sortKeys, _sortOrder, 0, _translucentCount);
    }

    // Sized with the item storage rather than the count, so a shape or two more than last frame does not grow it.
    private void EnsureSortCapacity(int count)
    {
        if (_sortKeys.Length >= count) return;
        var size = Math.Max(count, _sortKeys.Length * 2);
        _sortKeys = new float[size];
        _sortOrder = new int[size];
    }

    private void Emit(in DrawItem item, in VertexLighting lighting, in ViewFrustum frustum)
    {
        var renderer = item.Renderer;
        // Fetched before the view test: a ring's mesh is then built on the first frame, not when the camera first turns to it.
        var vertices = _meshes.Get(renderer.Shape, renderer.InnerRadius);
        var model = renderer.Transform.LocalToWorld;
        if (!IsInView(renderer.Shape, model, frustum) || !Matrix4x4.Invert(model, out var inverse)) return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirrored transform turns the winding round; emit it reversed so the faces stay front-facing.
        var mirrored = model.GetDeterminant() < 0f;
        var lit = lighting.IsLit && !renderer.Unlit;
        var textured = item.TextureId != Rlgl.GetTextureIdDefault();
        var emitter = new VertexEmitter(model, normalMatrix, item.Colour, lit, lighting, textured, item.Tiling, item.Offset);

        Rlgl.CheckRenderBatchLimit(vertices.Length);
        // Quads only: a texture change opens a new draw in quad mode, and any other mode would drop the texture.
        Rlgl.SetTexture(item.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        if (!lit) Rlgl.Color4ub(item.Colour.R, item.Colour.G, item.Colour.B, item.Colour.A);
        for (var i = 0; i + 3 < vertices.Length; i += 4)
        {
            emitter.Emit(vertices[i]);
            emitter.Emit(vertices[mirrored ? i + 3 : i + 1]);
            emitter.Emit(vertices[i + 2]);
            emitter.Emit(vertices[mirrored ? i + 1 : i + 3]);
        }
        Rlgl.End();
    }

    private static bool IsInView(PrimitiveShape shape, in Matrix4x4 model, in ViewFrustum frustum)
    {
        var (centre, radius) = PrimitiveMeshes.Bounds(shape);
        var scale = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(), new Vector3(model.M21, model.M22, model.M23).LengthSquared()),
            new Vector3(model.M31, model.M32, model.M33).LengthSquared()));
        return frustum.Intersects(Vector3.Transform(centre, model), radius * scale);
    }

    /// <summary>
    /// Feeds one shape's vertices to the batch. The batch keeps the last colour and texture coordinate, so they
    /// are sent only when they change: each call crosses into native code, per vertex.
    /// </summary>
    private struct VertexEmitter(Matrix4x4 model, Matrix4x4 normalMatrix, Color32 colour, bool lit, VertexLighting lighting, bool textured, Vector2 tiling, Vector2 offset)
    {
        private Color32 _sent;
        private bool _hasSent;

        public void Emit(in MeshVertex vertex)
        {
            if (lit)
            {
                var normal = Vector3.TransformNormal(vertex.Normal, normalMatrix);
                var lengthSquared = normal.LengthSquared();
                var shaded = lighting.Shade(colour, lengthSquared > 0f ? normal / MathF.Sqrt(lengthSquared) : normal);
                if (!_hasSent || shaded != _sent)
                {
                    Rlgl.Color4ub(shaded.R, shaded.G, shaded.B, shaded.A);
                    _sent = shaded;
                    _hasSent = true;
                }
            }
            if (textured) Rlgl.TexCoord2f(offset.X + vertex.Uv.X * tiling.X, offset.Y + vertex.Uv.Y * tiling.Y);
            var position = Vector3.Transform(vertex.Position, model);
            Rlgl.Vertex3f(position.X, position.Y, position.Z);
        }
    }
}
