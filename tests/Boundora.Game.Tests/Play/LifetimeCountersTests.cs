/*
 * Checks that LifetimeCounters adds runs, fours and sixes on top of an empty in-memory store and
 * saves after each addition.
 */
using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Play;

namespace Boundora.Game.Tests.Play;

public sealed class LifetimeCountersTests
{
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly LifetimeCounters _counters;

    public LifetimeCountersTests() => _counters = new LifetimeCounters(_prefs);

    [Fact]
    public void Runs_added_before_any_read_start_from_what_was_added_and_every_change_is_saved()
    {
        _counters.AddRuns(4);
        Assert.Equal(1, _prefs.SaveCount);
        _counters.AddRuns(6);
        _counters.AddFour();
        _counters.AddSix();
        _counters.AddSix();

        // The runs are 4 + 6 = 10. The five additions above made five saves, and these reads must
        // not add another.
        Assert.Equal((10, 1, 2), (_counters.ReadTotalRuns(), _counters.ReadTotalFours(), _counters.ReadTotalSixes()));
        Assert.Equal(5, _prefs.SaveCount);
        Assert.Equal(10, _prefs.GetInt(PrefKeys.PrefsPlayerStatesTotalRun));
    }
}
