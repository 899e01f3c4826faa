using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Play.Flight;

/// <summary>
/// Makes a small, fast ball easy to follow: a short chain of fading beads along the places it has just been, and its
/// shadow on the grass. Both live in the world rather than under the ball, so they stay where the ball passed; they
/// go with the ball when it is hidden and start afresh when it shows again.
/// </summary>
public sealed class BallTrail : Behaviour
{
    public const int Beads = 9;
    public const float ShadowDiameter = 0.3f;
    private const byte BeadAlpha = 130;

    /// <summary>The newest place is the ball itself, so the ring keeps one more than the beads drawn.</summary>
    private readonly TrailHistory _history = new(Beads + 1);
    private readonly MeshRenderer[] _beads = new MeshRenderer[Beads];
    private GroundShadow? _shadow;

    /// <summary>A cricket ball's diameter in metres; the beads start a little smaller and thin out.</summary>
    public const float BallDiameter = 0.1f;

    public Color32 BeadColour { get; set; } = new(255, 236, 200, BeadAlpha);

    public TrailHistory History => _history;

    public GroundShadow Shadow => _shadow!;

    public IReadOnlyList<MeshRenderer> BeadRenderers => _beads;

    protected override void Awake() => Prepare();

    /// <summary>
    /// Makes the beads and the shadow now, where the ball is built, rather than when it first shows mid-delivery;
    /// waking makes them only if this was not called.
    /// </summary>
    public void Prepare()
    {
        if (_shadow is not null) return;
        for (var i = 0; i < Beads; i++)
        {
            var bead = new GameObject(GameObject.Name + "-Trail-" + i, World);
            var renderer = bead.AddComponent<MeshRenderer>();
            renderer.Shape = PrimitiveShape.Sphere;
            renderer.Unlit = true;
            renderer.Visible = false;
            _beads[i] = renderer;
        }
        _shadow = GroundShadow.Create(GameObject.Name + "-Shadow", World, Transform, ShadowDiameter, BallDiameter / 2f);
        if (!GameObject.ActiveInHierarchy) _shadow.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        _history.Clear();
        _shadow!.GameObject.SetActive(true);
        _shadow.Follow();
    }

    protected override void OnDisable()
    {
        foreach (var bead in _beads) bead.Visible = false;
        if (_shadow is { IsDestroyed: false }) _shadow.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var bead in _beads) GameObject.Destroy(bead.GameObject);
        if (_shadow is not null) GameObject.Destroy(_shadow.GameObject);
    }

    protected override void LateUpdate()
    {
        _history.Record(Transform.Position);
        for (var i = 0; i < Beads; i++) Lay(_beads[i], i + 1);
    }

    private void Lay(MeshRenderer bead, int age)
    {
        if (age >= _history.Count || _history[age] == _history[age - 1])
        {
            bead.Visible = false;
            return;
        }
        var fade = _history.Fade(age);
        bead.Visible = true;
        bead.Color = BeadColour.Fade(fade);
        bead.Transform.Position = _history[age];
        bead.Transform.LocalScale = new Vector3(BallDiameter * (0.35f + 0.55f * fade));
    }
}
