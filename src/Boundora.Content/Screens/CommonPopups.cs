/*
 * Builds the popups used across the game and wires their buttons to the screen components.
 * Register hands five private builders to the resource registry, each taking a world and returning
 * a finished root. The quit dialog and the loading overlay take a parent RectTransform instead and
 * are returned inactive, so their caller must place them in the scene and something else must show
 * them. Most layout comes from PopupBuilder, while the button and message names are constants, so
 * other code can find the nodes by name.
 */
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>
/// The shared popups: not enough coins, the common message, no internet, the forced update and the pause, as packaged
/// screens; the quit dialog and the loading overlay, which live in the scene.
/// </summary>
public static class CommonPopups
{
    public const string OkButtonName = "Btn-OK";
    public const string BuyButtonName = "Btn-Buy";
    public const string YesButtonName = "Btn-Yes";
    public const string NoButtonName = "Btn-No";
    public const string UpdateButtonName = "Btn-Update";
    public const string ResumeButtonName = "Btn-Resume";
    public const string SettingsButtonName = "Btn-Settings";
    /// <summary>
    /// Taken from the cross's own constant, so a search by this name keeps matching the node that
    /// PopupCloseCross builds.
    /// </summary>
    public const string CloseButtonName = PopupCloseCross.Name;
    public const string MessageName = "Txt-Message";
    public const string LoadingOverlayName = "LoadingScreen";
    public const string DotsName = "Txt-Dot";

    public const string QuitQuestion = "Quit the game?";

    /// <summary>
    /// Stores the builders under their screen names without running them. The quit dialog and the
    /// loading overlay are absent because their builders need a parent and do not fit the
    /// world-only signature.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.NoCoinScreen, BuildNoCoinScreen);
        resources.RegisterPrefab(ScreenNames.CommonPopup, BuildCommonPopup);
        resources.RegisterPrefab(ScreenNames.NoInternetAvailable, BuildNoInternet);
        resources.RegisterPrefab(ScreenNames.ForceUpdateScreen, BuildForceUpdate);
        resources.RegisterPrefab(ScreenNames.PauseGameScreen, BuildPause);
    }

    /// <summary>The quit dialog, a pre-spawned screen under the canvas, built hidden.</summary>
    public static GameObject BuildQuitGameScreen(RectTransform canvas)
    {
        var root = Node(ScreenNames.QuitGameScreen, canvas);
        // Set inactive before any component is added and never switched on here, so the dialog
        // does not appear while it is being built.
        root.GameObject.SetActive(false);
        root.Stretch();
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = PopupBuilder.Backdrop;
        // The full-size backdrop takes the pointer, so clicks beside the card do not reach what
        // lies below.
        dim.RaycastTarget = true;
        // Only the card is taken from PopupBuilder, because the root and backdrop above are made
        // here under the given canvas.
        var frame = PopupBuilder.Card(root, "Quit", 600f, 440f);
        PopupBuilder.Message(frame.Body, MessageName, QuitQuestion, 40f);
        var dialog = root.GameObject.AddComponent<QuitGameScreen>();
        PopupBuilder.Button(frame.Buttons, YesButtonName, "Yes", PopupBuilder.Stop, PopupBuilder.RowSlot(0, 2)).OnClick += dialog.OnYesButtonClicked;
        PopupBuilder.Button(frame.Buttons, NoButtonName, "No", PopupBuilder.Go, PopupBuilder.RowSlot(1, 2)).OnClick += dialog.OnNoButtonClicked;
        // The cross has a handler of its own, separate from No, so a change to one does not carry
        // over to the other.
        PopupCloseCross.Build(frame.MainContent).OnClick += dialog.OnCloseButtonClicked;
        return root.GameObject;
    }

    /// <summary>The animated loading overlay, built hidden under the given parent; it keeps the pointer off what it covers.</summary>
    public static GameObject BuildLoadingOverlay(RectTransform parent)
    {
        var root = Node(LoadingOverlayName, parent);
        root.GameObject.SetActive(false);
        root.Stretch();
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = PopupBuilder.Backdrop;
        dim.RaycastTarget = true;

        // Placed by the centre of the parent. The word box inside spans 60 to 290 and the dots box
        // 296 to 386, which fits the plate's width of 420.
        var plate = Node("Plate", root).Place(V(0.5f, 0.5f), V(0f, 0f), V(420f, 130f));
        Panel(plate, new Color32(10, 22, 46, 235), 36f, 3f, PopupBuilder.CardEdge);
        var word = Node("Txt-Loading", plate).Place(V(0f, 0.5f), V(60f, 0f), V(230f, 90f), V(0f, 0.5f));
        // Right-aligned against the dots, which are left-aligned in a box of their own. The word
        // therefore stays still while the number of dots changes.
        Label(word, "Loading", 44f, PopupBuilder.BodyInk, TextAlign.Right);
        var dots = Node(DotsName, plate).Place(V(0f, 0.5f), V(296f, 0f), V(90f, 90f), V(0f, 0.5f));
        var dotText = Label(dots, "", 44f, PopupBuilder.Accent, TextAlign.Left);
        // Keeps the dots at size 44 whatever their number, as shrinking to fit could make them
        // change size during the animation.
        dotText.ShrinkToFit = false;

        var overlay = root.GameObject.AddComponent<LoadingScreen>();
        // The component gets the label directly, so the overlay does not depend on finding
        // DotsName.
        overlay.DotText = dotText;
        return root.GameObject;
    }

    /// <summary>
    /// Uses the frame from PopupBuilder.Build but hides it while filling, then switches it on
    /// before returning.
    /// </summary>
    private static GameObject BuildNoCoinScreen(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.NoCoinScreen, "Not enough coins", 600f, 460f);
        // Filled while hidden, so its Buy is settled when it first shows.
        frame.Root.GameObject.SetActive(false);
        PopupBuilder.Message(frame.Body, MessageName, "You need more coins for this.");
        var popup = frame.Root.GameObject.AddComponent<NotEnoughCoinsScreen>();
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 2)).OnClick += popup.OnOkButtonPressed;
        var buy = PopupBuilder.Button(frame.Buttons, BuyButtonName, "Buy", PopupBuilder.Neutral, PopupBuilder.RowSlot(1, 2));
        buy.OnClick += popup.OnBuyButtonPressed;
        // The screen receives the button's whole object, not just the Button component, so it can
        // hide Buy altogether.
        popup.BuyButton = buy.GameObject;
        frame.Root.GameObject.SetActive(true);
        return frame.Root.GameObject;
    }

    /// <summary>
    /// A reusable popup whose title and message are built empty. Whoever opens it supplies the
    /// words through MessagePopup.
    /// </summary>
    private static GameObject BuildCommonPopup(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.CommonPopup, "", 620f, 520f);
        var message = PopupBuilder.Message(frame.Body, MessageName, "");
        var popup = frame.Root.GameObject.AddComponent<MessagePopup>();
        // These two references are the only links between the component and the labels, so without
        // them the popup would have no text to fill.
        popup.HeaderText = frame.Title;
        popup.CommonText = message;
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += popup.OnOkButtonPressed;
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Fixed wording and a single OK, so the component needs no label references, only the click.
    /// </summary>
    private static GameObject BuildNoInternet(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.NoInternetAvailable, "No internet", 600f, 460f);
        PopupBuilder.Message(frame.Body, MessageName, "This needs a connection. Check your network and try again.");
        var popup = frame.Root.GameObject.AddComponent<NoInternetPopup>();
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += popup.OnOKButtonPressed;
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Wires Update as the sole control: unlike the pause and quit popups, this method adds no
    /// close cross and no second button.
    /// </summary>
    private static GameObject BuildForceUpdate(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.ForceUpdateScreen, "Update needed", 620f, 500f);
        PopupBuilder.Message(frame.Body, MessageName, "A new version of Boundora (Cricket) is out. Update to keep playing.");
        var screen = frame.Root.GameObject.AddComponent<ForceUpdateScreen>();
        PopupBuilder.Button(frame.Buttons, UpdateButtonName, "Update", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnUpdatebuttonClicked;
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Offers three ways on: Settings, Resume and the cross, each with its own handler on
    /// PauseGameScreen. Settings takes slot 0 of 2 and Resume slot 1.
    /// </summary>
    private static GameObject BuildPause(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.PauseGameScreen, "Paused", 600f, 440f);
        PopupBuilder.Message(frame.Body, MessageName, "The match is waiting for you.");
        var popup = frame.Root.GameObject.AddComponent<PauseGameScreen>();
        PopupBuilder.Button(frame.Buttons, SettingsButtonName, "Settings", PopupBuilder.Neutral, PopupBuilder.RowSlot(0, 2)).OnClick += popup.OnSettingsButtonClicked;
        PopupBuilder.Button(frame.Buttons, ResumeButtonName, "Resume", PopupBuilder.Go, PopupBuilder.RowSlot(1, 2)).OnClick += popup.OnResumeButtonClicked;
        // Attached to the frame's main content, not to the button row, so it takes up neither of
        // the two slots.
        PopupCloseCross.Build(frame.MainContent).OnClick += popup.OnCloseButtonClicked;
        return frame.Root.GameObject;
    }
}
