/*
 * Assembles the ball-by-ball scene in one pass: people and balls, then the wheel interface, then
 * the gameplay and delivery managers, and last the practice session. Build sets the order, and the
 * private helpers hand over references and hook button clicks to their handlers. The managers and
 * the practice session are created on switched-off objects, so they can be filled before
 * activation wakes them. Later steps read what earlier ones stored, such as the stumps animator
 * that FillDelivery sets and the hit-ball launcher takes, so the sequence is part of the contract.
 */
using Boundora.Content.BallScene;
using Boundora.Content.People;
using Boundora.Content.Screens;
using Boundora.Content.Stadium;
using Boundora.Content.Wheel;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Practice;
using Boundora.Play;
using Boundora.Play.Delivery;
using Boundora.Play.Fielding;
using Boundora.Play.Powers;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.Game;

/// <summary>What a host or a test keeps of the ball-by-ball scene.</summary>
public sealed record PlayParts(Cast Cast, PlayScene Scene, WheelScene Wheel, DeliveryCycle Delivery, BallInPlay Gameplay, PracticeSession Practice);

/// <summary>
/// Builds the people, the ball's scene, the wheel's interface and the practice entry, and wires them into the
/// delivery cycle and the gameplay manager. Runs after the profile has loaded, since the power bar is named from it.
/// </summary>
internal static class PlayComposition
{
    /// <summary>
    /// Power names come from the static UserProfile.PowerDetails, not from the profile argument,
    /// which is only passed on to the gameplay and the wheel. Click handlers are added here and not
    /// removed, so each call wires a fresh set of objects.
    /// </summary>
    public static PlayParts Build(World world, StadiumScene stadium, HomeFrame home, UserProfile profile, AudioManager audio)
    {
        // One set of kits serves both the cast and, through FillGameplay, the gameplay's dress
        // textures and materials, so both work on the same set.
        var kits = TeamKits.Build();
        var cast = CastBuilder.Build(world, stadium.Root.Transform, kits);
        var scene = PlaySceneBuilder.Build(world, stadium, cast);
        // Under the canvas, not the home screen: the match screen hides the home screen and bats with the same wheel.
        var wheel = WheelBuilder.Build(world, home.Canvas.RectTransform!, UserProfile.PowerDetails);
        wheel.AttachGroundFielders(FielderObjects(scene));
        // The wheel's HUD starts hidden; BuildPractice later lists it among the practice-only
        // objects.
        wheel.Hud.SetActive(false);
        var entry = PracticeEntryBuilder.Build(home.Content, home.MainBG.RectTransform!);

        // The gameplay's helpers are made as it wakes and take the delivery, so the delivery exists first;
        // the gameplay still wakes before it.
        var gameplay = Inactive<BallInPlay>(world);
        var delivery = Inactive<DeliveryCycle>(world);
        FillGameplay(gameplay, delivery, profile, audio, kits, scene, wheel);
        // The delivery is still unfilled when the gameplay wakes, so waking code may keep the
        // reference but can't count on fields such as Cameras or Strokes.
        gameplay.GameObject.SetActive(true);
        FillDelivery(delivery, world, stadium, cast, scene, wheel);
        delivery.GameObject.SetActive(true);
        // Comes before the launcher below, which is given its ball prefab by name.
        BallPrefabs.Register(world, delivery);
        // Made from its prefab now, behind the loading, rather than on the first ball's stroke.
        delivery.HitBall = new HitBallLauncher(world, scene.BallPrefabName, scene.DeliveredBall, scene.BallGenerator.Transform,
            scene.Anchors.BowledLookAtTarget, delivery.BatsManStumpsAnimator);
        scene.PushFlight.PrepareCarryOnBall();
        ConnectScene(scene, wheel, delivery, gameplay, profile, audio);
        // Like HitBall, this is assigned after the delivery was activated, so code that runs on
        // activation can't rely on it.
        delivery.LoadingScreen = CommonPopups.BuildLoadingOverlay(home.Canvas.RectTransform!);
        var practice = BuildPractice(world, home, wheel, entry);
        return new PlayParts(cast, scene, wheel, delivery, gameplay, practice);
    }

    /// <summary>
    /// Keeps the order of scene.Fielders, the same index FillGameplay uses to pair fielders with
    /// their markers.
    /// </summary>
    private static List<GameObject> FielderObjects(PlayScene scene)
    {
        var objects = new List<GameObject>(scene.Fielders.Count);
        foreach (var fielder in scene.Fielders) objects.Add(fielder.GameObject);
        return objects;
    }

    /// <summary>
    /// The object is switched off before the component is added, so adding it doesn't wake it. The
    /// caller must fill it and then activate its GameObject.
    /// </summary>
    private static T Inactive<T>(World world) where T : Behaviour, new()
    {
        var obj = new GameObject(typeof(T).Name, world);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }

    private static void FillGameplay(BallInPlay gm, DeliveryCycle delivery, UserProfile profile, AudioManager audio, TeamKits kits,
        PlayScene scene, WheelScene wheel)
    {
        gm.Delivery = delivery;
        gm.Wheel = wheel.Wheel;
        gm.Profile = profile;
        gm.Audio = audio;
        gm.PowerUIGamePlay = wheel.PowerEntries;
        gm.PowerBarRoot = wheel.PowerBar;
        // Index i ties a fielder to its marker and its catch ball: fielder 0 gets marker 0 and
        // catch ball 0. Both lists must be at least as long as Fielders, or the indexing throws.
        // Slots are appended, so filling the same gameplay twice would duplicate them.
        for (var i = 0; i < scene.Fielders.Count; i++)
        {
            gm.FieldersInField.Add(new FielderSlot
            {
                Player2DHandler = wheel.FielderMarkers[i],
                TransFieldersInField = scene.Fielders[i].Transform,
                FielderCatchBallObject = scene.FielderCatchBalls[i],
            });
        }
        gm.DressTextureData = kits.DressTextureData;
        gm.DressMaterials = kits.DressMaterials;
        gm.BallOnOutResultObject = scene.CatchFlight.GameObject;
        gm.BallControlledHitObject = scene.PushFlight.GameObject;
        gm.TransformBallDestinationToKeeper = scene.KeeperTakePoints;
        gm.TransFielderCatchTarget = scene.FielderCatchTarget;
        gm.TransformMidShotTarget = scene.MidShotTarget;
        gm.FielderInitialLookTarget = scene.FielderInitialLookTarget;
        gm.TransBowler = scene.Bowler.Transform;
        gm.TransBowlerRestPos = scene.BowlerRestPos;
        gm.PowerInUseEffectObject = wheel.PowerInUseEffect;
        gm.VfxSuperShotPowerEffect = PowerBurstBuilder.Build(wheel.ShotSelectionCircle.RectTransform!).GameObject;
        gm.ImgArrow = wheel.MainArrow;
        gm.TextToggleCamVal = wheel.CameraViewText;
        for (var i = 0; i < wheel.PowerEntries.Count; i++)
        {
            // Power ids start at 1, so entry 0 sends 1 and entry 3 sends 4. The local copy
            // matters: the handlers run after the loop, and capturing i itself would make them all
            // see its final value, the entry count.
            var id = i + 1;
            wheel.PowerEntries[i].ButtonPowerUIGamePlay.OnClick += () => gm.ButtonPowerUse(id);
            wheel.PowerEntries[i].ButtonPowerIcon.OnClick += () => gm.ButtonPowerUse(id);
        }
        wheel.CameraViewButton.OnClick += gm.ButtonToggleInitialCamPos;
    }

    private static void FillDelivery(DeliveryCycle ui, World world, StadiumScene stadium, Cast cast, PlayScene scene, WheelScene wheel)
    {
        ui.ShotSelectionCircle = wheel.ShotSelectionCircle;
        ui.ColorValues = wheel.ColorValues;
        ui.CountDownObj = wheel.CountDownObj;
        // ArrowHint is dereferenced while the delivery is still switched off, so it must exist
        // from construction and can't be created on waking.
        ui.ArrowHint.Hint = wheel.ArrowHint;
        // Attached once and shared: the delivery, its scene reset and later the hit-ball launcher
        // all use this one animator.
        var stumps = StumpsRig.Attach(stadium.Root.Transform);
        ui.BowlerAnimator = cast.Bowler.Animator;
        ui.BatsManStumpsAnimator = stumps;
        ui.KeeperAnimator = cast.Keeper.Animator;
        ui.PosBallGeneration = scene.BallGenerator.Transform;
        ui.PlayerHandlerStrikePlayer = scene.Striker;
        ui.PlayerHandlerNonStrikePlayer = scene.NonStriker;
        ui.BowlingBall = scene.DeliveredBall;
        ui.UmpireHandler = scene.Umpire;
        ui.Cameras = new DeliveryCameras(stadium.Camera, scene.Anchors);
        // The launch table, stroke choice and six-distance board are all given the world's
        // generator, so an extra draw in one shifts what the others get from the same seed.
        ui.Launches = new LaunchTable(world.Random);
        ui.Strokes = new StrokeChoice(world.Random, world.Log, scene.BowlingData);
        ui.SixDistance = new SixDistanceBoard(wheel.SixDistance, scene.BatsmanStumps, world.Random);
        ui.WheelPlacer = new WheelPlacer(wheel.ShotSelectionCircle.RectTransform!, wheel.CountDownObj.RectTransform!);
        ui.SceneReset = new BallSceneReset(world.Time, scene.DeliveredBall, scene.Striker, scene.NonStriker, cast.Bowler.Animator, stumps,
            cast.Keeper.Animator, scene.Umpire);
        wheel.WheelButton.OnClick += ui.StopAnimation;
    }

    /// <summary>The people, the balls and the wheel, made before the delivery, are handed it before the first frame.</summary>
    private static void ConnectScene(PlayScene scene, WheelScene wheel, DeliveryCycle delivery, BallInPlay gameplay, UserProfile profile,
        AudioManager audio)
    {
        scene.DeliveredBall.Delivery = delivery;
        scene.DeliveredBall.Gameplay = gameplay;
        scene.DeliveredBall.Audio = audio;
        scene.Bowler.Delivery = delivery;
        scene.Umpire.Delivery = delivery;
        foreach (var fielder in scene.Fielders) fielder.Delivery = delivery;
        wheel.Connect(delivery, gameplay, profile);
    }

    private static PracticeSession BuildPractice(World world, HomeFrame home, WheelScene wheel, PracticeEntry entry)
    {
        var obj = new GameObject(nameof(PracticeSession), world);
        // Off until its lists, score text and banners are set, so the session doesn't wake half
        // filled.
        obj.SetActive(false);
        var practice = obj.AddComponent<PracticeSession>();
        practice.HomeOnly = new[] { entry.HomeButtons, home.Banner, home.StoreCorner };
        practice.PracticeOnly = new[] { entry.PracticeBar, wheel.Hud };
        practice.ScoreText = entry.Score;
        practice.Banners = entry.Banners;
        entry.PracticeButton.OnClick += practice.ButtonPractice;
        entry.HomeButton.OnClick += practice.ButtonHome;
        // Set before activation, so the screen stack already knows the session when it wakes.
        // There is one such slot: a second Build would assign its own session over this one.
        ScreenStack.Instance.HomeActivity = practice;
        obj.SetActive(true);
        return practice;
    }
}
