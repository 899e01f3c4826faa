using System.Numerics;
using Boundora.Desktop.Rendering;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Desktop.Tests.Rendering;

/// <summary>Which scissor a UI element is drawn under, so that a list's rows do not switch it at every element.</summary>
public sealed class UiScissorTests : IDisposable
{
    private static readonly UiRect Row = new(100f, 200f, 400f, 60f);
    private readonly World _world = new(new WorldSetup());

    public void Dispose() => _world.Dispose();

    private UiDrawItem Item(UiElementKind kind, UiRect rect, UiRect? clip, float degrees = 0f)
    {
        var obj = new GameObject("Element", _world);
        Component element = kind == UiElementKind.Text ? obj.AddComponent<Text>() : obj.AddComponent<Image>();
        var centre = rect.Center;
        var local = new UiRect(-rect.Width / 2f, -rect.Height / 2f, rect.Width, rect.Height);
        var toCanvas = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre);
        return new UiDrawItem(kind, element, toCanvas, local, 1f, 1f, clip ?? default, clip is not null, false);
    }

    public static TheoryData<string, UiElementKind, UiRect, bool, float, bool, UiScissorNeed> Cases => new()
    {
        { "an unclipped picture inside the row's scissor keeps it", UiElementKind.Image, new UiRect(110f, 210f, 40f, 40f), false, 0f, true, UiScissorNeed.Keep },
        { "an unclipped picture reaching past the row's scissor leaves it", UiElementKind.Image, new UiRect(480f, 210f, 40f, 40f), false, 0f, true, UiScissorNeed.Viewport },
        { "a clipped picture wholly inside its clip needs no cut", UiElementKind.Image, new UiRect(110f, 210f, 40f, 40f), true, 0f, false, UiScissorNeed.Viewport },
        { "a clipped picture over its clip's edge is cut", UiElementKind.Image, new UiRect(110f, 240f, 40f, 40f), true, 0f, false, UiScissorNeed.Clip },
        { "a turned picture is judged by the corners it turns to", UiElementKind.Image, new UiRect(110f, 205f, 50f, 50f), true, 45f, false, UiScissorNeed.Clip },
        { "a clipped text is always cut, since letters may pass its rectangle", UiElementKind.Text, new UiRect(110f, 210f, 40f, 40f), true, 0f, true, UiScissorNeed.Clip },
        { "an unclipped text takes the viewport even inside the row", UiElementKind.Text, new UiRect(110f, 210f, 40f, 40f), false, 0f, true, UiScissorNeed.Viewport },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_element_keeps_the_scissor_on_only_when_drawing_under_it_changes_nothing(string what, UiElementKind kind,
        UiRect rect, bool clipped, float degrees, bool rowScissorOn, UiScissorNeed expected)
    {
        var item = Item(kind, rect, clipped ? Row : null, degrees);
        Assert.True(expected == UiScissor.For(item, rowScissorOn ? Row : null), what);
    }
}
