using Boundora.Engine.Randomness;

namespace Boundora.Game.Unattended;

/// <summary>
/// An unattended match in the window, for measuring: one step of the player after each frame, from the first run to the
/// play button, then auto-play for every ball of every match (a finished match's screens wait for a click).
/// </summary>
public sealed class UnattendedMatch
{
    private readonly UnattendedPlayer _player;
    private readonly string _mode;
    private bool _started;

    public UnattendedMatch(GameScene scene, GameRandom choices, string mode)
    {
        _player = new UnattendedPlayer(scene, choices);
        _mode = mode;
    }

    public void AfterFrame()
    {
        if (_started)
        {
            UnattendedPlayer.TryKeepAutoPlayOn();
            return;
        }
        if (_player.TryAnswerFirstRun() || _player.IsInFirstRun || !UnattendedPlayer.IsHomeReady) return;
        _player.PressPlay(_mode);
        _started = true;
    }
}
