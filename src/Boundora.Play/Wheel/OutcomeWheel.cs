using System.Numerics;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.Tweens;
using Boundora.Engine.UI;
using Boundora.Play.Fielding;
using Boundora.Shell.Input;

namespace Boundora.Play.Wheel;

/// <summary>
/// The outcome wheel: 36 parts of 10°, each carrying a shot result. Each time it is shown it is composed afresh, the
/// arrow's speed is drawn, and the fielders are placed for it; at the stop the part under the deciding arrow gives the
/// ball's result, shot region and direction. One per world: a second wheel destroys itself.
/// </summary>
public sealed partial class OutcomeWheel : Behaviour
{
    public const int DefaultStoredSpeed = 151;
    public const float StartScale = 0.1f;
    public const float ShowSeconds = 0.6f;
    public const float MatchScale = 0.58f;
    public const float InputBlockSeconds = 1f;

    /// <summary>The child of each part that shows its result's picture.</summary>
    public const string ResultPictureName = "Img-Result";


    /// <summary>The one live wheel of the current world, or null before it was first shown.</summary>
    public static OutcomeWheel? Instance => WorldInstance<OutcomeWheel>.Current;

    /// <summary>Change of the stored arrow speed for finishing ranks 1 to 6.</summary>
    public int[] PerRankSpeedChange { get; set; } = new int[6];
    public int MinSpeed { get; set; } = 150;
    public int MaxSpeed { get; set; } = 180;
    public int CurentArrowSpeed { get; set; }
    public Text ArrowSpeedTxt { get; set; } = null!;
    public GameObject ObjArrow { get; set; } = null!;
    public GameObject ObjArrowEx1 { get; set; } = null!;
    public GameObject ObjArrowEx2 { get; set; } = null!;
    public List<GameObject> CircleParent { get; set; } = new();
    public List<GameObject> ObjAngleChunkGlow { get; set; } = new();
    public FieldArrangementData FieldArrangementData { get; set; } = null!;
    public Vector3 TargetScale { get; set; }

    /// <summary>The delivery the wheel decides: it holds the arrows still while composing and takes the stop.</summary>
    public DeliveryCycle Delivery { get; set; } = null!;

    /// <summary>Whose powers are cleared each time the wheel is shown.</summary>
    public BallInPlay Gameplay { get; set; } = null!;

    /// <summary>Whether a match is on, which shows the wheel smaller.</summary>
    public UserProfile Profile { get; set; } = null!;

    private readonly WheelComposer _composer = new();
    private ScaleTween? _showTween;

    // The composition's working state, kept in the composer.
    public List<int> ReferenceIndexList => _composer.ReferenceIndexList;
    public List<int> PartValueList => _composer.PartValueList;
    public List<int> FreeParts => _composer.FreeParts;
    public int StartingIndex => _composer.StartingIndex;
    public int PatternW6WCount => _composer.PatternW6WCount;
    public int PatternW60Count => _composer.PatternW60Count;
    public int Pattern060Count => _composer.Pattern060Count;
    public int PatternW40Count => _composer.PatternW40Count;
    public int Pattern040Count => _composer.Pattern040Count;
    public int Pattern141Count => _composer.Pattern141Count;

    protected override void Awake()
    {
        if (WorldInstance<OutcomeWheel>.Claim(this)) return;
        // Off before the enable step, so the duplicate never prepares a wheel.
        Enabled = false;
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => WorldInstance<OutcomeWheel>.Release(this);

    /// <summary>The wheel was shown: a new speed, a fresh composition, the fielders placed for it.</summary>
    protected override void OnEnable()
    {
        var stored = World.Preferences.GetInt(PrefKeys.ArrowSpeed, DefaultStoredSpeed);
        CurentArrowSpeed = World.Random.Range(MinSpeed, stored);
        ArrowSpeedTxt.Value = WheelRules.SpeedText(CurentArrowSpeed, MinSpeed);

        foreach (var glow in ObjAngleChunkGlow) glow.SetActive(false);
        Gameplay.ResetPowerState();
        InputGate.DisableInputForDelay(InputBlockSeconds);

        TargetScale = new Vector3(Profile.IsInMatch ? MatchScale : 1f);
        _showTween ??= new ScaleTween(Transform);
        _showTween.Tween.Cancel();
        Transform.LocalScale = new Vector3(StartScale);
        _showTween.Play(TargetScale, ShowSeconds);

        Delivery.IsRotateArrow = false;
        ObjArrow.Transform.LocalRotation = Quaternion.Identity;
        ComposeWheel();
        Delivery.IsRotateArrow = true;
        FieldArrangementData.SetOuterFieldValues(CircleParent);
        FieldArrangementData.GenerateFielder();
    }

    /// <summary>Composes a new wheel from the wheel record and labels the parts.</summary>
    public void ComposeWheel()
    {
        _composer.Compose(WheelRecordCheck.Read(UserProfile.WheelDetails, World.Log), World.Random);
        var labels = _composer.Labels;
        for (var i = 0; i < labels.Length; i++) SetPartLabel(i, labels[i]);
    }

    /// <summary>
    /// The stop: lights the deciding arrow's part, hands its shot region and index to the delivery cycle, points the
    /// ball generator along the arrow (keeping its elevation) and returns the result; an unlabelled part reads as "One".
    /// </summary>
    public string GetCurrentBallResult()
    {
        var z = ArrowAngleOf(DecidingArrow());
        var part = WheelRules.PartAtAngle(z);
        ObjAngleChunkGlow[part].SetActive(true);
        Delivery.ShotTypeIndex = CircleParent[part].GetComponent<WheelPartPlace>()!.MyShotType;
        Delivery.CurArrowStopIndex = part;
        var generator = Delivery.PosBallGeneration;
        generator.Rotation = Heading.Rotation(Heading.PitchOf(generator.Forward), 180f - z);
        var result = GetResultFromArrowStopPosition(z);
        return ShotResults.IsResult(result) ? result : ShotResults.One;
    }

    /// <summary>The ball's scene has played out: the deciding arrow's result goes to be credited; a part with none hands nothing.</summary>
    public void AddScoreAndAnimation()
    {
        var result = GetResultFromArrowStopPosition(ArrowAngleOf(DecidingArrow()));
        if (ShotResults.IsResult(result)) Delivery.EnableNextAndRun(result);
    }

    /// <summary>The label of the part under an arrow angle.</summary>
    public string GetResultFromArrowStopPosition(float angle) => CircleParent[WheelRules.PartAtAngle(angle)].Tag;

    /// <summary>The rank value that orders results when arrows are compared.</summary>
    public float MapResultValueToInteger(string result) => ShotResults.RankValue(result);

    /// <summary>The arrow whose part decides: the main one, unless both extras are out and one of them ranks higher.</summary>
    public GameObject DecidingArrow()
    {
        // Whether the extras are out is read from the arrows themselves, not the wheel: the wheel is already hidden
        // when the result is read again for crediting.
        var extrasShown = ObjArrowEx1.ActiveSelf && ObjArrowEx2.ActiveSelf;
        if (!extrasShown) return ObjArrow;
        var main = GetResultFromArrowStopPosition(ArrowAngleOf(ObjArrow));
        var extra1 = GetResultFromArrowStopPosition(ArrowAngleOf(ObjArrowEx1));
        var extra2 = GetResultFromArrowStopPosition(ArrowAngleOf(ObjArrowEx2));
        return WheelRules.DecidingArrow(main, extra1, extra2, extrasShown) switch
        {
            1 => ObjArrowEx1,
            2 => ObjArrowEx2,
            _ => ObjArrow,
        };
    }

    private static float ArrowAngleOf(GameObject arrow) => EulerMath.Wrap(arrow.Transform.LocalEulerAngles.Z);
}
