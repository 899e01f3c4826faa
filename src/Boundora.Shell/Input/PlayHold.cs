using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Shell.Input;

/// <summary>
/// Play waits while a popup that asks the player something is open over it (the pause, leaving a Test): game time
/// stands still, the match clock holds and no tap reaches the wheel. Each such popup holds while it is open; play goes
/// on when the last one lets go, at the time scale it found, a six's slow motion included.
/// </summary>
public sealed class PlayHold : Singleton<PlayHold>
{
    private readonly List<object> _holders = new();
    private float _resumeScale = 1f;

    public static bool IsHeld => HasInstance && Instance._holders.Count > 0;

    public static void Hold(object holder) => Instance.Add(holder);

    public static void Release(object holder)
    {
        if (HasInstance) Instance.Remove(holder);
    }

    // A scale the game sets while play waits (the end of a slow motion) is the one to resume at; time stays held till then.
    protected override void LateUpdate()
    {
        if (_holders.Count == 0) return;
        var scale = World.Time.TimeScale;
        if (scale == 0f) return;
        _resumeScale = scale;
        World.Time.TimeScale = 0f;
    }

    private void Add(object holder)
    {
        if (_holders.Contains(holder)) return;
        if (_holders.Count == 0)
        {
            _resumeScale = World.Time.TimeScale;
            World.Time.TimeScale = 0f;
        }
        _holders.Add(holder);
    }

    private void Remove(object holder)
    {
        if (!_holders.Remove(holder) || _holders.Count > 0) return;
        World.Time.TimeScale = _resumeScale;
    }
}
