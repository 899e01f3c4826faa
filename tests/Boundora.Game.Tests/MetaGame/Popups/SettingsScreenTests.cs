/*
 * Checks each setting from the control on the settings screen to what it changes: the stored
 * preference, the live audio, display or analytics, and the label shown. Most tests open the
 * screen with OpenFromGear, change a control by click or slider, and read the result straight
 * away. Several then relaunch the session to show that the stored value is applied at start, not
 * just kept in memory. The last two tests cover how the screen stacks with the pause and the
 * how-to-play card.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Analytics;
using Boundora.Core.Services;
using Boundora.Engine.Audio;
using Boundora.Engine.UI;
using Boundora.Game.Tests.Shell.Stack;
using Boundora.MetaGame.Popups;
using Boundora.Play.Wheel;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Popups;

public sealed class SettingsScreenTests : IDisposable
{
    private const string Settings = "UICanvas/" + ScreenNames.SettingsScreen + "/MainContent/";
    private const string Body = Settings + "Body/";

    private readonly ScreenSession _s = new();

    public void Dispose() => _s.Dispose();

    private AudioManager Audio => AudioManager.Instance!;

    /// <summary>
    /// Fails with the path as its message if the click is not taken, then runs a frame so that
    /// closings and openings it causes are done on return.
    /// </summary>
    private void Click(string path)
    {
        Assert.True(UiQuery.Click(_s.World, path), path);
        _s.Session.Tick();
    }

    /// <summary>
    /// Expects the home screen on top and leaves the settings there.
    /// </summary>
    private void OpenFromGear()
    {
        _s.Session.Run(1.0);
        Click("UICanvas/MainBG/TopBar/" + HomeFrameBuilder.SettingsButtonName);
        Assert.Equal(ScreenNames.SettingsScreen, _s.TopName);
    }

    /// <summary>
    /// Any name but "Music" is given the effects slider, within the row of that name.
    /// </summary>
    private Slider SliderAt(string name) => UiQuery.Find(_s.World, Body + "Row-" + name + "/" + (name == "Music" ? SettingsPopupBuilder.MusicSliderName : SettingsPopupBuilder.EffectsSliderName))!.GetComponent<Slider>()!;

    private string SwitchText(string row, string button) =>
        UiQuery.Find(_s.World, Body + "Row-" + row + "/" + button + "/Text")!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData("key")]
    [InlineData(CommonPopups.CloseButtonName)]
    [InlineData(CommonPopups.OkButtonName)]
    public void The_gear_opens_the_settings_and_the_back_rule_closes_them(string how)
    {
        OpenFromGear();
        var settings = _s.Top!;

        // The OK button is inside the button row and the close button is not, so the path differs.
        if (how == "key") _s.PressBackKey();
        else Click(Settings + (how == CommonPopups.OkButtonName ? "Buttons/" : "") + how);

        Assert.True(settings.IsDestroyed);
        Assert.Same(_s.Home, _s.Top);
    }

    [Fact]
    public void The_music_level_is_heard_at_once_kept_and_applied_at_the_next_launch()
    {
        OpenFromGear();
        Assert.Equal(AudioManager.FullLevel, SliderAt("Music").Value);

        SliderAt("Music").Value = 40f;

        Assert.Equal(40, _s.Prefs.GetInt(PrefKeys.SettingsMusicVolume));
        // Level 40 of 100 scales the full volume to 0.4. No relaunch or closing of the screen is
        // needed.
        Assert.Equal(0.4f, Audio.MainBgSource.Volume, 3);
        // The match lowers the music for play; the level scales what it asks for.
        Audio.DecreaseBGSoundVolume();
        // The lowered music asks for 0.8, so the result is 0.8 × 0.4 = 0.32: the level multiplies
        // the request and does not replace it.
        Assert.Equal(0.8f * 0.4f, Audio.MainBgSource.Volume, 3);

        _s.Relaunch();
        _s.Session.Run(0.1);
        Assert.Equal(40, AudioManager.Instance!.MusicLevel);
        Assert.Equal(0.4f, AudioManager.Instance.MainBgSource.Volume, 3);
    }

    [Fact]
    public void The_effects_level_scales_every_effect_from_the_next_one_on()
    {
        OpenFromGear();

        SliderAt("Effects").Value = 50f;
        Audio.PlayButtonPressSFX();

        Assert.Equal(50, _s.Prefs.GetInt(PrefKeys.SettingsEffectsVolume));
        var effects = ((SilentAudioBackend)_s.World.Audio).Channels.Single(c => c.Name == "SFX");
        // The latest one-shot is read, as earlier sounds were played before the change. At half
        // level 0.7 becomes 0.35.
        Assert.Equal(0.7f * 0.5f, effects.OneShots[^1].Volume, 3);
        // The effects slider must leave the music level alone, whether that is stored as 100 or
        // not stored at all.
        Assert.Equal(100, _s.Prefs.GetInt(PrefKeys.SettingsMusicVolume, 100));
    }

    [Fact]
    public void Full_screen_switches_the_window_and_the_next_launch_starts_as_it_was_left()
    {
        OpenFromGear();
        Assert.Equal(SettingsScreen.OffText, SwitchText("Full-screen", SettingsPopupBuilder.FullScreenButtonName));

        Click(Body + "Row-Full-screen/" + SettingsPopupBuilder.FullScreenButtonName);

        Assert.True(_s.Display.IsFullScreen);
        Assert.Equal(1, _s.Prefs.GetInt(PrefKeys.SettingsFullScreen));
        Assert.Equal(SettingsScreen.OnText, SwitchText("Full-screen", SettingsPopupBuilder.FullScreenButtonName));

        // The window opens windowed; the stored choice turns it back to full screen.
        _s.RelaunchInNewWindow();
        Assert.True(_s.Display.IsFullScreen);
    }

    /// <summary>
    /// Does not touch the settings screen: the window's mode changes by itself, and the game has to
    /// notice and store it.
    /// </summary>
    [Fact]
    public void A_full_screen_change_by_the_windows_own_key_is_kept_for_the_next_launch()
    {
        _s.Session.Run(1.0);

        // F11 reaches the game only as the window's change of mode.
        _s.Display.SetFullScreen(true);
        _s.RelaunchInNewWindow();
        Assert.True(_s.Display.IsFullScreen);

        // The way back matters as well: the 1 stored by the first change has to be overwritten
        // with 0, or the new window would return to full screen.
        _s.Display.SetFullScreen(false);
        _s.RelaunchInNewWindow();
        Assert.False(_s.Display.IsFullScreen);
        Assert.Equal(0, _s.Prefs.GetInt(PrefKeys.SettingsFullScreen));
    }

    [Fact]
    public void Analytics_switched_off_is_kept_and_sends_nothing_more()
    {
        OpenFromGear();
        Assert.Equal(SettingsScreen.OnText, SwitchText("Analytics", SettingsPopupBuilder.AnalyticsButtonName));

        Click(Body + "Row-Analytics/" + SettingsPopupBuilder.AnalyticsButtonName);
        // Counted after the switch, so an event sent by the click itself does not disturb the
        // comparison.
        var sent = _s.Analytics.Sent.Count;
        AnalyticsController.Instance.FireButtonClickEvent("LeaderBoardButton");

        Assert.Equal(SettingsScreen.OffText, SwitchText("Analytics", SettingsPopupBuilder.AnalyticsButtonName));
        // The default of 1 makes a missing value fail, so 0 shows that the choice was really
        // stored.
        Assert.Equal(0, _s.Prefs.GetInt(PrefKeys.SettingsAnalytics, 1));
        Assert.False(_s.Analytics.Enabled);
        Assert.Equal(sent, _s.Analytics.Sent.Count);
    }

    [Fact]
    public void Hints_show_until_switched_off_and_the_switch_is_kept()
    {
        // Nothing has been stored yet at this point, so hints are on by default.
        Assert.True(ArrowStopHint.AreHintsShown(_s.Prefs));
        OpenFromGear();
        Assert.Equal(SettingsScreen.OnText, SwitchText("Show-hints", SettingsPopupBuilder.HintsButtonName));

        Click(Body + "Row-Show-hints/" + SettingsPopupBuilder.HintsButtonName);

        Assert.False(ArrowStopHint.AreHintsShown(_s.Prefs));
        Assert.Equal(SettingsScreen.OffText, SwitchText("Show-hints", SettingsPopupBuilder.HintsButtonName));
    }

    [Fact]
    public void Render_quality_steps_through_its_choices_at_once_and_the_next_launch_keeps_the_last()
    {
        OpenFromGear();
        const string row = "Render-quality";
        const string button = Body + "Row-" + row + "/" + SettingsPopupBuilder.RenderQualityButtonName;
        Assert.Equal("Auto", SwitchText(row, SettingsPopupBuilder.RenderQualityButtonName));

        var seen = new List<(RenderQuality Applied, int Stored, string Shown)>();
        // Four clicks go once round the choices, from Auto through High, Medium and Low back to
        // Auto, and each is checked on the display, in the preferences and on the label.
        for (var i = 0; i < 4; i++)
        {
            Click(button);
            seen.Add((_s.Display.RenderQuality, _s.Prefs.GetInt(PrefKeys.SettingsRenderQuality), SwitchText(row, SettingsPopupBuilder.RenderQualityButtonName)));
        }

        Assert.Equal(
            [(RenderQuality.High, 1, "High"), (RenderQuality.Medium, 2, "Medium"), (RenderQuality.Low, 3, "Low"), (RenderQuality.Auto, 0, "Auto")],
            seen);
        // Two more clicks from Auto leave Medium as the stored choice.
        Click(button);
        Click(button);
        // Puts the display itself back to Auto, so that Medium after the relaunch can only come
        // from the stored value.
        _s.Display.SetRenderQuality(RenderQuality.Auto);
        _s.Relaunch();
        Assert.Equal(RenderQuality.Medium, _s.Display.RenderQuality);
    }

    /// <summary>
    /// The stored choices run from 0 to 3, so 7 and -1 lie on either side of them.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_render_quality_that_names_no_choice_starts_as_auto(int stored)
    {
        _s.Prefs.SetInt(PrefKeys.SettingsRenderQuality, stored);
        // Starts the display at Low, so that ending at Auto is a visible change and not simply
        // what was there.
        _s.Display.SetRenderQuality(RenderQuality.Low);

        _s.Relaunch();

        Assert.Equal(RenderQuality.Auto, _s.Display.RenderQuality);
    }

    [Fact]
    public void Opened_from_the_pause_during_a_match_the_settings_close_back_to_the_pause()
    {
        _s.Stack.IsBackAccepted = false;
        var pause = _s.Open(ScreenNames.PauseGameScreen);

        Click("UICanvas/" + ScreenNames.PauseGameScreen + "/MainContent/Buttons/" + CommonPopups.SettingsButtonName);
        Assert.Equal(ScreenNames.SettingsScreen, _s.TopName);
        // Opening the settings over the pause must not let time run again, and neither must
        // closing them: the pause beneath still holds it at zero.
        Assert.Equal(0f, _s.World.Time.TimeScale);

        _s.PressBackKey();
        Assert.Same(pause, _s.Top);
        Assert.Equal(0f, _s.World.Time.TimeScale);
        // The first back press closed only the settings, so a second is needed to end the pause
        // and reach the home screen.
        _s.PressBackKey();
        Assert.Same(_s.Home, _s.Top);
    }

    [Fact]
    public void How_to_play_opens_from_the_settings_and_closes_back_to_them()
    {
        OpenFromGear();
        var settings = _s.Top;

        Click(Body + SettingsPopupBuilder.HowToPlayButtonName);
        Assert.Equal(ScreenNames.HowToPlayScreen, _s.TopName);
        _s.PressBackKey();

        // The same settings object is on top again, not a newly opened one.
        Assert.Same(settings, _s.Top);
    }
}
