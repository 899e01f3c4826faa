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

    private const float CardWidth = 660f;
    private const float CardHeight = 1200f;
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
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<PlayerStatsScreen>();
        screen.teamFlagImages = TeamRoster.TeamFlagImages();
        var body = frame.Body;

        screen.txt_PlayerName = BuildPlayerRow(body);
        var y = 76f + SectionGap;

        y = Section(body, "Career", y);
        screen.txt_TotalRun = Row(body, nameof(PlayerStatsScreen.txt_TotalRun), "Runs", ref y, shaded: false);
        screen.txt_TotalFour = Row(body, nameof(PlayerStatsScreen.txt_TotalFour), "Fours", ref y, shaded: true);
        screen.txt_TotalSix = Row(body, nameof(PlayerStatsScreen.txt_TotalSix), "Sixes", ref y, shaded: false);

        y = Section(body, "T10", y + SectionGap);
        screen.txt_HighScore_T10 = Row(body, nameof(PlayerStatsScreen.txt_HighScore_T10), "High score", ref y, shaded: false);
        screen.txt_HighFourT10 = Row(body, nameof(PlayerStatsScreen.txt_HighFourT10), "Most fours in an innings", ref y, shaded: true);
        screen.txt_HighSixT10 = Row(body, nameof(PlayerStatsScreen.txt_HighSixT10), "Most sixes in an innings", ref y, shaded: false);

        y = Section(body, "T20", y + SectionGap);
        screen.txt_HighScore_T20 = Row(body, nameof(PlayerStatsScreen.txt_HighScore_T20), "High score", ref y, shaded: false);
        screen.txt_HighFourT20 = Row(body, nameof(PlayerStatsScreen.txt_HighFourT20), "Most fours in an innings", ref y, shaded: true);
        screen.txt_HighSixT20 = Row(body, nameof(PlayerStatsScreen.txt_HighSixT20), "Most sixes in an innings", ref y, shaded: false);

        y = Section(body, "ODI", y + SectionGap);
        screen.txt_HighScore_ODI = Row(body, nameof(PlayerStatsScreen.txt_HighScore_ODI), "High score", ref y, shaded: false);
        screen.txt_HighFourODI = Row(body, nameof(PlayerStatsScreen.txt_HighFourODI), "Most fours in an innings", ref y, shaded: true);
        screen.txt_HighSixODI = Row(body, nameof(PlayerStatsScreen.txt_HighSixODI), "Most sixes in an innings", ref y, shaded: false);

        y = Section(body, "Finishing places", y + SectionGap);
        screen.txt_1stRank = PlaceCell(body, nameof(PlayerStatsScreen.txt_1stRank), "1st", 0, y);
        screen.txt_2ndRank = PlaceCell(body, nameof(PlayerStatsScreen.txt_2ndRank), "2nd", 1, y);
        screen.txt_3rdRank = PlaceCell(body, nameof(PlayerStatsScreen.txt_3rdRank), "3rd", 2, y);
        y += PlaceCellHeight + 6f;
        screen.txt_4thRank = PlaceCell(body, nameof(PlayerStatsScreen.txt_4thRank), "4th", 0, y);
        screen.txt_5thRank = PlaceCell(body, nameof(PlayerStatsScreen.txt_5thRank), "5th", 1, y);
        screen.txt_6thRank = PlaceCell(body, nameof(PlayerStatsScreen.txt_6thRank), "6th", 2, y);
        y += PlaceCellHeight + 8f;
        screen.txt_AverageRank = Row(body, nameof(PlayerStatsScreen.txt_AverageRank), "Average place", ref y, shaded: true);

        var back = PopupBuilder.Button(frame.Buttons, BackButtonName, "Back", PopupBuilder.Stop, PopupBuilder.RowSlot(0, 1));
        back.OnClick += screen.OnBackButtonPressed;
        return frame.Root.GameObject;
    }

    private static Text BuildPlayerRow(RectTransform body)
    {
        var row = Node("PlayerRow", body).Place(V(0.5f, 0f), V(0f, 0f), V(BodyWidth, 76f), V(0.5f, 0f));
        Panel(row, Shade, 22f, 2f, Hairline);
        var name = Node(nameof(PlayerStatsScreen.txt_PlayerName), row).Place(V(0f, 0.5f), V(124f, 0f), V(BodyWidth - 144f, 60f), V(0f, 0.5f));
        var text = Label(name, "", 40f, Color32.White, TextAlign.Left);
        var flag = Node(PlayerStatsScreen.FlagImageName, name).Place(V(0f, 0.5f), V(-18f, 0f), V(84f, 56f), V(1f, 0.5f));
        var image = flag.GameObject.AddComponent<Image>();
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
        var rule = Node("Rule", header).Place(V(0.5f, 1f), V(0f, 0f), V(BodyWidth, 2f), V(0.5f, 1f));
        Panel(rule, Hairline, 1f);
        return y + SectionHeader;
    }

    private static Text Row(RectTransform body, string valueName, string caption, ref float y, bool shaded)
    {
        var row = Node("Row-" + valueName, body).Place(V(0.5f, 0f), V(0f, y), V(BodyWidth, RowHeight), V(0.5f, 0f));
        if (shaded) Panel(row, Shade, 10f);
        var label = Node("Txt-Caption", row);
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
