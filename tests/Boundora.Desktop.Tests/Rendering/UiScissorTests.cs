/*
 * Checks the choice made for each UI element: keep the scissor now on, go back to the viewport, or
 * set the element's own clip. Item builds a draw item from a rectangle on the canvas, and
 * UiScissor.For judges it against the scissor given as active. A plain upright picture can be
 * cropped instead of cut, so the crop it returns is checked too. The last test covers the matching
 * cut in the texture's source rectangle.
 */
using System.Numerics;
using Boundora.Desktop.Rendering;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Raylib_cs;
using Image = Boundora.Engine.UI.Image;

namespace Boundora.Desktop.Tests.Rendering;

/// <summary>Which scissor a UI element is drawn under, so that a list's rows and a kit's garments do not switch it at every element.</summary>
public sealed class UiScissorTests : IDisposable
{
    /// <summary>
    /// Spans x 100 to 500 and y 200 to 260; it serves both as an element's clip and as the scissor
    /// already on.
    /// </summary>
    private static readonly UiRect Row = new(100f, 200f, 400f, 60f);
    private readonly World _world = new(new WorldSetup());

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The rounded and outlined kinds each differ from the plain picture in one property, so a case
    /// shows which one rules out cropping.
    /// </summary>
    public enum Element { Picture, RoundedPicture, OutlinedPicture, Label }

    /// <summary>
    /// Takes the rectangle as it should appear on the canvas before turning and works back to local
    /// coordinates. A null clip marks the item as unclipped.
    /// </summary>
    private UiDrawItem Item(Element kind, UiRect rect, UiRect? clip, float degrees = 0f)
    {
        var obj = new GameObject("Element", _world);
        Component element = kind == Element.Label ? obj.AddComponent<Text>() : obj.AddComponent<Image>();
        if (element is Image image)
        {
            image.Shape = kind == Element.RoundedPicture ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
            image.OutlineWidth = kind == Element.OutlinedPicture ? 2f : 0f;
        }
        // Scaled by two, so that a crop in the element's own coordinates differs from the canvas clip.
        var local = new UiRect(-rect.Width / 4f, -rect.Height / 4f, rect.Width / 2f, rect.Height / 2f);
        // Applied from left to right: scale, turn, move. The local rectangle is centred on the
        // origin, so it turns about its own middle. For a 40 by 40 picture at (110, 210), local
        // -10 to 10 becomes -20 to 20 and then moves to the centre (130, 230).
        var toCanvas = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(rect.Center);
        return new UiDrawItem(kind == Element.Label ? UiElementKind.Text : UiElementKind.Image, element, toCanvas, local, 1f, 1f,
            clip ?? default, clip is not null, false);
    }

    /// <summary>
    /// Each row gives the wording for a failure, the kind, its rectangle, whether Row clips it, its
    /// turn in degrees, whether Row's scissor is on, and then the expected need and crop. In the
    /// turned case the 50 by 50 square would fit upright, from y 205 to 255, but at 45 degrees its
    /// corners reach about 35.4 from the centre, from 194.6 to 265.4, past both edges of the row.
    /// </summary>
    public static TheoryData<string, Element, UiRect, bool, float, bool, UiScissorNeed, bool> Cases => new()
    {
        { "an unclipped picture inside the row's scissor keeps it", Element.Picture, new UiRect(110f, 210f, 40f, 40f), false, 0f, true, UiScissorNeed.Keep, false },
        { "an unclipped picture reaching past the row's scissor leaves it", Element.Picture, new UiRect(480f, 210f, 40f, 40f), false, 0f, true, UiScissorNeed.Viewport, false },
        { "a clipped picture wholly inside its clip needs no cut", Element.Picture, new UiRect(110f, 210f, 40f, 40f), true, 0f, false, UiScissorNeed.Viewport, false },
        { "an upright plain picture over its clip's edge is cropped, under no scissor", Element.Picture, new UiRect(110f, 240f, 40f, 40f), true, 0f, false, UiScissorNeed.Viewport, true },
        { "a cropped picture keeps the scissor on when its crop lies inside it", Element.Picture, new UiRect(110f, 240f, 40f, 40f), true, 0f, true, UiScissorNeed.Keep, true },
        { "a rounded picture over its clip's edge is cut", Element.RoundedPicture, new UiRect(110f, 240f, 40f, 40f), true, 0f, false, UiScissorNeed.Clip, false },
        { "an outlined picture over its clip's edge is cut", Element.OutlinedPicture, new UiRect(110f, 240f, 40f, 40f), true, 0f, false, UiScissorNeed.Clip, false },
        { "a turned picture is judged by the corners it turns to, and cut", Element.Picture, new UiRect(110f, 205f, 50f, 50f), true, 45f, false, UiScissorNeed.Clip, false },
        { "a clipped text is always cut, since letters may pass its rectangle", Element.Label, new UiRect(110f, 210f, 40f, 40f), true, 0f, true, UiScissorNeed.Clip, false },
        { "an unclipped text takes the viewport even inside the row", Element.Label, new UiRect(110f, 210f, 40f, 40f), false, 0f, true, UiScissorNeed.Viewport, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_element_keeps_the_scissor_on_only_when_drawing_under_it_changes_nothing(string what, Element kind,
        UiRect rect, bool clipped, float degrees, bool rowScissorOn, UiScissorNeed expected, bool cropped)
    {
        var item = Item(kind, rect, clipped ? Row : null, degrees);
        // Null stands for no scissor being on.
        var choice = UiScissor.For(item, rowScissorOn ? Row : null);
        // Need and crop are checked together, since Keep and Viewport can each come with a crop or
        // without.
        Assert.True(expected == choice.Need && cropped == choice.Crop.HasValue, $"{what}: {choice}");
        // The crop is in the element's local coordinates, at half the canvas scale, so it has to
        // be transformed before it can be compared. It equals the whole clip, not just the part
        // that overlaps the picture.
        if (choice.Crop is not { } crop) return;
        // The crop, taken back to the canvas, is the clip.
        Assert.Equal(Row, crop.Transform(item.LocalToCanvas));
    }

    [Fact]
    public void A_cropped_texture_shows_the_part_of_its_source_under_the_shown_part_of_its_rectangle()
    {
        var source = new Rectangle(0, 0, 64, 32);
        var drawn = new UiRect(10f, 20f, 100f, 50f);

        // With nothing hidden the source must come back unchanged.
        Assert.Equal(source, UiShapes.CroppedSource(source, drawn, drawn));
        // The shown part starts halfway along both sides, (60 - 10) / 100 and (45 - 20) / 50, and
        // is half as large, so the source starts at (32, 16) and measures 32 by 16.
        var lowerRight = UiShapes.CroppedSource(source, drawn, new UiRect(60f, 45f, 50f, 25f));
        Assert.Equal(new Rectangle(32, 16, 32, 16), lowerRight);
    }
}
