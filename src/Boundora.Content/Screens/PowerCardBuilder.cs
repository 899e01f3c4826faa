using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.UI;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>The parts of a card that shows one power: its picture, its name and what it does.</summary>
public sealed record PowerCard(PopupFrame Frame, Image Picture, Text Name, Text Description)
{
    /// <summary>The power pictures by id − 1, for the screen to pick from.</summary>
    public static IEnumerable<string> PowerPictures()
    {
        for (var id = 1; id <= PowerIconArt.PowerCount; id++) yield return WheelArtNames.PowerIcon(id);
    }
}

/// <summary>One look for every popup that presents a power: the unlock and the free power a video won.</summary>
public static class PowerCardBuilder
{
    public static PowerCard Build(World world, string screenName, string title)
    {
        var frame = PopupBuilder.Build(world, screenName, title, cardHeight: 600f);
        var picture = Node("Img-Power", frame.Body).Place(V(0.5f, 0f), V(0f, 20f), V(170f, 170f), V(0.5f, 0f));
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var name = Node("Txt-PowerName", frame.Body).Place(V(0.5f, 0f), V(0f, 210f), V(540f, 56f), V(0.5f, 0f));
        var nameText = Label(name, "", 38f, PopupBuilder.Accent, TextAlign.Center);
        var desc = Node("Txt-PowerDesc", frame.Body).Place(V(0.5f, 0f), V(0f, 276f), V(540f, 48f), V(0.5f, 0f));
        var descText = Label(desc, "", 32f, PopupBuilder.BodyInk, TextAlign.Center, bold: false);
        return new PowerCard(frame, image, nameText, descText);
    }
}
