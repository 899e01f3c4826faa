/*
 * Composes the playable scene in a given world and returns the parts its callers go on using.
 * Build registers resources, creates the stadium, home and match screens, then brings up the
 * managers, the profile and the play parts, and finally the ads and the store. The parts find one
 * another through references set here and through Instance properties that belong to the current
 * world. World runs the Start of new behaviours inside Tick, so a caller has to tick after Build
 * before the scene is under way, as HeadlessSession does in its constructor.
 */
using Boundora.Content;
using Boundora.Content.Ads;
using Boundora.Content.Reminders;
using Boundora.Content.Screens;
using Boundora.Content.Stadium;
using Boundora.Content.Store;
using Boundora.Content.Teams;
using Boundora.Content.Wheel;
using Boundora.Core;
using Boundora.Core.Ads;
using Boundora.Core.Analytics;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Core.Store;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Ads;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Popups;
using Boundora.MetaGame.Practice;
using Boundora.MetaGame.Store;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Shell.Audio;
using Boundora.Shell.Cloud;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game;

/// <summary>What a host or a test keeps of the built scene.</summary>
public sealed record GameScene(StadiumScene Stadium, HomeFrame Home, HomeScreen HomeScreen, MatchScreenParts Match, UserProfile Profile, AudioManager Audio, PlayParts Play)
{
    public PracticeSession Practice => Play.Practice;
}

/// <summary>
/// Builds the game's one scene in a world: the composition every host and test starts from.
/// Order matters: resources first, then the scene objects, then the managers the profile's start-up uses
/// (sound, input gate, screen stack), and the profile last, because its start-up pushes the home screen.
/// </summary>
public static class GameBootstrap
{
    public static GameScene Build(World world, GameOptions options)
    {
        // Another world may have become current since this one was constructed, and objects and
        // statics made below go to the current one.
        world.MakeCurrent();
        GameContext.Configure(world, options);
        DefaultDataFiles.Register(world.Resources);
        RegisterGeneratedResources(world.Resources);
        ScreenResources.RegisterAll(world.Resources);
        SettingsScreen.ApplyStoredDisplay(world.Preferences, options.Display);

        var stadium = StadiumBuilder.Build(world);
        stadium.BigScreen.Painter = options.TextPainter;
        var home = HomeFrameBuilder.Build(world);
        var canvas = home.Canvas.RectTransform!;
        var match = MatchScreenBuilder.Build(world, canvas);
        var quit = CommonPopups.BuildQuitGameScreen(canvas);
        var audio = BuildAudioManager(world);
        // The results are discarded: these properties are read only so that the instances are in
        // place before the profile is built.
        _ = InputGate.Instance;
        _ = AnalyticsController.Instance;
        _ = ProgressAnalyticsController.Instance;
        var stack = ScreenStack.Instance;
        // The stack needs its canvas and the screens that already exist before the profile is
        // activated. The first entry, home.MainBG, is the same object the profile later receives
        // as its HomeScreen.
        stack.UICanvas = home.Canvas;
        stack.PrespawnedScreens.Add(new PrespawnedScreen { ScreenObject = home.MainBG, IsScreen = true });
        stack.PrespawnedScreens.Add(new PrespawnedScreen { ScreenObject = match.Screen.GameObject, IsScreen = true });
        stack.PrespawnedScreens.Add(new PrespawnedScreen { ScreenObject = quit, IsScreen = true });
        var homeScreen = HomeScreenBuilder.Build(world, home);
        var profile = BuildProfile(world, home);
        // Comes after the profile and the audio manager because it takes both as finished objects.
        var play = PlayComposition.Build(world, stadium, home, profile, audio);
        // These links join parts built at different times: the match screen came before the play
        // parts, so its HUD, and the delivery's match controller, can be set only now that both
        // sides exist.
        CloudController.Instance.LoadingOverlay = play.Delivery.LoadingScreen;
        match.Screen.PlayHud = play.Wheel.Hud;
        play.Delivery.Match = match.Controller;
        play.Delivery.HighScoreText = homeScreen.HighScoreText;
        FeedbackScreenBuilder.BuildOverlay(canvas);
        ReminderTexts.Build(world);
        // The quit dialog goes over everything built since, the wheel's interface included.
        quit.Transform.SetAsLastSibling();
        new GameObject(nameof(PauseOnFocusLoss), world).AddComponent<PauseOnFocusLoss>();
        // Ads and store come after the quit dialog was moved to the end, so whatever they append
        // to the canvas is drawn from a later sibling position than the dialog.
        BuildAdController(world, options, canvas, homeScreen);
        BuildStore(world, options, canvas, homeScreen);
        return new GameScene(stadium, home, homeScreen, match, profile, audio, play);
    }

    /// <summary>Textures and clips are made once per process and shared: a test run builds hundreds of worlds.</summary>
    private static void RegisterGeneratedResources(ResourceRegistry resources) => GeneratedResources.Shared.RegisterInto(resources);

    /// <summary>
    /// Looks its clips up in the world's registry, so the generated resources must be registered
    /// first.
    /// </summary>
    private static AudioManager BuildAudioManager(World world)
    {
        var obj = new GameObject(nameof(AudioManager), world);
        obj.SetActive(false);
        var audio = obj.AddComponent<AudioManager>();
        // Activated before the clips are assigned, unlike the other components built below:
        // MainBgSource is dereferenced further down and must exist by then.
        obj.SetActive(true);
        var clips = world.Resources;
        audio.ButtonPressClip = clips.GetClip(SoundClipNames.ButtonPress);
        audio.CrowdCheerClip = clips.GetClip(SoundClipNames.CrowdCheer);
        audio.ResultBoundariesClip = clips.GetClip(SoundClipNames.Boundary);
        audio.ResultOutClip = clips.GetClip(SoundClipNames.Out);
        audio.BallHitClip = clips.GetClip(SoundClipNames.BallHit);
        audio.BowledOutClip = clips.GetClip(SoundClipNames.BowledOut);
        audio.CoinCollectClip = clips.GetClip(SoundClipNames.CoinCollect);
        audio.MainBgSource.Clip = clips.GetClip(SoundClipNames.BackgroundMusic);
        return audio;
    }

    /// <summary>
    /// The object stays inactive until provider, key and home screen are set, so code that runs on
    /// activation finds them filled. Moving SetActive(true) up would let it run on a controller
    /// without a provider.
    /// </summary>
    private static void BuildAdController(World world, GameOptions options, RectTransform canvas, HomeScreen homeScreen)
    {
        var obj = new GameObject(nameof(AdController), world);
        obj.SetActive(false);
        var ads = obj.AddComponent<AdController>();
        // Every choice other than House gets NoAdProvider, so a provider is assigned either way.
        ads.Provider = options.AdProvider == AdProviders.House ? HouseAdsBuilder.Build(canvas) : new NoAdProvider();
        ads.AppKey = options.AdAppKey;
        ads.MainBGScriptReference = homeScreen;
        obj.SetActive(true);
    }

    /// <summary>
    /// Follows the same inactive-until-filled order as the ad controller, with the shop buttons
    /// wired before activation.
    /// </summary>
    private static void BuildStore(World world, GameOptions options, RectTransform canvas, HomeScreen homeScreen)
    {
        var obj = new GameObject(nameof(InAppPurchaseController), world);
        obj.SetActive(false);
        var store = obj.AddComponent<InAppPurchaseController>();
        // The local store's ledger lives in the data directory, so sessions given the same
        // directory share one ledger file.
        store.Provider = options.StoreProvider == StoreProviders.Local
            ? LocalStoreBuilder.Build(canvas, options.StoreProducts, Path.Combine(options.DataDirectory, LocalStoreLedger.FileName))
            : new NoStoreProvider();
        // Both buttons must already be on the canvas under these paths: a missing object or Button
        // component fails here, while building, and not at the first press. Presses go to the home
        // screen; the store only receives the button objects.
        var shop = canvas.Find(HomeFrameBuilder.CoinShopButtonPath)!.GameObject;
        shop.GetComponent<Button>()!.OnClick += homeScreen.OnCoinShopButtonPressed;
        store.CoinShopButton = shop;
        var removeAds = canvas.Find(HomeFrameBuilder.RemoveAdsButtonPath)!.GameObject;
        removeAds.GetComponent<Button>()!.OnClick += homeScreen.OnRemoveAdsButtonPressed;
        store.RemoveAdsButton = removeAds;
        obj.SetActive(true);
    }

    /// <summary>
    /// Fills the profile while its object is inactive, because its start-up depends on the home
    /// screen, the screens helper and the team lists. Build must have prepared the screen stack
    /// before calling this.
    /// </summary>
    private static UserProfile BuildProfile(World world, HomeFrame home)
    {
        var obj = new GameObject(nameof(UserProfile), world);
        obj.SetActive(false);
        var profile = obj.AddComponent<UserProfile>();
        profile.HomeScreen = home.MainBG;
        profile.Screens = new ProfileScreens();
        profile.TeamBatsmen = TeamRoster.TeamPlayernames();
        profile.TeamCodes = TeamRoster.TeamSelectionNames();
        // Activation is what lets the profile's start-up begin, so any new field it reads has to
        // be assigned above this line.
        obj.SetActive(true);
        return profile;
    }
}
