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
using Boundora.Play.Fielding;
using Boundora.Play.Powers;
using Boundora.Shell.Navigation;

namespace Boundora.Game;

/// <summary>What a host or a test keeps of the ball-by-ball scene.</summary>
public sealed record PlayParts(Cast Cast, PlayScene Scene, WheelScene Wheel, UIManager Delivery, GameManagerCustom Gameplay, PracticeSession Practice);

/// <summary>
/// Builds the people, the ball's scene, the wheel's interface and the practice entry, and wires them into the
/// delivery cycle and the gameplay manager. Runs after the profile has loaded, since the power bar is named from it.
/// </summary>
internal static class PlayComposition
{
    public static PlayParts Build(World world, StadiumScene stadium, HomeFrame home)
    {
        var kits = TeamKits.Build();
        var cast = CastBuilder.Build(world, stadium.Root.Transform, kits);
        var scene = PlaySceneBuilder.Build(world, stadium, cast);
        // Under the canvas, not the home screen: the match screen hides the home screen and bats with the same wheel.
        var wheel = WheelBuilder.Build(world, home.Canvas.RectTransform!, UserProfile.PowerDetails);
        wheel.AttachGroundFielders(FielderObjects(scene));
        wheel.Hud.SetActive(false);
        var entry = PracticeEntryBuilder.Build(home.Content, home.MainBG.RectTransform!);

        var gameplay = BuildGameplay(world, kits, scene, wheel);
        var delivery = BuildDelivery(world, stadium, cast, scene, wheel);
        delivery.text_SixDistance = wheel.SixDistance;
        delivery.LoadingScreen_ = CommonPopups.BuildLoadingOverlay(home.Canvas.RectTransform!);
        var practice = BuildPractice(world, home, wheel, entry);
        return new PlayParts(cast, scene, wheel, delivery, gameplay, practice);
    }

    private static List<GameObject> FielderObjects(PlayScene scene)
    {
        var objects = new List<GameObject>(scene.Fielders.Count);
        foreach (var fielder in scene.Fielders) objects.Add(fielder.GameObject);
        return objects;
    }

    private static GameManagerCustom BuildGameplay(World world, TeamKits kits, PlayScene scene, WheelScene wheel)
    {
        var obj = new GameObject(nameof(GameManagerCustom), world);
        obj.SetActive(false);
        var gm = obj.AddComponent<GameManagerCustom>();
        gm.list_PowerUI_GamePlay = wheel.PowerEntries;
        gm.powerBarRoot = wheel.PowerBar;
        for (var i = 0; i < scene.Fielders.Count; i++)
        {
            gm.list_FieldersInField.Add(new FieldersInField
            {
                player2DHendler = wheel.FielderMarkers[i],
                trans_FieldersInField = scene.Fielders[i].Transform,
                obj_FielderCatchBall = scene.FielderCatchBalls[i],
            });
        }
        gm.list_DressTextureData = kits.list_DressTextureData;
        gm.list_DressMaterials = kits.list_DressMaterials;
        gm.obj_BallOnOutResult = scene.CatchFlight.GameObject;
        gm.obj_Ball_ControlledHit = scene.PushFlight.GameObject;
        gm.list_Transform_BallDestinationToKeeper = scene.KeeperTakePoints;
        gm.trans_FielderCatchTarget = scene.FielderCatchTarget;
        gm.transform_MidShotTarget = scene.MidShotTarget;
        gm.fielderInitialLookTarget = scene.FielderInitialLookTarget;
        gm.trans_Bowler = scene.Bowler.Transform;
        gm.trans_BowlerRestPos = scene.BowlerRestPos;
        gm.obj_PowerInUseEffect = wheel.PowerInUseEffect;
        gm.vfx_SuperShotPowerEffect = PowerBurstBuilder.Build(wheel.ShotSelectionCircle.RectTransform!).GameObject;
        gm.imgArrow = wheel.MainArrow;
        gm.text_ToggleCamVal = wheel.CameraViewText;
        for (var i = 0; i < wheel.PowerEntries.Count; i++)
        {
            var id = i + 1;
            wheel.PowerEntries[i].button_PowerUI_GamePlay.OnClick += () => gm.Button_PowerUse(id);
            wheel.PowerEntries[i].button_PowerIcon.OnClick += () => gm.Button_PowerUse(id);
        }
        wheel.CameraViewButton.OnClick += gm.Button_ToggleInitialCamPos;
        obj.SetActive(true);
        return gm;
    }

    private static UIManager BuildDelivery(World world, StadiumScene stadium, Cast cast, PlayScene scene, WheelScene wheel)
    {
        var obj = new GameObject(nameof(UIManager), world);
        obj.SetActive(false);
        var ui = obj.AddComponent<UIManager>();
        ui.ShotSelectionCircle = wheel.ShotSelectionCircle;
        ui.colorValues = wheel.ColorValues;
        ui.CountDownObj = wheel.CountDownObj;
        ui.bowlerAnimator = cast.Bowler.Animator;
        ui.batsManStumpsAnimator = StumpsRig.Attach(stadium.Root.Transform);
        ui.keeperAnimator = cast.Keeper.Animator;
        ui.mainCam = stadium.Camera;
        ui.ballTemplateName = scene.BallPrefabName;
        ui.pos_BallGeneration = scene.BallGenerator.Transform;
        ui.script_PlayerHandler_StrikePlayer = scene.Striker;
        ui.script_PlayerHandler_NonStrikePlayer = scene.NonStriker;
        ui.script_BowlingBall = scene.DeliveredBall;
        ui.script_BowlingData = scene.BowlingData;
        ui.script_UmpireHandler = scene.Umpire;
        ui.batsmanStumps = scene.BatsmanStumps;
        ui.anchors = scene.Anchors;
        wheel.WheelButton.OnClick += ui.StopAnimation;
        obj.SetActive(true);
        return ui;
    }

    private static PracticeSession BuildPractice(World world, HomeFrame home, WheelScene wheel, PracticeEntry entry)
    {
        var obj = new GameObject(nameof(PracticeSession), world);
        obj.SetActive(false);
        var practice = obj.AddComponent<PracticeSession>();
        practice.homeOnly = new[] { entry.HomeButtons, home.Banner };
        practice.practiceOnly = new[] { entry.PracticeBar, wheel.Hud };
        practice.scoreText = entry.Score;
        entry.PracticeButton.OnClick += practice.Button_Practice;
        entry.HomeButton.OnClick += practice.Button_Home;
        StackManager.Instance.HomeActivity = practice;
        obj.SetActive(true);
        return practice;
    }
}
