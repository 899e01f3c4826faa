using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>Finds widgets by path and presses them without a mouse: for tests and headless runs.</summary>
public static class UiQuery
{
    /// <summary>
    /// The object at a path of names from a root, such as "Canvas/Panel/Btn-Play". Where names repeat, the first
    /// match in sibling order wins; objects queued for destruction are passed over.
    /// </summary>
    public static GameObject? Find(World world, string path)
    {
        var end = path.IndexOf('/');
        var first = end < 0 ? path : path[..end];
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.Name != first || root.IsDestroyQueued) continue;
            var found = end < 0 ? root : FindBelow(root.Transform, path, end + 1);
            if (found != null) return found;
        }
        return null;
    }

    public static T? Find<T>(World world, string path) where T : class => Find(world, path)?.GetComponent<T>();

    /// <summary>Clicks the button at the path as the pointer would; false when it cannot be clicked.</summary>
    public static bool Click(World world, string path) => RequireButton(world, path).Click();

    /// <summary>
    /// Puts the pointer on the centre of the object at the path and presses and releases it; the next tick delivers
    /// the tap through hit testing, so whatever lies in front of the object takes it.
    /// </summary>
    public static void Tap(World world, string path)
    {
        var target = Find(world, path) ?? throw new InvalidOperationException($"No object at '{path}'.");
        var rect = target.RectTransform ?? throw new InvalidOperationException($"'{path}' is not a UI object.");
        var input = world.Input;
        input.PointerPosition = Vector2.Transform(rect.LocalRect.Center, rect.LocalToCanvas);
        input.PointerPressed = true;
        input.PointerReleased = true;
        input.PointerHeld = false;
    }

    private static Button RequireButton(World world, string path)
    {
        var target = Find(world, path) ?? throw new InvalidOperationException($"No object at '{path}'.");
        return target.GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' has no button.");
    }

    private static GameObject? FindBelow(Transform parent, string path, int start)
    {
        var end = path.IndexOf('/', start);
        var name = path.AsSpan(start, (end < 0 ? path.Length : end) - start);
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!name.SequenceEqual(child.Name) || child.IsDestroyQueued) continue;
            var found = end < 0 ? child : FindBelow(child.Transform, path, end + 1);
            if (found != null) return found;
        }
        return null;
    }
}
