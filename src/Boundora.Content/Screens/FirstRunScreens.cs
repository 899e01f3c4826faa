/*
 * Builds the two screens a player passes through first, the choice of a team and the entry of a
 * name, and registers both by screen name. The team screen is a grid of flag buttons made from
 * TeamRoster, where a press passes the team's code to TeamChoiceScreen. The name screen gives
 * NameEntryPanel the flag pictures, the suggested names and the input field. Both roots are hidden
 * before their component is added and are returned hidden, so the caller shows them once the
 * wiring is complete.
 */
using Boundora.Content.Teams;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.FirstRun;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>The packaged screens of the team choice and the name entry.</summary>
public static class FirstRunScreens
{
    public const string FlagPanelName = "FlagParentPanel";
    public const string TeamNameLabelName = "Txt-TeamName";
    public const string FaceName = "Face";
    public const string FlagName = "Img-Flag";
    public const string OkButtonName = "Btn-OK";
    public const string RandomButtonName = "Btn-Random";
    public const string NameNeededName = "Txt-NameNeeded";
    public const string NameNeededText = "Enter a name, or press Random";
    /// <summary>
    /// Repeats the shared cross's name, so it follows any change made there.
    /// </summary>
    public const string CloseButtonName = PopupCloseCross.Name;
    public const string InputFieldName = "InputField";
    public const string TeamCodeLabelName = "Txt-TeamCode";

    /// <summary>
    /// BuildTeamChoice takes both the column and the row of a tile from this number, so a change
    /// here rearranges the grid, but the popup's width has to allow for it.
    /// </summary>
    private const int Columns = 2;
    private const float TileWidth = 270f;
    private const float TileHeight = 150f;
    private const float TileGap = 14f;

    private static readonly Color32 Navy = new(10, 22, 46);
    private static readonly Color32 Gold = new(242, 186, 52);

    /// <summary>The names the Random button draws from: short, and free of "-" so they split cleanly.</summary>
    public static readonly IReadOnlyList<string> SuggestedNames =
    [
        "Arjun", "Mia", "Kabir", "Zara", "Leo", "Aisha", "Rohan", "Chloe", "Omar", "Priya",
        "Finn", "Nadia", "Sami", "Ella", "Tariq", "Ivy", "Dev", "Lila", "Hugo", "Noor",
        "Max", "Anya", "Ravi", "Tess", "Bilal", "Ruby", "Jai", "Maya", "Kian", "Sana",
        "Ollie", "Ishan", "Nia", "Zane", "Kavya", "Theo", "Amara", "Yusuf", "Cleo", "Arlo",
    ];

    /// <summary>
    /// Stores the builders under their names; neither screen is built at this point.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.CountrySelectScreen, BuildTeamChoice);
        resources.RegisterPrefab(ScreenNames.EnterNamePanel, BuildNameEntry);
    }

    private static GameObject BuildTeamChoice(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.CountrySelectScreen, "Choose your team", 660f, 1060f);
        var root = frame.Root.GameObject;
        // Fields first, then the first enable: the screen reads its flags as it shows.
        root.SetActive(false);
        frame.MainContent.GameObject.AddComponent<NarrowScreenScaling>();
        var screen = root.AddComponent<TeamChoiceScreen>();

        var grid = Node(FlagPanelName, frame.Body);
        grid.Stretch(0f, 20f, 0f, 0f);
        var teams = TeamRoster.Teams;
        // Two tiles and one gap make 2 * 270 + 14 = 554. Half of that is taken off x below, which
        // centres the grid on its anchor.
        var gridWidth = Columns * TileWidth + (Columns - 1) * TileGap;
        for (var i = 0; i < teams.Count; i++)
        {
            var team = teams[i];
            // Fills the grid row by row. Tile 3 is in column 1 and row 1, so x is 284 - 277 = 7
            // and y is 164. These are top left corners, matching the tile's pivot.
            var x = (i % Columns) * (TileWidth + TileGap) - gridWidth / 2f;
            var y = (i / Columns) * (TileHeight + TileGap);
            var tile = BuildFlagTile(grid, team, V(x, y));
            // Declared inside the loop, so each handler keeps the code of its own tile.
            var code = team.Code;
            tile.OnClick += () => screen.OnFlagImagePresssed(code);
        }
        screen.FlagParentPanel = grid.GameObject;

        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOKButtonPressed;
        PopupCloseCross.Build(frame.MainContent).OnClick += screen.OnCloseButtonPressed;
        return root;
    }

    /// <summary>A flag button named by the team code: the gold mark behind a navy face, the flag, and the team's name.</summary>
    private static Button BuildFlagTile(RectTransform grid, TeamInfo team, System.Numerics.Vector2 topLeft)
    {
        var tile = Node(team.Code, grid).Place(V(0.5f, 0f), topLeft, V(TileWidth, TileHeight), V(0f, 0f));
        // The mark is added before the face and so lies behind it. The face is inset by 7, which
        // leaves a gold border of that width when the mark is shown.
        var mark = Node(TeamChoiceScreen.SelectedMarkName, tile);
        mark.Stretch();
        Panel(mark, Gold, 26f);
        // No team is marked at the start; the mark's name comes from TeamChoiceScreen, so the two
        // must agree on it.
        mark.GameObject.SetActive(false);

        var face = Node(FaceName, tile);
        face.Stretch(7f, 7f, 7f, 7f);
        var faceImage = Panel(face, Navy, 20f, 2f, new Color32(255, 255, 255, 60));
        // The face takes the pointer for the button it belongs to.
        faceImage.RaycastTarget = true;

        var flag = Node(FlagName, face).Place(V(0.5f, 0f), V(0f, 12f), V(120f, 80f), V(0.5f, 0f));
        var flagImage = flag.GameObject.AddComponent<Image>();
        flagImage.TextureName = team.FlagTexture;
        flagImage.RaycastTarget = false;

        var name = Node(TeamNameLabelName, face).Place(V(0.5f, 1f), V(0f, -6f), V(TileWidth - 30f, 40f), V(0.5f, 1f));
        Label(name, team.DisplayName, 28f, PopupBuilder.BodyInk, TextAlign.Center);
        // The button sits on the outer tile, above the mark and the face in the tree, and is
        // returned for the caller to wire.
        return tile.GameObject.AddComponent<Button>();
    }

    private static GameObject BuildNameEntry(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.EnterNamePanel, "Your name", 640f, 580f);
        var root = frame.Root.GameObject;
        // The field is wired when the panel wakes, so it is built before the panel first shows.
        root.SetActive(false);
        frame.MainContent.GameObject.AddComponent<NarrowScreenScaling>();
        var panel = root.AddComponent<NameEntryPanel>();
        // The flags are supplied as a set because the image below is built without a texture and
        // the team is not known here.
        panel.TeamFlagImages = TeamRoster.TeamFlagImages();
        // Adds the suggestions in list order; a repeated name would be added twice, as nothing
        // here filters them.
        foreach (var name in SuggestedNames) panel.AddDataInList(name);

        var flag = Node(FlagName, frame.Body).Place(V(0f, 0f), V(0f, 20f), V(96f, 64f), V(0f, 0f));
        var flagImage = flag.GameObject.AddComponent<Image>();
        flagImage.RaycastTarget = false;
        panel.TeamNameImage = flagImage;

        var code = Node(TeamCodeLabelName, frame.Body).Place(V(0f, 0f), V(110f, 20f), V(120f, 64f), V(0f, 0f));
        panel.TxtTeamName = Label(code, "", 34f, PopupBuilder.Accent, TextAlign.Left);

        // Flag, code and field share a line: 0 to 96, 110 to 230 and 230 to 568. The field is 8
        // taller than the flag and starts 4 higher, so their centres meet at 52.
        var fieldRect = Node(InputFieldName, frame.Body).Place(V(0f, 0f), V(230f, 16f), V(338f, 72f), V(0f, 0f));
        var field = fieldRect.GameObject.AddComponent<TextField>();
        field.Placeholder = "Type your name";
        field.FontSize = 32f;
        field.BackgroundColor = new Color32(245, 248, 255);
        field.TextColor = Navy;
        // Has to be assigned before the root is activated, because the panel wires the field as it
        // wakes.
        panel.InputFieldText = field;

        var hint = Node("Txt-Hint", frame.Body).Place(V(0.5f, 0f), V(0f, 112f), V(560f, 44f), V(0.5f, 0f));
        Label(hint, "Or let us pick one for you:", 28f, PopupBuilder.BodyInk, TextAlign.Center, bold: false);
        // Placed in the body under its hint and not in the button row, which keeps it apart from
        // OK.
        var random = PopupBuilder.Button(frame.Body, RandomButtonName, "Random", PopupBuilder.Neutral,
            new ButtonPlace(V(0.5f, 0f), V(0f, 170f), V(260f, 80f)));
        random.OnClick += panel.OnRandomNamePressed;
        var needed = Node(NameNeededName, frame.Body).Place(V(0.5f, 0f), V(0f, 262f), V(560f, 40f), V(0.5f, 0f));
        Label(needed, NameNeededText, 26f, new Color32(255, 150, 140), TextAlign.Center);
        // The reminder starts hidden; its place at 262 is kept free below the Random button, which
        // ends at 250, so showing it moves nothing.
        needed.GameObject.SetActive(false);
        panel.NameNeededMessage = needed.GameObject;

        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += panel.OnOKButtonPressed;
        PopupCloseCross.Build(frame.MainContent).OnClick += panel.OnCloseButtonPressed;
        return root;
    }
}
