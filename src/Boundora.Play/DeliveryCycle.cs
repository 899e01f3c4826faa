using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Delivery;
using Boundora.Play.Flight;
using Boundora.Play.Umpire;
using Boundora.Play.Wheel;

namespace Boundora.Play;

/// <summary>
/// The loop of the game: one delivery from showing the wheel to crediting its result and offering the next ball.
/// Every step is a delayed call by name, so a step can be cancelled before it runs. One per world.
/// </summary>
public sealed partial class DeliveryCycle : Behaviour, ITapTarget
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
    public ArrowStopHint ArrowHint { get; } = new();
    public Animator BowlerAnimator { get; set; } = null!;
    public Animator BatsManStumpsAnimator { get; set; } = null!;
    public Animator KeeperAnimator { get; set; } = null!;
    public Transform PosBallGeneration { get; set; } = null!;

    /// <summary>The struck ball, until the scene is put back.</summary>
    public GameObject? CurrentBallInGameObject => HitBall.Current;

    public BatsmanRunner PlayerHandlerStrikePlayer { get; set; } = null!;
    public BatsmanRunner PlayerHandlerNonStrikePlayer { get; set; } = null!;
    public BowlingBall BowlingBall { get; set; } = null!;
    public UmpireHandler UmpireHandler { get; set; } = null!;
    public GameObject? LoadingScreen { get; set; }
    public Text? HighScoreText { get; set; }

    // The collaborators, wired by the composition.
    public DeliveryCameras Cameras { get; set; } = null!;
    public HitBallLauncher HitBall { get; set; } = null!;
    public LaunchTable Launches { get; set; } = null!;
    public StrokeChoice Strokes { get; set; } = null!;
    public SixDistanceBoard SixDistance { get; set; } = null!;
    public WheelPlacer WheelPlacer { get; set; } = null!;
    public BallSceneReset SceneReset { get; set; } = null!;

    /// <summary>Raised when a ball's result has been credited, with the result and the runs credited (doubled under double-up).</summary>
    public event Action<string, int>? ResultCredited;

    protected override void Awake()
    {
        if (!WorldInstance<DeliveryCycle>.Claim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        World.Ui.TapTarget = this;
    }

    protected override void OnDestroy()
    {
        if (World.Ui.TapTarget == this) World.Ui.TapTarget = null;
        WorldInstance<DeliveryCycle>.Release(this);
    }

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
        if (!World.Input.TapPressed || !IsRotateArrow) return;
        StopAnimation();
        if (!IsRotateArrow) ArrowHint.CountPlayerStop(World.Preferences);
    }

    private static bool InMatch => UserProfile.Instance.IsInMatch;

    /// <summary>Puts the scene back for the next ball.</summary>
    public void ResetAll()
    {
        IsCatchOut = false;
        SceneReset.PutBack(BallInPlay.Instance!);
        HitBall.Clear();
        IsToweringSix = false;
        Cameras.SwitchOffFollowers();
        ShowRestingView();
    }

    /// <summary>The camera at rest between balls, in the view the camera-view button chose.</summary>
    public void ShowRestingView() => Cameras.ShowResting(BallInPlay.Instance?.CameraView ?? 0, InMatch);
}
