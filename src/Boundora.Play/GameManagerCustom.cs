using System.Numerics;
using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Fielding;
using Boundora.Play.Kit;
using Boundora.Play.Powers;

namespace Boundora.Play;

/// <summary>One fielder as the gameplay manager sees it: its marker on the wheel, its figure, the ball it holds after a catch.</summary>
public sealed class FieldersInField
{
    public FielderHandler2D player2DHendler = null!;
    public Transform trans_FieldersInField = null!;
    public GameObject obj_FielderCatchBall = null!;

    public FielderHandler Handler => trans_FieldersInField.GameObject.GetComponent<FielderHandler>()!;
}

/// <summary>
/// What the delivery needs around the ball: the powers in play, what the ball does after the stroke for each result,
/// the resets between balls, the kit on the players and the lifetime counters. One per world.
/// </summary>
public sealed partial class GameManagerCustom : Behaviour
{
    /// <summary>Entries before this index are the deep fielders; the rest stand in the ring.</summary>
    public const int OuterFielderCount = 4;


    public static GameManagerCustom? instance => WorldInstance<GameManagerCustom>.Current;

    public bool isPowerInUse_SlowSpin;
    public bool isPowerInUse_ThreeArrows;
    public bool isPowerInUse_LuckyShot;
    public bool isPowerInUse_SuperShot;
    public bool isPowerInUse_DoubleUp;
    public bool isPowerInUse_ExtraBall;
    public bool isPowerInUse_Misfield;
    public bool isAnyPowerUsedInCurrentBall;

    public List<GamePlayPowerUI> list_PowerUI_GamePlay = new();
    public List<FieldersInField> list_FieldersInField = new();
    public List<TeamTexturing> list_DressTextureData = new();
    public List<TeamMaterials> list_DressMaterials = new();

    public GameObject obj_BallOnOutResult = null!;
    public GameObject obj_Ball_ControlledHit = null!;
    public List<Transform> list_Transform_BallDestinationToKeeper = new();
    public Transform trans_FielderCatchTarget = null!;
    public Transform transform_MidShotTarget = null!;
    public Transform fielderInitialLookTarget = null!;
    public Transform trans_Bowler = null!;
    public Transform trans_BowlerRestPos = null!;
    public GameObject obj_PowerInUseEffect = null!;
    public GameObject? vfx_SuperShotPowerEffect;
    public GameObject imgArrow = null!;
    public Text? text_ToggleCamVal;

    /// <summary>The parent the power bar's entries are ordered under.</summary>
    public RectTransform? powerBarRoot;

    /// <summary>The powers on offer: the player's own, or a practice session's lent ones.</summary>
    public IPowerStock powerStock = ProfilePowerStock.Instance;

    public int randomFielderIndex = -1;
    public bool canCrowdChear;

    /// <summary>The fielder picked to chase a push, started a second after the push leaves the bat.</summary>
    private FielderHandler? _pushChaser;

    protected override void Awake()
    {
        if (!WorldInstance<GameManagerCustom>.Claim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => WorldInstance<GameManagerCustom>.Release(this);

    protected override void Start() => ShowToggleCamText();

    /// <summary>Some fielder's marker stands in the part the arrow stopped on.</summary>
    public bool checkIfAnyFielderAvailableInShotAngle()
    {
        var part = UIManager.Instance!.curArrowStopIndex;
        foreach (var fielder in list_FieldersInField)
        {
            if (fielder.player2DHendler.myPlacementAngleChunkIndex == part) return true;
        }
        return false;
    }

    private static Vector3 Level(Vector3 v) => new(v.X, 0f, v.Z);
}
