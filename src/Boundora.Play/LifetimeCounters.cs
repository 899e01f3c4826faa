using Boundora.Core;
using Boundora.Engine.Prefs;

namespace Boundora.Play;

/// <summary>The player's runs, fours and sixes over every ball batted. An absent key reads as 0 and every change is saved at once.</summary>
public sealed class LifetimeCounters(IPreferenceStore prefs)
{
    public int ReadTotalRuns() => Read(PrefKeys.PrefsPlayerStatesTotalRun);

    public int ReadTotalFours() => Read(PrefKeys.PrefsPlayerStatesTotalFourCount);

    public int ReadTotalSixes() => Read(PrefKeys.PrefsPlayerStatesTotalSixCount);

    public void AddRuns(int runs) => Add(PrefKeys.PrefsPlayerStatesTotalRun, runs);

    public void AddFour() => Add(PrefKeys.PrefsPlayerStatesTotalFourCount, 1);

    public void AddSix() => Add(PrefKeys.PrefsPlayerStatesTotalSixCount, 1);

    private int Read(string key)
    {
        if (prefs.HasKey(key)) return prefs.GetInt(key);
        prefs.SetInt(key, 0);
        prefs.Save();
        return 0;
    }

    private void Add(string key, int amount)
    {
        prefs.SetInt(key, prefs.HasKey(key) ? prefs.GetInt(key) + amount : amount);
        prefs.Save();
    }
}
