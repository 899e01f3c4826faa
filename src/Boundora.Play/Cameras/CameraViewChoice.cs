using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Engine.UI;
using Boundora.Shell.Input;

namespace Boundora.Play.Cameras;

/// <summary>The camera-view button: four resting views, the choice kept between sessions.</summary>
/// <param name="delivery">The delivery whose camera takes a new view at once; none where nothing is bowled.</param>
public sealed class CameraViewChoice(IPreferenceStore prefs, Text? label, DeliveryCycle? delivery)
{
    public static readonly string[] ViewTexts = { "FRONT", "BACK", "FOCUSED", "FAR FRONT" };

    /// <summary>The chosen resting view, 0 to 3; created as 0 when absent.</summary>
    public int View
    {
        get
        {
            if (!prefs.HasKey(PrefKeys.PrefsToggleCamVal))
            {
                prefs.SetInt(PrefKeys.PrefsToggleCamVal, 0);
                prefs.Save();
            }
            return Math.Clamp(prefs.GetInt(PrefKeys.PrefsToggleCamVal), 0, ViewTexts.Length - 1);
        }
    }

    /// <summary>The button was pressed: the next view is kept, shown on the button and taken at once.</summary>
    public void Next()
    {
        if (!InputGate.CanInput) return;
        prefs.SetInt(PrefKeys.PrefsToggleCamVal, (View + 1) % ViewTexts.Length);
        prefs.Save();
        ShowChoice();
        delivery?.ShowRestingView();
    }

    public void ShowChoice()
    {
        if (label != null) label.Value = ViewTexts[View];
    }
}
