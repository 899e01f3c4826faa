/*
 * Keeps a scene node's local position, rotation and scale, and derives its world matrix only when
 * read. Setting a local value calls MarkDirty, which flags the node and its descendants; the next
 * LocalToWorld read recomputes through the parents. World-space setters convert to local values
 * and pass through the local setters. SetParent keeps the child lists, the world's root list and
 * the active state in step.
 */
using System.Numerics;

namespace Boundora.Engine.Scene;

/// <summary>
/// Position, rotation and scale relative to the parent, with ordered children.
/// Right-handed, y up; a camera looks down its local −z. Angles in the public API are degrees.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as yaw (y), pitch (x) and roll (z) in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEulerDegrees(_localRotation);
        set => LocalRotation = EulerMath.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty) Recompute();
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            // Undoes the parent's full matrix, scale included: under an unrotated parent at (10,
            // 0, 0) with scale 2, world (14, 0, 0) becomes local (2, 0, 0).
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // A quaternion product applies its right factor first: the local turn, then the parent's.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEulerDegrees(Rotation);
        set => Rotation = EulerMath.FromEulerDegrees(value);
    }

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(-Vector3.UnitZ, Rotation));
    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    /// <summary>Turns the transform so that its forward (−z) points at the target.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var direction = target - Position;
        // A target within about 0.00001 units gives no usable direction, so the rotation stays.
        if (direction.LengthSquared() < 1e-10f) return;
        // A view matrix from the origin holds rotation alone; its inverse turns local −z onto the
        // direction.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, direction, worldUp ?? Vector3.UnitY);
        Matrix4x4.Invert(view, out var world);
        Rotation = Quaternion.CreateFromRotationMatrix(world);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        // Runs before anything changes and also catches parent == this; a cycle would make walks
        // up the parents endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        var wasRoot = Parent is null;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (wasRoot && parent != null) GameObject.World.RemoveRoot(GameObject);
        else if (!wasRoot && parent is null) GameObject.World.AddRoot(GameObject);
        if (worldPositionStays)
        {
            // Converted against the new parent, already set above; the local scale is left
            // unchanged.
            Position = worldPos;
            Rotation = worldRot;
        }
        MarkDirty();
        // May run OnEnable or OnDisable, so it comes after the links and root list are settled. A
        // root counts as having an active parent.
        GameObject.RefreshActiveInHierarchy(parent?.GameObject.ActiveInHierarchy ?? true);
        OnParentChanged();
    }

    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.World.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) { GameObject.World.MoveRoot(GameObject, index); return; }
        var list = Parent._children;
        list.Remove(this);
        // Clamped after the removal, when the list is one shorter: of three siblings, index 2 or
        // int.MaxValue puts this one last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves to the end of the sibling list: drawn last, in front of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of names separated by "/", such as "Btn-Buy/Txt-Coin".</summary>
    public Transform? Find(string path)
    {
        // Each part steps down to the first child of that exact name, without going back to try a
        // later namesake. "Btn-Buy/Txt-Coin" splits at index 7; start then becomes 8 and end 16,
        // the path's length, which ends the loop. An empty part matches only a child whose name is
        // empty.
        var current = this;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (part.SequenceEqual(child.GameObject.Name)) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
            start = end + 1;
            if (end == path.Length) break;
        }
        return current;
    }

    /// <summary>
    /// Shortens the parent's child list, which is why DestroyImmediate walks children from last to
    /// first.
    /// </summary>
    internal void Detach()
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent = null;
    }

    protected void MarkDirty()
    {
        // A dirty node's descendants are dirty already, since a child becomes clean only by
        // reading, and so cleaning, its parent's matrix. Repeated moves therefore stop here.
        if (_dirty) return;
        _dirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Recompute()
    {
        // Vectors multiply from the left, so scale applies first, then rotation, translation and
        // the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _dirty = false;
    }
}
