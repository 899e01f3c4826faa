using System.Numerics;
using Boundora.Content.Teams;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>What the scene keeps of the match screen.</summary>
public sealed record MatchScreenParts(MatchScreen Screen, MatchController Controller)
{
    /// <summary>The six race panels, the player's first.</summary>
    public IReadOnlyList<RacePanel> Panels { get; init; } = Array.Empty<RacePanel>();
}

/// <summary>
/// The match screen "IOModeScreen" under the interface canvas, built hidden, with the match controller wired to it.
/// The 3D scene shows through: a score card along the top, the race in a column on the right, the wheel's place
/// kept clear on the centre left, the last six balls above the power bar, and the result banners over the scene.
/// </summary>
public static partial class MatchScreenBuilder
{
    public const string PlayersParentName = "PlayersParent";
    public const string LowerBallParentName = "LowerBallParent";
    public const string AutoPlayButtonName = "Btn-AutoPlay";
    public const string SoundButtonName = "Btn-SoundToggle";
    public const string PanelName = "Panel-";

    public const float RowSpacing = 118f;
    public const float ColumnTop = 276f;
    public const float ColumnRight = 8f;

    /// <summary>The strip's bottom edge sits this far above the canvas's bottom, clear of the power bar.</summary>
    public const float StripAboveBottom = 178f;

    /// <summary>First names for the opponents, joined to a team code: made up, and more than a match can use up.</summary>
    public static readonly string[] OpponentFirstNames =
    {
        "Aiden", "Bram", "Caspian", "Dario", "Elio", "Farhan", "Gideon", "Hugo", "Imran", "Jalen", "Kiran", "Lorcan",
        "Mateo", "Nilan", "Orrin", "Pavel", "Quinn", "Rafi", "Soren", "Tavish", "Umar", "Vihaan", "Wyatt", "Xavi",
        "Yusuf", "Zoran", "Anik", "Bastian", "Corin", "Devin", "Emrys", "Faris", "Galen", "Hollis", "Ilan", "Jory",
        "Kellan", "Lysander", "Marek", "Niall", "Oskar", "Piran", "Reuben", "Silas", "Teodor", "Ulric", "Vance", "Wren",
    };

    public static MatchScreenParts Build(World world, RectTransform canvas)
    {
        var root = Node(ScreenNames.IOModeScreen, canvas);
        root.Stretch();
        root.GameObject.SetActive(false);
        var screen = root.GameObject.AddComponent<MatchScreen>();

        var controllerObject = new GameObject(nameof(MatchController), world);
        // Filled while switched off, so its first enable sees the widgets.
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<MatchController>();
        controller.MatchScreen = screen;
        controller.Ranking.RowSpacing = RowSpacing;
        controller.OpponentDraw.TeamCodes = TeamRoster.TeamSelectionNames();
        controller.OpponentDraw.FirstNames = new List<string>(OpponentFirstNames);
        controller.TeamFlagImages = TeamRoster.TeamFlagImages();

        // Drawn back to front: the race and the card first, the banners and popups over them.
        var panels = BuildRace(root, screen, controller);
        BuildScoreCard(root, screen, controller);
        BuildToggles(root, screen, controller);
        BuildStandings(root, controller);
        BuildStrip(root, screen, controller);
        ResultBannerBuilder.Build(root, controller.Banners);
        BuildRecordPopups(root, controller);

        controllerObject.SetActive(true);
        screen.MyFigure = panels[0].Figure;
        screen.SkinTone = TeamSkins.SkinOf;
        return new MatchScreenParts(screen, controller) { Panels = panels };
    }

    /// <summary>The six panels in a column on the right, the player's first in the list; ranks move them by row.</summary>
    private static RacePanel[] BuildRace(RectTransform root, MatchScreen screen, MatchController controller)
    {
        var column = Node(PlayersParentName, root).Place(V(1f, 0f), V(-ColumnRight, ColumnTop),
            V(RacePanelBuilder.Width + 2f, RowSpacing * 5f + RacePanelBuilder.Height), V(1f, 0f));
        screen.PlayersParent = column;
        screen.PlayersParentHome = column.AnchoredPosition;
        var panels = new RacePanel[6];
        for (var i = 0; i < panels.Length; i++)
        {
            var panel = RacePanelBuilder.Build(column, PanelName + i, i);
            panel.Root.RectTransform!.AnchoredPosition = new Vector2(0f, i * RowSpacing);
            panel.Root.SetActive(false);
            panels[i] = panel;
            controller.Racers.Add(new Racer { PlayerObj = panel.Root });
        }
        var own = panels[RacePanelBuilder.OwnPanelIndex];
        controller.PlayerNameText = own.Name;
        controller.Innings.SideScoreText = own.Score;
        controller.MyPlayerTeamFlagImage = own.Flag;
        controller.Strip.SideSlots.AddRange(own.Strip);
        return panels;
    }

    /// <summary>A rectangle at a point of its parent's top-left corner, measured right and down.</summary>
    private static RectTransform At(RectTransform parent, string name, float x, float y, float width, float height) =>
        Node(name, parent).Place(Vector2.Zero, V(x, y), V(width, height), Vector2.Zero);

    private static Button Clickable(RectTransform rect) => rect.GameObject.AddComponent<Button>();
}
