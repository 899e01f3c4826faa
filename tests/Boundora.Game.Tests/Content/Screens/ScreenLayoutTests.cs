/*
 * Starts a seeded headless session for each test case and walks the object trees it holds to check
 * their layout. A test reaches a screen by one of two routes: Build only instantiates it from the
 * world's resources, which is enough for picture names and label heights, while Open spawns it
 * through the ScreenStack and ticks once, for checks that depend on the opened state. Open uses
 * the static ScreenStack.Instance, so it relies on the session the constructor has started. The
 * static helpers then gather components, measure them and name the offenders by their path.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Content.Screens;

/// <summary>
/// The whole scene and every packaged screen, checked as a player would look at them: every picture they name
/// exists, every label is tall enough for its lines, and a popup's buttons sit on its card without covering each other.
/// </summary>
public sealed class ScreenLayoutTests : IDisposable
{
    /// <summary>The renderer's line height, as a share of the font size.</summary>
    private const float LineHeight = 1.15f;

    /// <summary>
    /// The two theories run one case per name and the picture test loops over the same list, so a
    /// new packaged screen gets these checks only once its name is added here.
    /// </summary>
    public static readonly TheoryData<string> PackagedScreens = new()
    {
        ScreenNames.CountrySelectScreen, ScreenNames.EnterNamePanel, ScreenNames.NoCoinScreen, ScreenNames.CommonPopup,
        ScreenNames.NoInternetAvailable, ScreenNames.ForceUpdateScreen, ScreenNames.PauseGameScreen,
        ScreenNames.PowerUnlockScreen, ScreenNames.MedalUpScreen, ScreenNames.MedalInfoScreen, ScreenNames.RankInfoScreen,
        ScreenNames.ShopItemUnlockScreen, ScreenNames.RateUsScreen, ScreenNames.IoModeCompleteScreen,
        ScreenNames.IOModeEliminatedScreen, ScreenNames.QuitTestMode, ScreenNames.ChallengeModeScreen, ScreenNames.PlayerStatsScreen,
    };

    private readonly TestScene _scene = new() { Seed = 3, FrameSeconds = TestScene.WindowFrameSeconds };
    private readonly HeadlessSession _session;

    public ScreenLayoutTests() => _session = _scene.Start();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Every_picture_the_scene_and_the_screens_name_is_painted()
    {
        // The roots are copied into a list of the test's own, so the built screens can be added
        // and one pass covers scene and screens together.
        var roots = new List<GameObject>(_session.World.Roots);
        foreach (var name in PackagedScreens) roots.Add(Build(name));

        // Misses are gathered before the assert, so one failing run lists every missing picture
        // with its path instead of stopping at the first. An image with a null or empty texture
        // name asks for no picture and is skipped.
        var missing = new List<string>();
        foreach (var image in All<Image>(roots))
            if (!string.IsNullOrEmpty(image.TextureName) && _session.World.Resources.GetTexture(image.TextureName) is null)
                missing.Add(Path(image.GameObject) + " → " + image.TextureName);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_label_of_the_scene_is_tall_enough_for_its_lines()
    {
        Assert.Empty(TooShort(_session.World.Roots));
    }

    [Theory]
    [MemberData(nameof(PackagedScreens))]
    public void Every_label_of_a_screen_is_tall_enough_for_its_lines(string screen)
    {
        Assert.Empty(TooShort([Build(screen)]));
    }

    [Theory]
    [MemberData(nameof(PackagedScreens))]
    public void A_popups_buttons_lie_on_its_card_and_clear_of_each_other(string screen)
    {
        var root = Open(screen);
        // A screen without a card of this name has nothing to measure buttons against, so its case
        // ends here and passes.
        if (root.Transform.Find(PopupBuilder.MainContentName) is not RectTransform card) return;
        var bounds = card.CanvasBounds;
        var buttons = new List<(string Path, UiRect Bounds)>();
        foreach (var button in All<Button>([card.GameObject]))
        {
            // The close cross sits on the card's corner on purpose.
            if (!button.GameObject.ActiveInHierarchy || button.GameObject.Name == PopupCloseCross.Name) continue;
            var rect = button.GameObject.RectTransform!.CanvasBounds;
            Assert.True(Inside(rect, bounds), $"{Path(button.GameObject)} {rect} is not on the card {bounds}.");
            buttons.Add((Path(button.GameObject), rect));
        }
        // Starting j at i + 1 compares each pair once and never a button with itself.
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
            {
                // The area is zero as soon as the overlap has no width or no height, so buttons
                // that merely share an edge pass.
                var overlap = buttons[i].Bounds.Intersect(buttons[j].Bounds);
                Assert.True(overlap.Width * overlap.Height == 0f, $"{buttons[i].Path} covers {buttons[j].Path}.");
            }
    }

    [Fact]
    public void The_item_popup_shows_the_half_of_a_kit_sheet_that_was_unlocked()
    {
        var parent = Open(ScreenNames.ShopItemUnlockScreen).Transform.Find(PopupBuilder.MainContentName + "/" + PopupBuilder.BodyName + "/" + ItemUnlockPopupBuilder.ItemParentName)!;
        var shirt = (RectTransform)parent.Find("Tshirt")!;
        var track = (RectTransform)parent.Find("Track")!;
        var shirtSheet = ((RectTransform)shirt.Find(ShopItemUnlockScreen.ItemPartName)!).CanvasBounds;
        var trackSheet = ((RectTransform)track.Find(ShopItemUnlockScreen.ItemPartName)!).CanvasBounds;

        // Each frame clips its sheet to the frame: the shirt is the sheet's top half, the trousers its bottom half.
        Assert.NotNull(shirt.GameObject.GetComponent<ScrollArea>());
        Assert.NotNull(track.GameObject.GetComponent<ScrollArea>());
        // With a frame at Y 100 and 80 high, the sheet must run from 100 to 260, so the frame
        // shows its upper 80. The last argument is the number of decimal places compared.
        Assert.Equal(shirt.CanvasBounds.Y, shirtSheet.Y, 3);
        Assert.Equal(shirt.CanvasBounds.Height * 2f, shirtSheet.Height, 3);
        // Here the bottoms meet instead: a frame from 100 to 180 needs a sheet from 20 to 180,
        // which leaves the lower half in view.
        Assert.Equal(track.CanvasBounds.Bottom, trackSheet.Bottom, 3);
        Assert.Equal(track.CanvasBounds.Height * 2f, trackSheet.Height, 3);
    }

    /// <summary>A packaged screen as its builder makes it, before anything fills it.</summary>
    private GameObject Build(string name)
    {
        var screen = _session.World.Resources.Instantiate(name, _session.World);
        Assert.NotNull(screen);
        return screen!;
    }

    /// <summary>A packaged screen opened the way the stack opens it, so its opening steps fill it.</summary>
    private GameObject Open(string name)
    {
        var screen = ScreenStack.Instance.SpawnUIScreen(name, false, true);
        Assert.NotNull(screen);
        _session.Tick();
        return screen!;
    }

    /// <summary>
    /// Returns one line of text per label that is too short, so an empty list means success and a
    /// failed Assert.Empty prints the offenders. Labels on inactive objects are measured too,
    /// because All includes them.
    /// </summary>
    private static List<string> TooShort(IEnumerable<GameObject> roots)
    {
        var found = new List<string>();
        foreach (var text in All<Text>(roots))
        {
            if (text.Value.Length == 0 || text.GameObject.RectTransform is not { } rect) continue;
            // Only line breaks written in the text count as lines; wrapping by width plays no
            // part.
            var lines = 1 + text.Value.Count(c => c == '\n');
            // The first line takes the bare font size and each further one 1.15 times that. Two
            // lines at size 40 need 40 + 46 = 86, so a box 86 high passes and one 85 high is
            // reported, even with the half unit of slack.
            var needed = text.FontSize + (lines - 1) * text.FontSize * LineHeight;
            if (needed > rect.Size.Y + 0.5f) found.Add($"{Path(text.GameObject)} \"{text.Value}\" needs {needed} of {rect.Size.Y}");
        }
        return found;
    }

    /// <summary>
    /// The same list is handed to each root's search, which adds to it, so the result runs over the
    /// roots in order. Inactive objects are included; a caller that wants only visible ones must
    /// filter, as the button test does.
    /// </summary>
    private static List<T> All<T>(IEnumerable<GameObject> roots) where T : class
    {
        var found = new List<T>();
        foreach (var root in roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Half a unit of slack is allowed on each side: with a card ending at 500, a button ending at
    /// 500.5 is inside and one ending at 501 is not.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    /// <summary>
    /// Climbs from the object to its root and puts each parent's name in front, giving text such as
    /// "Root/Card/Button" for failure messages.
    /// </summary>
    private static string Path(GameObject obj)
    {
        var path = obj.Name;
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }
}
