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
    public string CurShotResult { get; set; } = "";
    public int CurArrowStopIndex { get; set; }
    public int ShotTypeIndex { get; set; }
    public int ShotAnimationIndex { get; set; }
    public int CurBallEndPointIndex { get; set; }
    public float BallForce { get; set; }
    public bool IsToweringSix { get; set; }
    public bool IsCatchOut { get; set; }
    public int CurShotRuns { get; set; }
    public int CountDownValue { get; set; }
    public List<StrokeCandidate> ShotAnimData { get; set; } = new();

    // Flags.
    public bool ShouldNextPressed { get; set; } = true;
    public bool IsRotateArrow { get; set; }
    public bool IsPauseOff { get; set; }

    /// <summary>Blocks the side buttons.</summary>
    public bool IsButtonInputFalse { get; set; }

    // The scene.
    public GameObject ShotSelectionCircle { get; set; } = null!;
    public List<WheelPartColour> ColorValues { get; set; } = new();
    public GameObject CountDownObj { get; set; } = null!;
    public Animator BowlerAnimator { get; set; } = null!;
    public Animator BatsManStumpsAnimator { get; set; } = null!;
    public Animator KeeperAnimator { get; set; } = null!;
    public Camera MainCam { get; set; } = null!;
    public GameObject BallTemplate { get; set; } = null!;
    public Transform PosBallGeneration { get; set; } = null!;
    public GameObject? CurrentBallInGameObject { get; set; }
    public BatsmanRunner PlayerHandlerStrikePlayer { get; set; } = null!;
    public BatsmanRunner PlayerHandlerNonStrikePlayer { get; set; } = null!;
    public BowlingBall BowlingBall { get; set; } = null!;
    public BowlingData BowlingData { get; set; } = null!;
    public UmpireHandler UmpireHandler { get; set; } = null!;
    public Text? TextSixDistance { get; set; }
    public GameObject? LoadingScreen { get; set; }
    public Text? HighScoreText { get; set; }
    public Transform BatsmanStumps { get; set; } = null!;

    /// <summary>Where the camera goes; the _IO places are used while a match is played.</summary>
    public CameraAnchors Anchors { get; set; } = new();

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
