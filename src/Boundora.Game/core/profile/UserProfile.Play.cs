using Boundora.Game.play;

namespace Boundora.Game.core;

public sealed partial class UserProfile
{
    /// <summary>Credits a ball's runs: doubled under double-up, added to the lifetime total. Returns the runs credited.</summary>
    public int AddRunsWktsBalls(int run, bool isExtra)
    {
        var gm = GameManagerCustom.instance;
        if (gm is { isPowerInUse_DoubleUp: true }) run *= 2;
        gm?.addTotalRunsToPrefs(run);
        return run;
    }
}
