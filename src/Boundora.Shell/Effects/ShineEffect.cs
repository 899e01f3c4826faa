using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Shell.Effects;

/// <summary>
/// A band of light that sweeps across its image, left to right on a smoother-step curve: once every
/// <see cref="ShineWaitTime"/> while <see cref="Loop"/> is set, else <see cref="ShineRepeats"/> times. The band is a
/// child image kept inside the image's rectangle; its place runs from −1 (not shown) through 0 (the left edge) to 1.
/// </summary>
public sealed class ShineEffect : Behaviour
{
    public const string BandName = "Img-Shine";

    private const float BandShare = 0.22f;

    private enum Phase { Idle, StartDelay, Waiting, Sweeping }

    private Phase _phase;
    private double _phaseStart;
    private int _sweepsLeft;
    private RectTransform? _band;
    private Image? _bandImage;

    public float ShineSpeed { get; set; } = 2f;
    public float ShineWaitTime { get; set; } = 0.5f;
    public bool Loop { get; set; } = true;
    public int ShineRepeats { get; set; } = 1;

    /// <summary>The band's place across the image: −1 before the first sweep, then 0 to 1.</summary>
    public float ShineLocation { get; private set; } = -1f;

    public Color32 BandColor { get; set; } = new(255, 255, 255, 110);

    /// <summary>Sweeps finished since the shine last started.</summary>
    public int SweepsDone { get; private set; }

    public bool IsRunning => _phase != Phase.Idle;

    /// <summary>Starts the shine over, after <see cref="ShineWaitTime"/>, stopping a running one first.</summary>
    public void StartShine()
    {
        StopShine();
        SweepsDone = 0;
        if (ShineSpeed <= 0f) return;
        _sweepsLeft = Loop ? 1 : ShineRepeats;
        if (_sweepsLeft <= 0) return;
        Enter(Phase.StartDelay);
    }

    public void StopShine() => _phase = Phase.Idle;

    /// <summary>The smoother-step curve: 0 at 0, 1 at 1, flat at both ends.</summary>
    public static float SmootherStep(float u) => u * u * u * (u * (6f * u - 15f) + 10f);

    protected override void Awake()
    {
        var band = new GameObject(BandName, World, isUi: true);
        band.Transform.SetParent(GameObject.Transform);
        _band = band.RectTransform!;
        _band.AnchorMin = new Vector2(0f, 0f);
        _band.AnchorMax = new Vector2(0f, 1f);
        _band.Pivot = new Vector2(0f, 0.5f);
        _bandImage = band.AddComponent<Image>();
        _bandImage.RaycastTarget = false;
        _bandImage.Color = BandColor;
    }

    protected override void OnEnable()
    {
        SetLocation(-1f);
        StartShine();
    }

    protected override void OnDisable() => StopShine();

    // The sweep is placed at the end of the frame, after every other change to the image's layout.
    protected override void LateUpdate()
    {
        var now = World.Time.Time;
        switch (_phase)
        {
            case Phase.StartDelay when now - _phaseStart >= ShineWaitTime:
                Enter(Phase.Waiting);
                break;
            case Phase.Waiting when now - _phaseStart >= ShineWaitTime:
                if (!Loop) _sweepsLeft--;
                Enter(Phase.Sweeping);
                break;
            case Phase.Sweeping:
                Sweep(now);
                break;
        }
    }

    private void Sweep(double now)
    {
        var u = (float)((now - _phaseStart) * ShineSpeed);
        SetLocation(SmootherStep(Math.Min(u, 1f)));
        if (u < 1f) return;
        SweepsDone++;
        if (Loop || _sweepsLeft > 0) Enter(Phase.Waiting);
        else _phase = Phase.Idle;
    }

    private void Enter(Phase phase)
    {
        _phase = phase;
        _phaseStart = World.Time.Time;
    }

    private void SetLocation(float location)
    {
        ShineLocation = location;
        if (_band == null || _bandImage == null) return;
        _bandImage.Visible = location is >= 0f and < 1f;
        var width = ((RectTransform)GameObject.Transform).Size.X;
        var bandWidth = width * BandShare;
        // The band enters at the left edge and leaves at the right, never overhanging the image.
        _band.SizeDelta = new Vector2(bandWidth, 0f);
        _band.AnchoredPosition = new Vector2(location * (width - bandWidth), 0f);
        _bandImage.Color = BandColor;
    }
}
