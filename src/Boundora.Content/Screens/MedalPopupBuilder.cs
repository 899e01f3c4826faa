/*
 * Builds two medal popups on the shared card from PopupBuilder: one announces a medal with a
 * picture and a line of text, the other shows a grid of levels above an explanation. Each method
 * builds the frame, switches its root off, adds the screen component and then hands it the nodes
 * it works with. Both return the root still inactive, so whoever opens the popup has to activate
 * it.
 */
using System.Globalization;
using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>"MedalUpScreen", shown when a new medal was reached, and "MedalInfoScreen", which explains the levels.</summary>
public static class MedalPopupBuilder
{
    public const string OkButtonName = "Btn-Ok";
    public const string BuyButtonName = "Btn-Buy";

    /// <summary>
    /// The figures are typed out, not taken from MedalDisplay, so a change to the points or to
    /// MaxLevel has to be repeated here.
    /// </summary>
    public const string MedalInfoText =
        "Every match you finish earns medal points:\n6 for first place down to 1 for sixth.\nEach new level adds a run to your starting score, up to 12.";

    public static GameObject BuildMedalUp(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.MedalUpScreen, "NEW MEDAL", cardHeight: 600f);
        var picture = Node("Img-MedalRank", frame.Body).Place(V(0.5f, 0f), V(0f, 16f), V(220f, 220f), V(0.5f, 0f));
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var text = Node("Txt-MedalRank", frame.Body).Place(V(0.5f, 0f), V(0f, 258f), V(540f, 60f), V(0.5f, 0f));
        var label = Label(text, "", 38f, PopupBuilder.Accent, TextAlign.Center);

        // Built inactive: its enable step reads the fields.
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<MedalUpScreen>();
        screen.MedalRankText = label;
        screen.MedalRankImage = image;
        // The image has no texture yet, so the screen is given the medal texture names along with
        // it.
        screen.RankImages = MedalArt.Names();
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        return frame.Root.GameObject;
    }

    public static GameObject BuildMedalInfo(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.MedalInfoScreen, "MEDALS", cardWidth: 660f, cardHeight: 640f);
        // Switched off before the component is added, so LevelMarks and BuyButton are filled
        // before an enable step can run.
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<MedalInfoScreen>();
        const int perRow = 6;
        const float cell = 96f;
        for (var level = 1; level <= MedalDisplay.MaxLevel; level++)
        {
            // Levels count from 1, columns and rows from 0: level 8 gives column 1, row 1, so x is
            // (1 - 2.5) * 96 = -144 and y is 10 + 130 = 140.
            var column = (level - 1) % perRow;
            var row = (level - 1) / perRow;
            var slot = Node("Level-" + level.ToString(CultureInfo.InvariantCulture), frame.Body)
                .Place(V(0.5f, 0f), V((column - (perRow - 1) / 2f) * cell, 10f + row * 130f), V(cell - 8f, 124f), V(0.5f, 0f));
            var mark = Node("Img-Mark", slot);
            mark.Stretch();
            Panel(mark, PopupBuilder.Accent.WithAlpha(70), 18f, 3f, PopupBuilder.Accent);
            // Added in level order, so a level's mark sits at index level - 1.
            screen.LevelMarks.Add(mark.GameObject);
            var medal = Node("Img-Medal", slot).Place(V(0.5f, 0f), V(0f, 6f), V(78f, 78f), V(0.5f, 0f));
            var image = medal.GameObject.AddComponent<Image>();
            image.TextureName = MedalArt.Name(MedalDisplay.PictureIndex(level));
            image.RaycastTarget = false;
            var caption = Node("Txt-Level", slot).Place(V(0.5f, 1f), V(0f, -6f), V(cell, 30f), V(0.5f, 1f));
            Label(caption, level.ToString(CultureInfo.InvariantCulture), 24f, PopupBuilder.BodyInk, TextAlign.Center);
        }
        // Pinned to the bottom of a body 640 - 80 - 130 = 430 high, so it covers 280 to 430. Two
        // rows of slots end at 264; a third would reach 394 and collide with it.
        var text = Node("Txt-Info", frame.Body).Place(V(0.5f, 1f), V(0f, 0f), V(580f, 150f), V(0.5f, 1f));
        Label(text, MedalInfoText, 28f, PopupBuilder.BodyInk, TextAlign.Center, bold: false);
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 2)).OnClick += screen.OnOkButtonPressed;
        var buy = PopupBuilder.Button(frame.Buttons, BuyButtonName, "Buy", PopupBuilder.Neutral, PopupBuilder.RowSlot(1, 2));
        buy.OnClick += screen.OnBuyButtonPressed;
        screen.BuyButton = buy.GameObject;
        return frame.Root.GameObject;
    }
}
