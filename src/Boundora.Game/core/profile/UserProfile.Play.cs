using Boundora.Game.modes;
using Boundora.Game.play;

namespace Boundora.Game.core;

public sealed partial class UserProfile
{
    /// <summary>
    /// Credits a ball's runs: doubled under double-up, added to the lifetime total, and in a match scored for the
    /// batsman on strike. Returns the runs credited.
    /// </summary>
    public int AddRunsWktsBalls(int run, bool isExtra)
    {
        var gm = GameManagerCustom.instance;
        if (gm is { isPowerInUse_DoubleUp: true }) run *= 2;
        gm?.addTotalRunsToPrefs(run);
        if (IOMode) IOModeController.Instance?.AddRunsAndWkts(run, isExtra);
        return run;
    }

    /// <summary>Credits a wicket to the match being played.</summary>
    public void AddWkts()
    {
        if (IOMode) IOModeController.Instance?.AddWkts();
    }
}
