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
public sealed partial class FillCirclePartsAndValue : Behaviour
{
    public const int DefaultStoredSpeed = 151;
    public const float StartScale = 0.1f;
    public const float ShowSeconds = 0.6f;
    public const float MatchScale = 0.58f;
    public const float InputBlockSeconds = 1f;

    /// <summary>The child of each part that shows its result's picture.</summary>
    public const string ResultPictureName = "Img-Result";


    /// <summary>The one live wheel of the current world, or null before it was first shown.</summary>
    public static FillCirclePartsAndValue? Instance => WorldInstance<FillCirclePartsAndValue>.Current;

    /// <summary>Change of the stored arrow speed for finishing ranks 1 to 6.</summary>
    public int[] PerRankSpeedChange = new int[6];
    public int minSpeed = 150;
    public int maxSpeed = 180;
    public int CurentArrowSpeed;
    public Text ArrowSpeedTxt = null!;
    public GameObject ObjArrow = null!;
    public GameObject ObjArrow_Ex1 = null!;
    public GameObject ObjArrow_Ex2 = null!;
    public List<GameObject> circleParent = new();
    public List<GameObject> list_Obj_AngleChunkGlow = new();
    public FieldArrangementData script_FieldArrangementData = null!;
    public Vector3 targetScale;

    private readonly WheelComposer _composer = new();
    private Tween? _showTween;

    // The composition's working state, kept in the composer.
    public List<int> referenceIndexList => _composer.referenceIndexList;
    public List<int> partValueList => _composer.partValueList;
    public List<int> tempindexlist => _composer.tempindexlist;
    public int startingIndex => _composer.startingIndex;
    public int _W6WCount => _composer._W6WCount;
    public int _W60Count => _composer._W60Count;
    public int _060Count => _composer._060Count;
    public int _W40Count => _composer._W40Count;
    public int _040Count => _composer._040Count;
    public int _141Count => _composer._141Count;

    protected override void Awake()
    {
        if (WorldInstance<FillCirclePartsAndValue>.Claim(this)) return;
        // Off before the enable step, so the duplicate never prepares a wheel.
        Enabled = false;
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => WorldInstance<FillCirclePartsAndValue>.Release(this);

    /// <summary>The wheel was shown: a new speed, a fresh composition, the fielders placed for it.</summary>
    protected override void OnEnable()
    {
        var stored = World.Preferences.GetInt(PrefKeys.ArrowSpeed, DefaultStoredSpeed);
        CurentArrowSpeed = World.Random.Range(minSpeed, stored);
        ArrowSpeedTxt.Value = WheelRules.SpeedText(CurentArrowSpeed, minSpeed);

        foreach (var glow in list_Obj_AngleChunkGlow) glow.SetActive(false);
        GameManagerCustom.instance!.ResetPowerState();
        InputController.DisableInputForDelay(InputBlockSeconds);

        targetScale = new Vector3(UserProfile.Instance.IOMode ? MatchScale : 1f);
        _showTween?.Cancel();
        Transform.LocalScale = new Vector3(StartScale);
        _showTween = Transform.ScaleTo(targetScale, ShowSeconds);

        var ui = UIManager.Instance!;
        ui.isRotateArrow = false;
        ObjArrow.Transform.LocalRotation = Quaternion.Identity;
        ComposeWheel();
        ui.isRotateArrow = true;
        script_FieldArrangementData.setOuterFieldValues(circleParent);
        script_FieldArrangementData.GenerateFielder();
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
    public string getCurrentBallResult()
    {
        var z = ArrowAngleOf(DecidingArrow());
        var part = WheelRules.PartAtAngle(z);
        list_Obj_AngleChunkGlow[part].SetActive(true);
        var ui = UIManager.Instance!;
        ui.shotTypeIndex = circleParent[part].GetComponent<ShotType>()!.MyShotType;
        ui.curArrowStopIndex = part;
        var generator = ui.pos_BallGeneration;
        generator.Rotation = Heading.Rotation(Heading.PitchOf(generator.Forward), 180f - z);
        var result = getResultFromArrowStopPosition(z);
        return ShotResults.IsResult(result) ? result : ShotResults.One;
    }

    /// <summary>The ball's scene has played out: the deciding arrow's result goes to be credited; a part with none hands nothing.</summary>
    public void AddScoreAndAnimation()
    {
        var result = getResultFromArrowStopPosition(ArrowAngleOf(DecidingArrow()));
        if (ShotResults.IsResult(result)) UIManager.Instance!.EnableNextAndRun(result);
    }

    /// <summary>The label of the part under an arrow angle.</summary>
    public string getResultFromArrowStopPosition(float angle) => circleParent[WheelRules.PartAtAngle(angle)].Tag;

    /// <summary>The rank value that orders results when arrows are compared.</summary>
    public float mapResultValueToInteger(string result) => ShotResults.RankValue(result);

    /// <summary>The arrow whose part decides: the main one, unless both extras are out and one of them ranks higher.</summary>
    public GameObject DecidingArrow()
    {
        // Whether the extras are out is read from the arrows themselves, not the wheel: the wheel is already hidden
        // when the result is read again for crediting.
        var extrasShown = ObjArrow_Ex1.ActiveSelf && ObjArrow_Ex2.ActiveSelf;
        if (!extrasShown) return ObjArrow;
        var main = getResultFromArrowStopPosition(ArrowAngleOf(ObjArrow));
        var extra1 = getResultFromArrowStopPosition(ArrowAngleOf(ObjArrow_Ex1));
        var extra2 = getResultFromArrowStopPosition(ArrowAngleOf(ObjArrow_Ex2));
        return WheelRules.DecidingArrow(main, extra1, extra2, extrasShown) switch
        {
            1 => ObjArrow_Ex1,
            2 => ObjArrow_Ex2,
            _ => ObjArrow,
        };
    }

    private static float ArrowAngleOf(GameObject arrow) => EulerMath.Wrap(arrow.Transform.LocalEulerAngles.Z);
}
