/*
 * Builds the large result cards that lie over the scene, one for each row of a table of looks, and
 * hands them to a ResultBanners object. Build makes a holder, stacks the cards in it at full size
 * with each one switched off, then assigns them to the object's fields by their position in the
 * table. The table's order and those assignments must therefore change together.
 */
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>The one look of the result banners, shown after each ball in a match and in practice.</summary>
public static class ResultBannerBuilder
{
    public const string HolderName = "ResultBanners";

    /// <summary>
    /// Must stay above Looks: static fields are initialised in the order they are written, so a
    /// table placed first would read this colour before it was set.
    /// </summary>
    private static readonly Color32 Ink = new(235, 242, 255);

    /// <summary>The banners in result order (Zero to Out): a caption, the big words, and the card's colour.</summary>
    private static readonly (string Name, string Caption, string Words, Color32 Face, Color32 WordsInk)[] Looks =
    {
        ("Zero", "NO RUN", "DOT BALL", new Color32(70, 84, 112, 236), Ink),
        ("One", "RUNNING", "1 RUN", new Color32(30, 140, 72, 236), Ink),
        ("Two", "RUNNING", "2 RUNS", new Color32(30, 140, 72, 236), Ink),
        ("Three", "RUNNING", "3 RUNS", new Color32(30, 140, 72, 236), Ink),
        ("Four", "BOUNDARY", "FOUR!", new Color32(36, 108, 214, 240), Ink),
        ("Six", "MAXIMUM", "SIX!", new Color32(242, 186, 52, 245), new Color32(20, 26, 46)),
        ("Extra", "+1 RUN", "EXTRA", new Color32(128, 78, 186, 236), Ink),
        ("Out", "WICKET", "OUT!", new Color32(200, 60, 50, 240), Ink),
    };

    /// <summary>The eight banners, big over the scene where the wheel stood, all hidden, handed to <paramref name="banners"/>.</summary>
    public static RectTransform Build(RectTransform parent, ResultBanners banners)
    {
        // Hung from the parent's top-left corner by its own centre, so it covers 20 to 420 across
        // and 566 to 734 down.
        var holder = Node(HolderName, parent).Place(V(0f, 0f), V(220f, 650f), V(400f, 168f), V(0.5f, 0.5f));
        var built = new GameObject[Looks.Length];
        for (var i = 0; i < Looks.Length; i++)
        {
            var look = Looks[i];
            var banner = Node("obj_Result_" + look.Name, holder);
            banner.Stretch();
            Panel(banner, look.Face, 36f, 4f, new Color32(255, 255, 255, 170));
            var caption = Node("Txt-Caption", banner);
            // The insets leave the caption 168 - 12 - 124 = 32 units of height and the big words
            // below 168 - 40 - 14 = 114.
            caption.Stretch(16f, 12f, 16f, 124f);
            // The caption takes the colour of the big words at alpha 200, so it is fainter than
            // they are and turns dark with them on the gold Six card.
            Label(caption, look.Caption, 22f, new Color32(look.WordsInk.R, look.WordsInk.G, look.WordsInk.B, 200), TextAlign.Center);
            var words = Node("Txt-Result", banner);
            words.Stretch(16f, 40f, 16f, 14f);
            var text = Label(words, look.Words, 84f, look.WordsInk, TextAlign.Center);
            text.ShadowColor = new Color32(0, 0, 0, 110);
            banner.GameObject.SetActive(false);
            built[i] = banner.GameObject;
        }
        // The indices are row numbers of Looks, for example 4 for "Four" and 6 for "Extra". Moving
        // a row without moving its index here puts the wrong card in a field, and nothing reports
        // it.
        banners.Zero = built[0];
        banners.One = built[1];
        banners.Two = built[2];
        banners.Three = built[3];
        banners.Four = built[4];
        banners.Six = built[5];
        banners.Extra = built[6];
        banners.Out = built[7];
        return holder;
    }
}
