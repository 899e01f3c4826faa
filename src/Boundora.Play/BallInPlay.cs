using System.Numerics;
using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Fielding;
using Boundora.Play.Kit;
using Boundora.Play.Powers;

namespace Boundora.Play;

/// <summary>One fielder as the gameplay manager sees it: its marker on the wheel, its figure, the ball it holds after a catch.</summary>
public sealed class FielderSlot
{
    public FieldMarker Player2DHandler = null!;
    public Transform TransFieldersInField = null!;
    public GameObject FielderCatchBallObject = null!;

    public FielderHandler Handler => TransFieldersInField.GameObject.GetComponent<FielderHandler>()!;
}

/// <summary>
/// What the delivery needs around the ball: the powers in play, what the ball does after the stroke for each result,
/// the resets between balls, the kit on the players and the lifetime counters. One per world.
/// </summary>
public sealed partial class BallInPlay : Behaviour
{
    /// <summary>Entries before this index are the deep fielders; the rest stand in the ring.</summary>
    public const int OuterFielderCount = 4;


    public static BallInPlay? Instance => WorldInstance<BallInPlay>.Current;

    public bool IsPowerInUseSlowSpin;
    public bool IsPowerInUseThreeArrows;
    public bool IsPowerInUseLuckyShot;
    public bool IsPowerInUseSuperShot;
    public bool IsPowerInUseDoubleUp;
    public bool IsPowerInUseExtraBall;
    public bool IsPowerInUseMisfield;
    public bool IsAnyPowerUsedInCurrentBall;

    public List<PowerBarEntry> PowerUIGamePlay = new();
    public List<FielderSlot> FieldersInField = new();
    public List<KitRow> DressTextureData = new();
    public List<TeamMaterials> DressMaterials = new();

    public GameObject BallOnOutResultObject = null!;
    public GameObject BallControlledHitObject = null!;
    public List<Transform> TransformBallDestinationToKeeper = new();
    public Transform TransFielderCatchTarget = null!;
    public Transform TransformMidShotTarget = null!;
    public Transform FielderInitialLookTarget = null!;
    public Transform TransBowler = null!;
    public Transform TransBowlerRestPos = null!;
    public GameObject PowerInUseEffectObject = null!;
    public GameObject? VfxSuperShotPowerEffect;
    public GameObject ImgArrow = null!;
    public Text? TextToggleCamVal;

    /// <summary>The parent the power bar's entries are ordered under.</summary>
    public RectTransform? PowerBarRoot;

    /// <summary>The powers on offer: the player's own, or a practice session's lent ones.</summary>
    public IPowerStock PowerStock = ProfilePowerStock.Instance;

    public int RandomFielderIndex = -1;
    public bool CanCrowdCheer;

    /// <summary>The fielder picked to chase a push, started a second after the push leaves the bat.</summary>
    private FielderHandler? _pushChaser;

    protected override void Awake()
    {
        if (!WorldInstance<BallInPlay>.Claim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => WorldInstance<BallInPlay>.Release(this);

    protected override void Start() => ShowToggleCamText();

    /// <summary>Some fielder's marker stands in the part the arrow stopped on.</summary>
    public bool CheckIfAnyFielderAvailableInShotAngle()
    {
        var part = DeliveryCycle.Instance!.CurArrowStopIndex;
        foreach (var fielder in FieldersInField)
        {
            if (fielder.Player2DHandler.MyPlacementAngleChunkIndex == part) return true;
        }
        return false;
    }

    private static Vector3 Level(Vector3 v) => new(v.X, 0f, v.Z);
}
