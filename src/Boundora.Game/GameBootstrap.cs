using Boundora.Content.Art;
using Boundora.Content.Screens;
using Boundora.Content.Sound;
using Boundora.Content.Stadium;
using Boundora.Content.Teams;
using Boundora.Content.Wheel;
using Boundora.Core;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Popups;
using Boundora.MetaGame.Practice;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game;

/// <summary>What a host or a test keeps of the built scene.</summary>
public sealed record GameScene(StadiumScene Stadium, HomeFrame Home, MainBG HomeScreen, MatchScreen Match, UserProfile Profile, AudioManager Audio, PlayParts Play)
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
        world.MakeCurrent();
        GameContext.Configure(world, options);
        DefaultDataFiles.Register(world.Resources);
        RegisterGeneratedResources(world.Resources);
        ScreenResources.RegisterAll(world.Resources);

        var stadium = StadiumBuilder.Build(world);
        var home = HomeFrameBuilder.Build(world);
        var canvas = home.Canvas.RectTransform!;
        var match = MatchScreenBuilder.Build(world, canvas);
        var quit = CommonPopups.BuildQuitGameScreen(canvas);
        var audio = BuildAudioManager(world);
        _ = InputController.Instance;
        var stack = StackManager.Instance;
        stack.UICanvas = home.Canvas;
        stack.prespawedScreens.Add(new PrespawedScreen { screenObject = home.MainBG, isScreen = true });
        stack.prespawedScreens.Add(new PrespawedScreen { screenObject = match.Screen.GameObject, isScreen = true });
        stack.prespawedScreens.Add(new PrespawedScreen { screenObject = quit, isScreen = true });
        var homeScreen = HomeScreenBuilder.Build(world, home);
        var profile = BuildProfile(world, home);
        var play = PlayComposition.Build(world, stadium, home);
        match.Screen.playHud = play.Wheel.Hud;
        play.Delivery.Match = match.Controller;
        play.Delivery.txt_HighScore = homeScreen.txt_HighScore;
        // The quit dialog goes over everything built since, the wheel's interface included.
        quit.Transform.SetAsLastSibling();
        new GameObject(nameof(PauseOnFocusLoss), world).AddComponent<PauseOnFocusLoss>();
        return new GameScene(stadium, home, homeScreen, match, profile, audio, play);
    }

    /// <summary>
    /// Painting and synthesis are pure work, each on its own seed, so they run side by side and are gathered in one
    /// order afterwards: the first frame comes sooner, and every run still makes the same pixels and samples.
    /// </summary>
    private static void RegisterGeneratedResources(ResourceRegistry resources)
    {
        var parts = new[] { new ResourceRegistry(), new ResourceRegistry(), new ResourceRegistry(), new ResourceRegistry(), new ResourceRegistry() };
        Parallel.Invoke(
            () => ArtLibrary.RegisterAll(parts[0]),
            () => KitArt.RegisterAll(parts[1]),
            () => WheelArt.RegisterAll(parts[2]),
            () => SoundLibrary.RegisterAll(parts[3]),
            () => ScreenArt.RegisterAll(parts[4]));
        foreach (var part in parts) resources.RegisterAllFrom(part);
    }

    private static AudioManager BuildAudioManager(World world)
    {
        var obj = new GameObject(nameof(AudioManager), world);
        obj.SetActive(false);
        var audio = obj.AddComponent<AudioManager>();
        obj.SetActive(true);
        var clips = world.Resources;
        audio.audioClip_ButtonPress = clips.GetClip(SoundClipNames.ButtonPress);
        audio.audioClip_CrowdCheear = clips.GetClip(SoundClipNames.CrowdCheer);
        audio.audioClip_Result_Boundries = clips.GetClip(SoundClipNames.Boundary);
        audio.audioClip_Result_Out = clips.GetClip(SoundClipNames.Out);
        audio.audioClip_BallHit = clips.GetClip(SoundClipNames.BallHit);
        audio.audioClip_BowledOut = clips.GetClip(SoundClipNames.BowledOut);
        audio.audio_CoinCollect = clips.GetClip(SoundClipNames.CoinCollect);
        audio.audioSource_MainBg.Clip = clips.GetClip(SoundClipNames.BackgroundMusic);
        return audio;
    }

    private static UserProfile BuildProfile(World world, HomeFrame home)
    {
        var obj = new GameObject(nameof(UserProfile), world);
        obj.SetActive(false);
        var profile = obj.AddComponent<UserProfile>();
        profile.MainBG = home.MainBG;
        profile.Screens = new ProfileScreens();
        profile.TeamPlayernames = TeamRoster.TeamPlayernames();
        profile.teamSelectionNames = TeamRoster.teamSelectionNames();
        obj.SetActive(true);
        return profile;
    }
}
