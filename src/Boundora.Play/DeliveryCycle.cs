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
public sealed partial class DeliveryCycle : Behaviour
{

    public static DeliveryCycle? Instance => WorldInstance<DeliveryCycle>.Current;

    // This ball.
    public string CurShotResult = "";
    public int CurArrowStopIndex;
    public int ShotTypeIndex;
    public int ShotAnimationIndex;
    public int CurBallEndPointIndex;
    public float BallForce;
    public bool IsToweringSix;
    public bool IsCatchOut;
    public int CurShotRuns;
    public int CountDownValue;
    public List<StrokeCandidate> ShotAnimData = new();

    // Flags.
    public bool ShouldNextPressed = true;
    public bool IsRotateArrow;
    public bool IsPauseOff;

    /// <summary>Blocks the side buttons.</summary>
    public bool IsButtonInputFalse;

    // The scene.
    public GameObject ShotSelectionCircle = null!;
    public List<WheelPartColour> ColorValues = new();
    public GameObject CountDownObj = null!;
    public Animator BowlerAnimator = null!;
    public Animator BatsManStumpsAnimator = null!;
    public Animator KeeperAnimator = null!;
    public Camera MainCam = null!;
    public GameObject BallTemplate = null!;
    public Transform PosBallGeneration = null!;
    public GameObject? CurrentBallInGameObject;
    public BatsmanRunner PlayerHandlerStrikePlayer = null!;
    public BatsmanRunner PlayerHandlerNonStrikePlayer = null!;
    public BowlingBall BowlingBall = null!;
    public BowlingData BowlingData = null!;
    public UmpireHandler UmpireHandler = null!;
    public Text? TextSixDistance;
    public GameObject? LoadingScreen;
    public Text? HighScoreText;
    public Transform BatsmanStumps = null!;

    /// <summary>Where the camera goes; the _IO places are used while a match is played.</summary>
    public CameraAnchors Anchors = new();

    /// <summary>Raised when a ball's result has been credited, with the result and the runs credited (doubled under double-up).</summary>
    public event Action<string, int>? ResultCredited;

    protected override void Awake()
    {
        if (!WorldInstance<DeliveryCycle>.Claim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => WorldInstance<DeliveryCycle>.Release(this);

    protected override void Start()
    {
        var prefs = World.Preferences;
        ResetAll();
        if (!prefs.HasKey(PrefKeys.LastLeaderBoardRewardTime))
        {
            prefs.SetString(PrefKeys.LastLeaderBoardRewardTime, TimeText.Format(World.Time.LocalNow));
        }
    }

    /// <summary>A tap anywhere (the Space key on the desktop) stops the arrow like a tap on the wheel.</summary>
    protected override void Update()
    {
        if (World.Input.TapPressed && IsRotateArrow) StopAnimation();
    }

    private static bool InMatch => UserProfile.Instance.IsInMatch;

    private static Transform Pick(Transform plain, Transform match) => InMatch ? match : plain;

    /// <summary>Puts the scene back for the next ball.</summary>
    public void ResetAll()
    {
        IsCatchOut = false;
        World.Time.TimeScale = 1f;
        BowlingBall.GameObject.SetActive(false);
        PlayerHandlerStrikePlayer.ResetPlayer();
        PlayerHandlerNonStrikePlayer.ResetPlayer();
        BowlerAnimator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerRest);
        BatsManStumpsAnimator.SetInteger(AnimatorParameters.Stumps, 0);
        KeeperAnimator.SetInteger(AnimatorParameters.Keeper, 0);
        UmpireHandler.ResetUmpire();
        var gm = BallInPlay.Instance!;
        gm.ResetFielderAnimationState();
        gm.StopScriptedFlights();
        gm.ResetBowler();
        gm.CanCrowdCheer = false;
        gm.ResetPowerState();
        DestroyBallInPlay();
        IsToweringSix = false;
        SwitchOffFollowers();
        ShowRestingView();
    }

    /// <summary>The camera at rest between balls, in the view the camera-view button chose.</summary>
    public void ShowRestingView()
    {
        var view = BallInPlay.Instance?.CameraView ?? 0;
        var views = Anchors.RestingViews;
        var anchor = view == 0 || view > views.Length ? Pick(Anchors.ResetPosFarFront, Anchors.ResetPosFarFrontIO) : views[view - 1];
        PlaceCamera(anchor);
    }

    private void PlaceCamera(Transform anchor)
    {
        MainCam.Transform.Position = anchor.Position;
        MainCam.Transform.Rotation = anchor.Rotation;
    }

    private void DestroyBallInPlay()
    {
        if (CurrentBallInGameObject != null) GameObject.Destroy(CurrentBallInGameObject);
        CurrentBallInGameObject = null;
    }
}
