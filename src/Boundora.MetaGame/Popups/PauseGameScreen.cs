using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>
/// "PauseGameScreen": holds the game's time while it is open and gives back the time scale it found, a six's slow
/// motion included. The back rule always closes it, even while back is switched off for a match.
/// </summary>
public sealed class PauseGameScreen : Behaviour
{
    private float _resumeScale = 1f;

    protected override void OnEnable()
    {
        _resumeScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
    }

    // A change made by the game while paused (the end of a slow motion) is what resumes; time stays held till then.
    protected override void LateUpdate()
    {
        var scale = World.Time.TimeScale;
        if (scale == 0f) return;
        _resumeScale = scale;
        World.Time.TimeScale = 0f;
    }

    protected override void OnDisable() => World.Time.TimeScale = _resumeScale;

    public void OnResumeButtonClicked() => Close();

    public void OnCloseButtonClicked() => Close();

    private static void Close()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
