/*
 * Flattens the active UI tree into one back-to-front array of resolved items, which HitTest then
 * reads from the end. Build collects one pass per root canvas, and Visit walks each pass,
 * appending items to a staging array and queueing further passes for nested canvases that override
 * their sorting. InsertInOrder ranks the finished passes, and Build copies their staged ranges
 * into the final array in that order. Items, the indexer and HitTest describe the tree as it stood
 * at the last Build, so a change to the tree shows only after another one.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>
/// The UI in drawing order, the one order that both drawing and hit testing follow: canvases in ascending sorting
/// order (ties in root order), and inside each a parent before its children, a later sibling in front.
/// Rebuilt every frame into storage kept between frames, so a steady tree costs no allocation. The first build makes
/// room for every element the interface holds, shown or not, so a pre-built screen that shows later fits as well.
/// </summary>
public sealed class UiDrawList
{
    private const float DisabledButtonAlpha = 128f / 255f;

    /// <summary>
    /// In the order the canvases were met, which later steps rely on: _passOrder holds indexes into
    /// this list, sorted for drawing, so entries are never moved here.
    /// </summary>
    private readonly List<CanvasPass> _passes = new();
    private readonly List<int> _passOrder = new();
    private UiDrawItem[] _items = new UiDrawItem[64];
    /// <summary>
    /// Items in walk order. Each pass fills one unbroken range, because a nested sorting canvas is
    /// deferred instead of being walked in the middle of its parent.
    /// </summary>
    private UiDrawItem[] _staging = new UiDrawItem[64];
    private int _count;
    private int _stagingCount;
    private bool _reserved;

    private struct CanvasPass
    {
        public RectTransform Root;
        public int SortingOrder;
        public Matrix3x2 Matrix;
        public UiRect Rect;
        /// <summary>
        /// What the canvas would have inherited at its place in the tree, so a deferred canvas
        /// still keeps the alpha, raycast blocking and clip from above it.
        /// </summary>
        public Inherited Inherited;
        public int Start;
        public int Count;
    }

    /// <param name="Dimmed">A disabled button above has dimmed the subtree already; a disabled button inside it adds nothing.</param>
    private readonly record struct Inherited(float Alpha, bool BlocksRaycasts, UiRect Clip, bool IsClipped, bool Dimmed = false);

    public int Count => _count;

    public ReadOnlySpan<UiDrawItem> Items => _items.AsSpan(0, _count);

    /// <summary>
    /// The index must be below Count: the array is usually longer, and slots past Count hold
    /// cleared items. The next Build overwrites the storage behind the reference.
    /// </summary>
    public ref readonly UiDrawItem this[int index] => ref _items[index];

    public void Build(World world)
    {
        var previousCount = _count;
        _count = 0;
        _stagingCount = 0;
        _passes.Clear();
        _passOrder.Clear();

        var roots = world.Roots;
        if (!_reserved)
        {
            _reserved = true;
            var elements = 0;
            for (var i = 0; i < roots.Count; i++)
                if (roots[i].Transform is RectTransform { GameObject.IsDestroyed: false } root) elements += CountElements(root);
            // Both arrays need the room, since an element passes through staging on its way to the
            // final list. Elements added after the first build are covered by growth on demand.
            EnsureCapacity(ref _items, elements);
            EnsureCapacity(ref _staging, elements);
        }
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Transform is not RectTransform root || !root.GameObject.ActiveSelf || root.GameObject.IsDestroyed) continue;
            _passes.Add(new CanvasPass
            {
                Root = root,
                SortingOrder = root.GameObject.GetComponent<Canvas>()?.SortingOrder ?? 0,
                Matrix = root.LocalToCanvas,
                Rect = root.LocalRect,
                Inherited = new Inherited(1f, true, default, false),
            });
        }

        // Nested canvases that sort on their own are appended while their parents are walked.
        for (var p = 0; p < _passes.Count; p++)
        {
            // Worked on as a copy and written back, because Visit may add to _passes and so move
            // the list's storage while this pass is being walked.
            var pass = _passes[p];
            pass.Start = _stagingCount;
            Visit(pass.Root, pass.Matrix, pass.Rect, pass.Inherited, isPassRoot: true);
            pass.Count = _stagingCount - pass.Start;
            _passes[p] = pass;
            InsertInOrder(p);
        }

        // Taken only now that no more passes are added; growing the list would leave the span on
        // the old storage.
        var passes = CollectionsMarshal.AsSpan(_passes);
        for (var i = 0; i < _passOrder.Count; i++)
        {
            ref readonly var pass = ref passes[_passOrder[i]];
            EnsureCapacity(ref _items, _count + pass.Count);
            Array.Copy(_staging, pass.Start, _items, _count, pass.Count);
            _count += pass.Count;
        }

        // Let go of elements that left the tree.
        if (previousCount > _count) Array.Clear(_items, _count, previousCount - _count);
        // Everything staged has been copied, so clearing drops the second set of references to the
        // components.
        Array.Clear(_staging, 0, _stagingCount);
    }

    /// <summary>The front-most raycast target under a canvas point, or −1.</summary>
    public int HitTest(Vector2 canvasPoint)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref readonly var item = ref _items[i];
            if (item.IsRaycastTarget && item.Contains(canvasPoint)) return i;
        }
        return -1;
    }

    // A stable insertion: equal sorting orders keep the order the canvases were met in.
    private void InsertInOrder(int passIndex)
    {
        var order = _passes[passIndex].SortingOrder;
        // Only strictly greater orders are stepped over. With orders 0 and 5 placed, a new 0 lands
        // between them. Nested canvases are queued after the roots, so on a tie they draw in front
        // of them.
        var at = _passOrder.Count;
        while (at > 0 && _passes[_passOrder[at - 1]].SortingOrder > order) at--;
        _passOrder.Insert(at, passIndex);
    }

    /// <summary>
    /// Scans the components twice: first for what affects the whole object, whatever the component
    /// order, then to emit its graphics. Children follow, which puts them in front.
    /// </summary>
    private void Visit(RectTransform rect, Matrix3x2 matrix, UiRect localRect, Inherited inherited, bool isPassRoot)
    {
        var obj = rect.GameObject;
        var components = obj.Components;
        CanvasGroup? group = null;
        Button? button = null;
        var isControl = false;
        var clips = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsDestroyed: true }: break;
                // Nothing of this object has been emitted yet, and its own group and button are
                // read again when the pass is walked. There isPassRoot is true, which stops the
                // canvas from being queued again.
                case Canvas { OverrideSorting: true } canvas when !isPassRoot:
                    _passes.Add(new CanvasPass
                    {
                        Root = rect,
                        SortingOrder = canvas.SortingOrder,
                        Matrix = matrix,
                        Rect = localRect,
                        Inherited = inherited,
                    });
                    return;
                case CanvasGroup g: group ??= g; break;
                case Button b: button ??= b; isControl = true; break;
                case ScrollArea: isControl = true; clips = true; break;
                case Slider or TextField: isControl = true; break;
            }
        }

        var alpha = inherited.Alpha;
        var blocks = inherited.BlocksRaycasts;
        if (group != null)
        {
            alpha *= group.Alpha;
            // Once a group above lets the pointer through, no group below can turn blocking back
            // on.
            blocks &= group.BlocksRaycasts;
        }
        var dims = button is { Interactable: false } && !inherited.Dimmed;
        if (dims) alpha *= DisabledButtonAlpha;

        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            switch (component)
            {
                // A graphic on the same object as a control catches the pointer even with
                // RaycastTarget off, so a button with only a Text can be clicked. Colour alpha 128
                // under a group alpha of 0.5 gives about 0.25.
                case Image image when image.Visible:
                    Emit(UiElementKind.Image, image, matrix, localRect, alpha * image.Color.A / 255f, alpha, inherited,
                        blocks && (image.RaycastTarget || isControl));
                    break;
                case Text text when text.Visible:
                    Emit(UiElementKind.Text, text, matrix, localRect, alpha * text.Color.A / 255f, alpha, inherited,
                        blocks && (text.RaycastTarget || isControl));
                    break;
                case Slider:
                    Emit(UiElementKind.Slider, component, matrix, localRect, alpha, alpha, inherited, blocks);
                    break;
                case TextField:
                    Emit(UiElementKind.TextField, component, matrix, localRect, alpha, alpha, inherited, blocks);
                    break;
            }
        }

        var forChildren = new Inherited(alpha, blocks, inherited.Clip, inherited.IsClipped, inherited.Dimmed || dims);
        if (clips)
        {
            // The clip binds only the children; the scroll area's own graphics keep the inherited
            // one. Nested scroll areas narrow it to the part they share.
            var bounds = localRect.Transform(matrix);
            forChildren = forChildren with { Clip = inherited.IsClipped ? inherited.Clip.Intersect(bounds) : bounds, IsClipped = true };
        }

        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            var size = child.SizeWithin(localRect.Size);
            var pivot = child.Pivot;
            // The pivot is the local origin: a 200 by 50 child with pivot (0.5, 0.5) spans from
            // (-100, -25) to (100, 25).
            var childRect = new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            Visit(child, child.LocalMatrixWithin(localRect) * matrix, childRect, forChildren, isPassRoot: false);
        }
    }

    private void Emit(UiElementKind kind, Component element, Matrix3x2 matrix, UiRect localRect, float alpha, float groupAlpha,
        Inherited inherited, bool raycast)
    {
        // Whatever a scroll area cuts away entirely is neither drawn nor hit.
        if (inherited.IsClipped && !Overlaps(inherited.Clip, localRect.Transform(matrix))) return;
        EnsureCapacity(ref _staging, _stagingCount + 1);
        _staging[_stagingCount++] = new UiDrawItem(kind, element, matrix, localRect, alpha, groupAlpha, inherited.Clip,
            inherited.IsClipped, raycast);
    }

    // Every element that could ever be drawn from the subtree: inactive objects and hidden graphics included.
    private static int CountElements(Transform transform)
    {
        // Counts the same four component types that Visit emits, so a new kind of element belongs
        // in both places.
        var count = 0;
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Image or Text or Slider or TextField) count++;
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) count += CountElements(children[i]);
        return count;
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap, so a row starting
    /// exactly where the clip ends is dropped.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static void EnsureCapacity(ref UiDrawItem[] items, int needed)
    {
        if (needed <= items.Length) return;
        // At least doubles, keeping the contents: 65 needed from 64 gives 128, while 300 needed
        // gives 300. The array is replaced, hence the ref.
        Array.Resize(ref items, Math.Max(needed, items.Length * 2));
    }
}
