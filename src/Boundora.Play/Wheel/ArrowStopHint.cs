using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;

namespace Boundora.Play.Wheel;

/// <summary>
/// "Click or press Space to stop the arrow" over the turning wheel, until the player has stopped it themselves
/// <see cref="StopsToLearn"/> times (the countdown and auto-play do not count), and only while hints are on.
/// </summary>
public sealed class ArrowStopHint
{
    public const int StopsToLearn = 10;
    public const string HintText = "Click or press Space to stop the arrow";

    public GameObject? Hint { get; set; }

    /// <summary>The settings' "show hints": on until the player switches it off.</summary>
    public static bool AreHintsShown(IPreferenceStore prefs) => prefs.GetInt(PrefKeys.SettingsShowHints, 1) != 0;

    public static bool IsNeeded(IPreferenceStore prefs) => AreHintsShown(prefs) && prefs.GetInt(PrefKeys.ArrowStopsByPlayer) < StopsToLearn;

    public void Show(IPreferenceStore prefs) => Hint?.SetActive(IsNeeded(prefs));

    public void Hide() => Hint?.SetActive(false);

    public void CountPlayerStop(IPreferenceStore prefs)
    {
        var stops = prefs.GetInt(PrefKeys.ArrowStopsByPlayer);
        if (stops >= StopsToLearn) return;
        prefs.SetInt(PrefKeys.ArrowStopsByPlayer, stops + 1);
        prefs.Save();
    }
}
