using Boundora.Core;
using Boundora.Core.Analytics;
using Boundora.Core.Services;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Reminders;
using Boundora.Play.Wheel;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>
/// "SettingsScreen": the music and effects levels, heard at once; full screen; the render quality; whether hints show; reminders. Every change is
/// stored as it is made, and the stored choices are applied at start-up.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public const string OnText = "On";
    public const string OffText = "Off";

    private bool _showing;

    public Slider? MusicSlider { get; set; }
    public Slider? EffectsSlider { get; set; }
    public Text? FullScreenText { get; set; }
    public Text? HintsText { get; set; }
    public Text? RemindersText { get; set; }
    public Text? RenderQualityText { get; set; }
    public Text? AnalyticsText { get; set; }

    /// <summary>
    /// The stored window mode and render quality, applied as the game starts; from then on every change of full
    /// screen is kept, the window's own key (F11) included.
    /// </summary>
    public static void ApplyStoredDisplay(IPreferenceStore prefs, IDisplayMode display)
    {
        if (prefs.GetInt(PrefKeys.SettingsFullScreen) != 0) display.SetFullScreen(true);
        display.FullScreenChanged += on =>
        {
            prefs.SetInt(PrefKeys.SettingsFullScreen, on ? 1 : 0);
            prefs.Save();
        };
        display.SetRenderQuality(StoredRenderQuality(prefs));
    }

    /// <summary>The stored choice; a number that names no choice is Auto.</summary>
    public static RenderQuality StoredRenderQuality(IPreferenceStore prefs)
    {
        var stored = (RenderQuality)prefs.GetInt(PrefKeys.SettingsRenderQuality);
        return Enum.IsDefined(stored) ? stored : RenderQuality.Auto;
    }

    protected override void OnEnable() => Show();

    public void OnMusicChanged(float percent)
    {
        if (!_showing) AudioManager.Instance?.SetMusicLevel((int)MathF.Round(percent));
    }

    public void OnEffectsChanged(float percent)
    {
        if (!_showing) AudioManager.Instance?.SetEffectsLevel((int)MathF.Round(percent));
    }

    public void OnFullScreenClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        var display = GameContext.Options.Display;
        var on = !display.IsFullScreen;
        display.SetFullScreen(on);
        Show();
    }

    /// <summary>Steps through Auto, High, Medium and Low.</summary>
    public void OnRenderQualityClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        var display = GameContext.Options.Display;
        var next = (RenderQuality)(((int)display.RenderQuality + 1) % RenderQualityCount);
        display.SetRenderQuality(next);
        World.Preferences.SetInt(PrefKeys.SettingsRenderQuality, (int)next);
        World.Preferences.Save();
        Show();
    }

    private static readonly int RenderQualityCount = Enum.GetValues<RenderQuality>().Length;

    public void OnHintsClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        Store(PrefKeys.SettingsShowHints, !ArrowStopHint.AreHintsShown(World.Preferences));
        Show();
    }

    public void OnRemindersClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        var on = !NotificationController.RemindersOn(World.Preferences);
        if (NotificationController.Current is { } reminders) reminders.SetRemindersOn(on);
        else Store(PrefKeys.SettingsReminders, on);
        Show();
    }

    /// <summary>Off means nothing is sent to the analytics service, and what waited is dropped.</summary>
    public void OnAnalyticsClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        var analytics = AnalyticsController.Instance;
        analytics.SetOn(!analytics.IsOn);
        Show();
    }

    public void OnHowToPlayClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.HowToPlayScreen, false, true);
    }

    public void OnCloseButtonClicked()
    {
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public static string RenderQualityName(RenderQuality quality) => quality switch
    {
        RenderQuality.High => "High",
        RenderQuality.Medium => "Medium",
        RenderQuality.Low => "Low",
        _ => "Auto",
    };

    private void Store(string key, bool on)
    {
        World.Preferences.SetInt(key, on ? 1 : 0);
        World.Preferences.Save();
    }

    // Setting the sliders from the stored levels is not a change the player made.
    private void Show()
    {
        _showing = true;
        if (AudioManager.Instance is { } audio)
        {
            if (MusicSlider != null) MusicSlider.Value = audio.MusicLevel;
            if (EffectsSlider != null) EffectsSlider.Value = audio.EffectsLevel;
        }
        _showing = false;
        if (FullScreenText != null) FullScreenText.Value = GameContext.Options.Display.IsFullScreen ? OnText : OffText;
        if (HintsText != null) HintsText.Value = ArrowStopHint.AreHintsShown(World.Preferences) ? OnText : OffText;
        if (RemindersText != null) RemindersText.Value = NotificationController.RemindersOn(World.Preferences) ? OnText : OffText;
        if (RenderQualityText != null) RenderQualityText.Value = RenderQualityName(GameContext.Options.Display.RenderQuality);
        if (AnalyticsText != null) AnalyticsText.Value = AnalyticsController.Instance.IsOn ? OnText : OffText;
    }
}
