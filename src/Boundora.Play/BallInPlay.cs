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
    public FieldMarker Player2DHandler { get; set; } = null!;
    public Transform TransFieldersInField { get; set; } = null!;
    public GameObject FielderCatchBallObject { get; set; } = null!;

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

    public bool IsPowerInUseSlowSpin { get; set; }
    public bool IsPowerInUseThreeArrows { get; set; }
    public bool IsPowerInUseLuckyShot { get; set; }
    public bool IsPowerInUseSuperShot { get; set; }
    public bool IsPowerInUseDoubleUp { get; set; }
    public bool IsPowerInUseExtraBall { get; set; }
    public bool IsPowerInUseMisfield { get; set; }
    public bool IsAnyPowerUsedInCurrentBall { get; set; }

    public List<PowerBarEntry> PowerUIGamePlay { get; set; } = new();
    public List<FielderSlot> FieldersInField { get; set; } = new();
    public List<KitRow> DressTextureData { get; set; } = new();
    public List<TeamMaterials> DressMaterials { get; set; } = new();

    public GameObject BallOnOutResultObject { get; set; } = null!;
    public GameObject BallControlledHitObject { get; set; } = null!;
    public List<Transform> TransformBallDestinationToKeeper { get; set; } = new();
    public Transform TransFielderCatchTarget { get; set; } = null!;
    public Transform TransformMidShotTarget { get; set; } = null!;
    public Transform FielderInitialLookTarget { get; set; } = null!;
    public Transform TransBowler { get; set; } = null!;
    public Transform TransBowlerRestPos { get; set; } = null!;
    public GameObject PowerInUseEffectObject { get; set; } = null!;
    public GameObject? VfxSuperShotPowerEffect { get; set; }
    public GameObject ImgArrow { get; set; } = null!;
    public Text? TextToggleCamVal { get; set; }

    /// <summary>The parent the power bar's entries are ordered under.</summary>
    public RectTransform? PowerBarRoot { get; set; }

    /// <summary>The powers on offer: the player's own, or a practice session's lent ones.</summary>
    public IPowerStock PowerStock { get; set; } = ProfilePowerStock.Instance;

    public int RandomFielderIndex { get; set; } = -1;
    public bool CanCrowdCheer { get; set; }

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
