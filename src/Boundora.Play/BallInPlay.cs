/*
 * Acts as a thin front for a ball in play: most public methods pass their arguments straight to
 * one collaborator. Awake builds those collaborators from the references already set, so the
 * forwarding members work only after it has run. They share objects: the fielder list goes to the
 * after-stroke play, the reset and the searches, and one power bar serves both the key presses and
 * the powers. BallCredit reads the double-up flag and adds to the counters through here, and
 * BallSceneReset calls the resets between balls.
 */
using System.Numerics;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Cameras;
using Boundora.Play.Fielding;
using Boundora.Play.Kit;
using Boundora.Play.Powers;
using Boundora.Play.Wheel;
using Boundora.Shell.Audio;

namespace Boundora.Play;

/// <summary>
/// What the delivery needs around the ball: the powers in play, what the ball does after the stroke for each result,
/// the resets between balls, the kit on the players, the lifetime counters and the camera-view button. One per world;
/// the scene fills its references before it wakes, and it hands them to the collaborators that do each job.
/// </summary>
public sealed class BallInPlay : Behaviour
{
    /// <summary>
    /// These repeat constants owned by FielderSearch and KitDresser, so a value is changed there
    /// and not here.
    /// </summary>
    public const int OuterFielderCount = FielderSearch.OuterFielderCount;
    public const int BattingSide = KitDresser.BattingSide;
    public const int FieldingSide = KitDresser.FieldingSide;

    private PowerBar _bar = null!;
    private PowersInPlay _powers = null!;
    private AfterStrokeFielding _afterStroke = null!;
    private FieldReset _reset = null!;
    private KitDresser _dresser = null!;
    private LifetimeCounters _counters = null!;
    private CameraViewChoice _cameraView = null!;

    public static BallInPlay? Instance => WorldInstance<BallInPlay>.Current;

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
    /// <summary>
    /// May be left null: the view choice then skips the label but still stores the view and moves
    /// the camera.
    /// </summary>
    public Text? TextToggleCamVal { get; set; }

    public DeliveryCycle Delivery { get; set; } = null!;
    public OutcomeWheel Wheel { get; set; } = null!;
    public UserProfile Profile { get; set; } = null!;
    public AudioManager? Audio { get; set; }

    /// <summary>The parent the power bar's entries are ordered under.</summary>
    public RectTransform? PowerBarRoot { get; set; }

    /// <summary>The powers on offer: the player's own, or a practice session's lent ones.</summary>
    public IPowerStock PowerStock { get; set; } = ProfilePowerStock.Instance;

    /// <summary>
    /// Plain state with no collaborator behind it; BallSceneReset.PutBack sets it to false, so it
    /// has to be set again after each reset.
    /// </summary>
    public bool CanCrowdCheer { get; set; }

    /// <summary>
    /// These flags live in the powers object, so reading or setting one before Awake has built it
    /// fails on a null reference.
    /// </summary>
    public bool IsPowerInUseSlowSpin { get => _powers.IsSlowSpin; set => _powers.IsSlowSpin = value; }
    public bool IsPowerInUseThreeArrows { get => _powers.IsThreeArrows; set => _powers.IsThreeArrows = value; }
    public bool IsPowerInUseLuckyShot { get => _powers.IsLuckyShot; set => _powers.IsLuckyShot = value; }
    public bool IsPowerInUseSuperShot { get => _powers.IsSuperShot; set => _powers.IsSuperShot = value; }
    /// <summary>
    /// BallCredit.Runs reads this while crediting, so with it set a four goes to the lifetime
    /// total, and to the match if there is one, as 8.
    /// </summary>
    public bool IsPowerInUseDoubleUp { get => _powers.IsDoubleUp; set => _powers.IsDoubleUp = value; }
    public bool IsAnyPowerUsedInCurrentBall { get => _powers.IsAnyUsedThisBall; set => _powers.IsAnyUsedThisBall = value; }

    /// <summary>The chosen resting view, 0 to 3.</summary>
    public int CameraView => _cameraView.View;

    protected override void Awake()
    {
        // Only the instance that claims the world's place goes on. A second one destroys its own
        // game object and returns with its collaborators unbuilt.
        if (!WorldInstance<BallInPlay>.Claim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        var prefs = World.Preferences;
        // The bar comes first because the powers take it as an argument. The arguments are the
        // values held at this moment, so assigning a new list or reference to a property later
        // does not change what was passed.
        _bar = new PowerBar(PowerUIGamePlay, PowerBarRoot);
        _powers = new PowersInPlay(prefs, World.Log, Delivery, Wheel, Profile, _bar, PowerInUseEffectObject, VfxSuperShotPowerEffect, ImgArrow);
        // Also receives this object itself, unlike the other collaborators, which get only the
        // pieces they work on.
        _afterStroke = new AfterStrokeFielding(this, Delivery, Wheel, Audio, FieldersInField, BallOnOutResultObject, BallControlledHitObject,
            TransformBallDestinationToKeeper, TransFielderCatchTarget, TransformMidShotTarget, TransBowler);
        _reset = new FieldReset(FieldersInField, FielderInitialLookTarget, BallOnOutResultObject, BallControlledHitObject,
            TransBowler, TransBowlerRestPos);
        _dresser = new KitDresser(DressTextureData, DressMaterials, Profile);
        _counters = new LifetimeCounters(prefs);
        _cameraView = new CameraViewChoice(prefs, TextToggleCamVal, Delivery);
    }

    protected override void OnDestroy() => WorldInstance<BallInPlay>.Release(this);

    /// <summary>
    /// Writes the stored view's name on the button without moving the camera. Reading the view also
    /// stores 0 when no choice has been kept yet.
    /// </summary>
    protected override void Start() => _cameraView.ShowChoice();

    protected override void Update()
    {
        // Number keys reach the bar only when the value is above zero, so a frame reporting 0 does
        // nothing.
        if (World.Input.NumberPressed > 0) _bar.PressKey(World.Input.NumberPressed, World.Ui);
    }

    /// <summary>
    /// The stock is handed over on each call, not at Awake, so replacing PowerStock takes effect
    /// from the next use or reset.
    /// </summary>
    public void ButtonPowerUse(int powerIndex) => _powers.Use(powerIndex, PowerStock);

    public void ResetPowerState() => _powers.Reset(PowerStock);

    /// <summary>Makes the whole bar unusable for the rest of the ball.</summary>
    public void DisablePowerUI() => _bar.Disable();

    /// <summary>Some fielder's marker stands in the part the arrow stopped on.</summary>
    public bool CheckIfAnyFielderAvailableInShotAngle() =>
        FielderSearch.AnyInPart(FieldersInField, DeliveryCycle.Instance!.CurArrowStopIndex);

    public int GetNearestPlayerIndexFromShotAngle(int c) => FielderSearch.Catcher(FieldersInField, c);

    public void BallBehaviourOnOut(float angle, Vector3 from) => _afterStroke.Out(angle, from);

    public void BallBehaviourOnLeaveToKeeper(Vector3 from) => _afterStroke.LeaveToKeeper(from);

    public void BallBehaviourOnExtraRun(Vector3 from) => _afterStroke.ExtraRun(from);

    public void BallBehaviourOnZeroRun(Vector3 from) => _afterStroke.ZeroRun(from);

    /// <summary>A single; the ball is struck afresh, so where the delivery was is not needed.</summary>
    public void BallBehaviourOnOneRun(Vector3 from) => _afterStroke.OneRun();

    public void BallBehaviourOnOneTwoThreeRun(Vector3 from) => _afterStroke.Push(from);

    public void ResetFielderAnimationState()
    {
        // Pending after-stroke work is cancelled before the fielders are put back, so that nothing
        // left from the last ball acts on them once they are reset.
        _afterStroke.CancelPending();
        _reset.ResetFielders();
    }

    public void StopScriptedFlights() => _reset.StopScriptedFlights();

    public void ResetBowler() => _reset.ResetBowler();

    public void SetupTeamDress() => _dresser.DressForPlay();

    public void SetupTeamDressShop() => _dresser.DressForShop();

    public int GetPlayerStateTotalRun() => _counters.ReadTotalRuns();

    public int GetPlayerStateTotalFourCount() => _counters.ReadTotalFours();

    public int GetPlayerStateTotalSixCount() => _counters.ReadTotalSixes();

    /// <summary>
    /// Adds the number as given: BallCredit.Runs has already doubled it under double-up, so
    /// doubling here would count it twice.
    /// </summary>
    public void AddTotalRunsToPrefs(int runs) => _counters.AddRuns(runs);

    /// <summary>
    /// BallCredit.Credit calls this once for a four, even under double-up, which changes the runs
    /// but not the count.
    /// </summary>
    public void AddFourRunCountToPrefs() => _counters.AddFour();

    public void AddSixRunCountToPrefs() => _counters.AddSix();

    /// <summary>
    /// Steps to the next view and wraps, so 3 goes back to 0. The press is ignored while the input
    /// gate is closed.
    /// </summary>
    public void ButtonToggleInitialCamPos() => _cameraView.Next();
}
