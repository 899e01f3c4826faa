/*
 * Lays out the player statistics card from top to bottom and hands each value label to the screen
 * component, which is added while the root is inactive. A running y, measured down from the top of
 * the body, links the helpers: Section takes it and returns where the rows start, Row advances it
 * by reference, and PlaceCell only reads it. The labels start empty, and the root is returned
 * inactive with Back and Share already wired.
 */
using Boundora.Content.Teams;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Stats;
using Boundora.Shell;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>
/// The statistics screen: a full-height card with the player's flag and name, then label and value rows grouped
/// as the career, each timed format, and the finishing places with the average place.
/// </summary>
public static class PlayerStatsScreenBuilder
{
    public const string BackButtonName = "Btn-Back";
    public const string ShareButtonName = "Btn-Share";

    private const float CardWidth = 660f;
    private const float CardHeight = 1200f;
    /// <summary>
    /// The 72 is the 36 that PopupBuilder.Card insets the body on each side, so the two have to
    /// change together.
    /// </summary>
    private const float BodyWidth = CardWidth - 72f;
    private const float SectionHeader = 40f;
    private const float RowHeight = 38f;
    private const float SectionGap = 12f;
    private const float PlaceCellHeight = 44f;

    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 Shade = new(255, 255, 255, 14);
    private static readonly Color32 Hairline = new(242, 186, 52, 120);

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.PlayerStatsScreen, "Player Stats", CardWidth, CardHeight);
        // Off before the component is added, so its flag list and labels are all in place before
        // an enable step can run.
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<PlayerStatsScreen>();
        screen.TeamFlagImages = TeamRoster.TeamFlagImages();
        var body = frame.Body;

        screen.PlayerNameText = BuildPlayerRow(body);
        // Starts at 88, a gap below the player row; the 76 repeats the height set in
        // BuildPlayerRow.
        var y = 76f + SectionGap;

        // These calls must stay in screen order, because each one starts where the last left y.
        // Here the header covers 88 to 128 and the three rows end at 242.
        y = Section(body, "Career", y);
        // The field's name is also the node's name, so renaming the field renames the node.
        screen.TotalRunText = Row(body, nameof(PlayerStatsScreen.TotalRunText), "Runs", ref y, shaded: false);
        screen.TotalFourText = Row(body, nameof(PlayerStatsScreen.TotalFourText), "Fours", ref y, shaded: true);
        screen.TotalSixText = Row(body, nameof(PlayerStatsScreen.TotalSixText), "Sixes", ref y, shaded: false);

        // The gap goes in before the heading; Career already had its own in the starting y.
        y = Section(body, "T10", y + SectionGap);
        screen.HighScoreT10Text = Row(body, nameof(PlayerStatsScreen.HighScoreT10Text), "High score", ref y, shaded: false);
        screen.HighFourT10Text = Row(body, nameof(PlayerStatsScreen.HighFourT10Text), "Most fours in an innings", ref y, shaded: true);
        screen.HighSixT10Text = Row(body, nameof(PlayerStatsScreen.HighSixT10Text), "Most sixes in an innings", ref y, shaded: false);

        y = Section(body, "T20", y + SectionGap);
        screen.HighScoreT20Text = Row(body, nameof(PlayerStatsScreen.HighScoreT20Text), "High score", ref y, shaded: false);
        screen.HighFourT20Text = Row(body, nameof(PlayerStatsScreen.HighFourT20Text), "Most fours in an innings", ref y, shaded: true);
        screen.HighSixT20Text = Row(body, nameof(PlayerStatsScreen.HighSixT20Text), "Most sixes in an innings", ref y, shaded: false);

        y = Section(body, "ODI", y + SectionGap);
        screen.HighScoreODIText = Row(body, nameof(PlayerStatsScreen.HighScoreODIText), "High score", ref y, shaded: false);
        screen.HighFourODIText = Row(body, nameof(PlayerStatsScreen.HighFourODIText), "Most fours in an innings", ref y, shaded: true);
        screen.HighSixODIText = Row(body, nameof(PlayerStatsScreen.HighSixODIText), "Most sixes in an innings", ref y, shaded: false);

        y = Section(body, "Finishing places", y + SectionGap);
        // Three cells share one line, so they leave y alone and it is moved by hand after each
        // line.
        screen.FirstPlaceText = PlaceCell(body, nameof(PlayerStatsScreen.FirstPlaceText), "1st", 0, y);
        screen.SecondPlaceText = PlaceCell(body, nameof(PlayerStatsScreen.SecondPlaceText), "2nd", 1, y);
        screen.ThirdPlaceText = PlaceCell(body, nameof(PlayerStatsScreen.ThirdPlaceText), "3rd", 2, y);
        y += PlaceCellHeight + 6f;
        screen.FourthPlaceText = PlaceCell(body, nameof(PlayerStatsScreen.FourthPlaceText), "4th", 0, y);
        screen.FifthPlaceText = PlaceCell(body, nameof(PlayerStatsScreen.FifthPlaceText), "5th", 1, y);
        screen.SixthPlaceText = PlaceCell(body, nameof(PlayerStatsScreen.SixthPlaceText), "6th", 2, y);
        y += PlaceCellHeight + 8f;
        // This row ends at 932 in a body 1200 - 80 - 130 = 990 high, so 58 is left for further
        // rows.
        screen.AverageRankText = Row(body, nameof(PlayerStatsScreen.AverageRankText), "Average place", ref y, shaded: true);

        var back = PopupBuilder.Button(frame.Buttons, BackButtonName, "Back", PopupBuilder.Stop, PopupBuilder.RowSlot(0, 2));
        back.OnClick += screen.OnBackButtonPressed;
        PopupBuilder.Button(frame.Buttons, ShareButtonName, "Share", PopupBuilder.Neutral, PopupBuilder.RowSlot(1, 2)).OnClick += screen.OnShareButtonClicked;
        return frame.Root.GameObject;
    }

    private static Text BuildPlayerRow(RectTransform body)
    {
        var row = Node("PlayerRow", body).Place(V(0.5f, 0f), V(0f, 0f), V(BodyWidth, 76f), V(0.5f, 0f));
        Panel(row, Shade, 22f, 2f, Hairline);
        // The name starts 124 in to leave room for the flag, and is 444 wide, so it ends at 568,
        // 20 short of the row's right edge.
        var name = Node(nameof(PlayerStatsScreen.PlayerNameText), row).Place(V(0f, 0.5f), V(124f, 0f), V(BodyWidth - 144f, 60f), V(0f, 0.5f));
        var text = Label(name, "", 40f, Color32.White, TextAlign.Left);
        // A child of the name, placed by its own right edge 18 to the left of it: it covers 22 to
        // 106 of the row and moves with the name.
        var flag = Node(PlayerStatsScreen.FlagImageName, name).Place(V(0f, 0.5f), V(-18f, 0f), V(84f, 56f), V(1f, 0.5f));
        var image = flag.GameObject.AddComponent<Image>();
        // Gives the image a texture before anything sets the player's own team.
        image.TextureName = TextureNames.Flag(UserProfile.DefaultTeam);
        image.OutlineWidth = 2f;
        image.OutlineColor = new Color32(255, 255, 255, 210);
        image.RaycastTarget = false;
        return text;
    }

    /// <summary>A group's heading with a gold rule under it; returns where its first row goes.</summary>
    private static float Section(RectTransform body, string title, float y)
    {
        var header = Node("Section-" + title, body).Place(V(0.5f, 0f), V(0f, y), V(BodyWidth, SectionHeader), V(0.5f, 0f));
        var label = Node("Txt-Section", header);
        label.Stretch(8f, 0f, 8f, 4f);
        Label(label, title, 30f, Gold, TextAlign.Left);
        // Lies along the header's bottom edge; the label's bottom inset of 4 keeps the text clear
        // of this 2-high line.
        var rule = Node("Rule", header).Place(V(0.5f, 1f), V(0f, 0f), V(BodyWidth, 2f), V(0.5f, 1f));
        Panel(rule, Hairline, 1f);
        return y + SectionHeader;
    }

    /// <summary>
    /// Places one line at y, then moves y to the line below. The label returned is the value, not
    /// the caption.
    /// </summary>
    private static Text Row(RectTransform body, string valueName, string caption, ref float y, bool shaded)
    {
        var row = Node("Row-" + valueName, body).Place(V(0.5f, 0f), V(0f, y), V(BodyWidth, RowHeight), V(0.5f, 0f));
        if (shaded) Panel(row, Shade, 10f);
        var label = Node("Txt-Caption", row);
        // The caption covers 16 to 428 of the 588 and the value 438 to 572, so a long caption has
        // 412 to fit in.
        label.Stretch(16f, 0f, 160f, 0f);
        Label(label, caption, 28f, PopupBuilder.BodyInk, TextAlign.Left, bold: false);
        var value = Node(valueName, row);
        value.Stretch(BodyWidth - 150f, 0f, 16f, 0f);
        y += RowHeight;
        return Label(value, "", 30f, Color32.White, TextAlign.Right);
    }

    /// <summary>One of the six place counts, three to a line.</summary>
    private static Text PlaceCell(RectTransform body, string valueName, string place, int column, float y)
    {
        const float gap = 12f;
        // Two gaps come off before dividing: (588 - 24) / 3 = 188, so the columns start at 0, 200
        // and 400 and the last ends exactly at 588.
        var width = (BodyWidth - 2f * gap) / 3f;
        var cell = Node("Cell-" + valueName, body).Place(V(0f, 0f), V(column * (width + gap), y), V(width, PlaceCellHeight), V(0f, 0f));
        Panel(cell, Shade, 14f, 1.5f, Hairline);
        var label = Node("Txt-Place", cell);
        label.Stretch(14f, 0f, width / 2f, 0f);
        Label(label, place, 28f, PopupBuilder.Accent, TextAlign.Left);
        var value = Node(valueName, cell);
        value.Stretch(width / 2f, 0f, 14f, 0f);
        return Label(value, "", 30f, Color32.White, TextAlign.Right);
    }
}
