using System.Numerics;
using Boundora.Engine.Input;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

/// <summary>
/// The widget the keyboard acts on. Only a widget the pointer could press takes the focus: an interactable button,
/// slider or text field, drawn, whose centre a press would reach (a popup's dim keeps the screen below out of reach).
/// Arrows go to the nearest such widget in their direction; Tab and Shift+Tab step through reading order.
/// </summary>
internal sealed class KeyboardFocus
{
    // Being off to the side counts for more than being far, so an arrow keeps to its row or column.
    private const float SidewaysWeight = 2f;

    private Behaviour[] _candidates = new Behaviour[32];
    private UiRect[] _bounds = new UiRect[32];
    private int _count;

    public Behaviour? Current { get; set; }

    /// <summary>The current widget still takes input and a press on its centre still reaches it.</summary>
    public bool IsCurrentValid(UiDrawList list) => Current != null && UiControls.TakesInput(Current) && IsReachable(list, Current);

    public void Move(NavigationMove move, UiDrawList list)
    {
        Collect(list);
        if (_count == 0)
        {
            Current = null;
            return;
        }
        var at = Array.IndexOf(_candidates, Current, 0, _count);
        if (at < 0)
        {
            Current = _candidates[move == NavigationMove.Previous ? _count - 1 : 0];
            return;
        }
        Current = move switch
        {
            NavigationMove.Next => _candidates[(at + 1) % _count],
            NavigationMove.Previous => _candidates[(at + _count - 1) % _count],
            _ => Nearest(at, Direction(move)) ?? Current,
        };
    }

    /// <summary>The canvas bounds of a widget.</summary>
    public static UiRect BoundsOf(Behaviour control) => control.GameObject.RectTransform?.CanvasBounds ?? default;

    private void Collect(UiDrawList list)
    {
        Array.Clear(_candidates, 0, _count);
        _count = 0;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            if (!items[i].IsRaycastTarget) continue;
            var control = UiControls.Find(items[i].GameObject);
            if (control == null || Array.IndexOf(_candidates, control, 0, _count) >= 0) continue;
            if (!UiControls.TakesInput(control) || !IsReachable(list, control)) continue;
            Insert(control, BoundsOf(control));
        }
    }

    // A press on the widget's centre must land on the widget itself: a child control there, or anything in front, is what
    // the pointer would press instead.
    private static bool IsReachable(UiDrawList list, Behaviour control)
    {
        if (control.GameObject.RectTransform is not { } rect) return false;
        var hit = list.HitTest(rect.CanvasBounds.Center);
        return hit >= 0 && UiControls.Find(list[hit].GameObject) == control;
    }

    // Insertion into reading order: the candidates are few, and the row test is not a strict order a sort could rely on.
    private void Insert(Behaviour control, UiRect bounds)
    {
        if (_count == _candidates.Length)
        {
            Array.Resize(ref _candidates, _count * 2);
            Array.Resize(ref _bounds, _count * 2);
        }
        var at = _count;
        while (at > 0 && ReadsBefore(bounds, _bounds[at - 1]))
        {
            _candidates[at] = _candidates[at - 1];
            _bounds[at] = _bounds[at - 1];
            at--;
        }
        _candidates[at] = control;
        _bounds[at] = bounds;
        _count++;
    }

    /// <summary>Top to bottom, and left to right along a row: widgets whose centres are within half a height share a row.</summary>
    internal static bool ReadsBefore(UiRect a, UiRect b)
    {
        var rise = a.Center.Y - b.Center.Y;
        if (MathF.Abs(rise) > MathF.Min(a.Height, b.Height) / 2f) return rise < 0f;
        return a.Center.X < b.Center.X;
    }

    private Behaviour? Nearest(int from, Vector2 direction)
    {
        var origin = _bounds[from].Center;
        Behaviour? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _count; i++)
        {
            if (i == from) continue;
            var offset = _bounds[i].Center - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 0.5f) continue;
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + SidewaysWeight * sideways;
            if (score >= bestScore) continue;
            bestScore = score;
            best = _candidates[i];
        }
        return best;
    }

    private static Vector2 Direction(NavigationMove move) => move switch
    {
        NavigationMove.Up => new Vector2(0f, -1f),
        NavigationMove.Down => new Vector2(0f, 1f),
        NavigationMove.Left => new Vector2(-1f, 0f),
        _ => new Vector2(1f, 0f),
    };
}
