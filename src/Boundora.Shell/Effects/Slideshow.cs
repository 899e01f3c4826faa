using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Shell.Effects;

/// <summary>Shows its pictures one after another, each for <see cref="DelayTime"/>, round and round while visible.</summary>
public sealed class Slideshow : Behaviour
{
    private int _next;
    private double _nextAt;

    public Image? Target { get; set; }
    public List<string> Pictures { get; } = new();
    public float DelayTime { get; set; } = 2f;

    /// <summary>The picture on show, or −1 before the first.</summary>
    public int Showing { get; private set; } = -1;

    protected override void OnEnable()
    {
        _next = 0;
        Showing = -1;
        _nextAt = World.Time.Time + DelayTime;
    }

    protected override void Update()
    {
        if (Target == null || Pictures.Count == 0 || World.Time.Time < _nextAt) return;
        Showing = _next;
        Target.TextureName = Pictures[_next];
        _next = (_next + 1) % Pictures.Count;
        _nextAt += DelayTime;
    }
}
