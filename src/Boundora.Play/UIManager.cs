using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Input;
using Boundora.Engine.Prefs;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;
using Boundora.Play.Cameras;
using Boundora.Play.Flight;
using Boundora.Play.Strokes;
using Boundora.Play.Umpire;
using Boundora.Play.Wheel;

namespace Boundora.Play;

/// <summary>
/// The loop of the game: one delivery from showing the wheel to crediting its result and offering the next ball.
/// Every step is a delayed call by name, so a step can be cancelled before it runs. One per world.
/// </summary>
public sealed partial class UIManager : Behaviour
{

    public static UIManager? Instance => WorldInstance<UIManager>.Current;

    // This ball.
    public string curShotResult = "";
    public int curArrowStopIndex;
    public int shotTypeIndex;
    public int shotAnimationIndex;
    public int curBallEndPointIndex;
    public float ballForce;
    public bool isTowringSix;
    public bool isCatchOut;
    public int curShotRuns;
    public int CountDownValue;
    public List<ShotAnimData> list_ShotAnimData = new();

    // Flags.
    public bool shouldNextPressed = true;
    public bool isRotateArrow;
    public bool isPauseOff;

    /// <summary>Blocks the side buttons.</summary>
    public bool isButtonInputFalse;

    // The scene.
    public GameObject ShotSelectionCircle = null!;
    public List<CircleColorValues> colorValues = new();
    public GameObject CountDownObj = null!;
    public Animator bowlerAnimator = null!;
    public Animator batsManStumpsAnimator = null!;
    public Animator keeperAnimator = null!;
    public Camera mainCam = null!;
    public GameObject ballTemplate = null!;
    public Transform pos_BallGeneration = null!;
    public GameObject? obj_CurrentBallInGame;
    public PlayerHandler script_PlayerHandler_StrikePlayer = null!;
    public PlayerHandler script_PlayerHandler_NonStrikePlayer = null!;
    public BowlingBall script_BowlingBall = null!;
    public BowlingData script_BowlingData = null!;
    public UmpireHandler script_UmpireHandler = null!;
    public Text? text_SixDistance;
    public GameObject? LoadingScreen_;
    public Text? txt_HighScore;
    public Transform batsmanStumps = null!;

    /// <summary>Where the camera goes; the _IO places are used while a match is played.</summary>
    public CameraAnchors anchors = new();

    /// <summary>Raised when a ball's result has been credited, with the result and the runs credited (doubled under double-up).</summary>
    public event Action<string, int>? ResultCredited;

    protected override void Awake()
    {
        if (!WorldInstance<UIManager>.Claim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => WorldInstance<UIManager>.Release(this);

    protected override void Start()
    {
        var prefs = World.Preferences;
        resetAll();
        if (!prefs.HasKey(PrefKeys.LastLeaderBoardRewardTime))
        {
            prefs.SetString(PrefKeys.LastLeaderBoardRewardTime, TimeText.Format(World.Time.LocalNow));
        }
    }

    /// <summary>A tap anywhere (the Space key on the desktop) stops the arrow like a tap on the wheel.</summary>
    protected override void Update()
    {
        if (World.Input.TapPressed && isRotateArrow) StopAnimation();
    }

    private static bool InMatch => UserProfile.Instance.IOMode;

    private static Transform Pick(Transform plain, Transform match) => InMatch ? match : plain;

    /// <summary>Puts the scene back for the next ball.</summary>
    public void resetAll()
    {
        isCatchOut = false;
        World.Time.TimeScale = 1f;
        script_BowlingBall.GameObject.SetActive(false);
        script_PlayerHandler_StrikePlayer.ResetPlayer();
        script_PlayerHandler_NonStrikePlayer.ResetPlayer();
        bowlerAnimator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerRest);
        batsManStumpsAnimator.SetInteger(AnimatorParameters.Stumps, 0);
        keeperAnimator.SetInteger(AnimatorParameters.Keeper, 0);
        script_UmpireHandler.ResetUmpire();
        var gm = GameManagerCustom.instance!;
        gm.ResetFielderAnimationState();
        gm.StopScriptedFlights();
        gm.ResetBowler();
        gm.canCrowdChear = false;
        gm.ResetPowerState();
        DestroyBallInPlay();
        isTowringSix = false;
        SwitchOffFollowers();
        ShowRestingView();
    }

    /// <summary>The camera at rest between balls, in the view the camera-view button chose.</summary>
    public void ShowRestingView()
    {
        var view = GameManagerCustom.instance?.CameraView ?? 0;
        var views = anchors.RestingViews;
        var anchor = view == 0 || view > views.Length ? Pick(anchors.ResetPos_FarFront, anchors.ResetPos_FarFront_IO) : views[view - 1];
        PlaceCamera(anchor);
    }

    private void PlaceCamera(Transform anchor)
    {
        mainCam.Transform.Position = anchor.Position;
        mainCam.Transform.Rotation = anchor.Rotation;
    }

    private void DestroyBallInPlay()
    {
        if (obj_CurrentBallInGame != null) GameObject.Destroy(obj_CurrentBallInGame);
        obj_CurrentBallInGame = null;
    }
}
