/*
 * Builds two popups on the shared popup frame, the settings card and the how-to-play card, and
 * registers each builder under its screen name. BuildSettings stacks its rows by index, two volume
 * sliders and then five switches, and connects each control to a handler on the SettingsScreen
 * component. BuildHowToPlay turns each entry of HowToPlayPages into a page and gives the list to a
 * HowToPlayScreen component. Both methods keep their component disabled while its references are
 * being set and enable it as the last step before returning.
 */
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>The settings popup and the how-to-play card it opens.</summary>
public static class SettingsPopupBuilder
{
    public const string MusicSliderName = "Slider-Music";
    public const string EffectsSliderName = "Slider-Effects";
    public const string FullScreenButtonName = "Btn-FullScreen";
    public const string HintsButtonName = "Btn-Hints";
    public const string RemindersButtonName = "Btn-Reminders";
    public const string RenderQualityButtonName = "Btn-RenderQuality";
    public const string AnalyticsButtonName = "Btn-Analytics";
    public const string HowToPlayButtonName = "Btn-HowToPlay";
    public const string NextButtonName = "Btn-Next";
    public const string PageName = "Page";

    // Seven rows and the how-to-play button fill the card's body.
    private const float RowHeight = 92f;

    /// <summary>The how-to-play pages: a heading and a few short lines each.</summary>
    public static readonly IReadOnlyList<(string Heading, string Lines)> HowToPlayPages =
    [
        ("Stop the arrow",
            "The arrow sweeps round the wheel.\nClick the wheel or press Space to stop it.\nThe part under the arrow decides the ball.\nWait too long and the countdown stops it for you."),
        ("Read the wheel",
            "Grey 0 is a dot ball.\nBlue 1, green 2 and teal 3 are runs.\nOrange 4 and purple 6 are boundaries.\nPink Ex is an extra; red W is out."),
        ("The race of six",
            "You bat against five rivals who score on their own.\nBeat them before the clock runs out:\nT10 60 s, T20 120 s, ODI 300 s.\nA Test lasts until you are all out."),
        ("Powers and medals",
            "Powers from the bar below the wheel help one ball:\nslow spin, three arrows, a lucky wheel and more.\nMatches raise your medal level; the\n\"Starting Score\" is the runs you begin each match with."),
    ];

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.SettingsScreen, BuildSettings);
        resources.RegisterPrefab(ScreenNames.HowToPlayScreen, BuildHowToPlay);
    }

    private static GameObject BuildSettings(World world)
    {
        // The card is 860 + 92 = 952 high. Only one RowHeight is in the sum, while the last row
        // moves by six times any change to it, so check this height whenever RowHeight or the
        // number of rows changes.
        var frame = PopupBuilder.Build(world, ScreenNames.SettingsScreen, "Settings", 600f, 860f + RowHeight);
        var screen = frame.Root.GameObject.AddComponent<SettingsScreen>();
        // Off until the references and handlers below are in place, so that whatever runs when the
        // component is enabled finds them set.
        screen.Enabled = false;
        screen.MusicSlider = VolumeRow(frame.Body, 0, "Music", MusicSliderName);
        // Attached after VolumeRow has set the slider's range, so setting the range cannot call
        // the handler.
        screen.MusicSlider.OnValueChanged += screen.OnMusicChanged;
        screen.EffectsSlider = VolumeRow(frame.Body, 1, "Effects", EffectsSliderName);
        screen.EffectsSlider.OnValueChanged += screen.OnEffectsChanged;
        // A switch row yields two things: the button, for the click handler, and its label, which
        // the screen keeps so that it can change the wording.
        var fullScreen = SwitchRow(frame.Body, 2, "Full screen", FullScreenButtonName, out var fullScreenText);
        fullScreen.OnClick += screen.OnFullScreenClicked;
        screen.FullScreenText = fullScreenText;
        var hints = SwitchRow(frame.Body, 3, "Show hints", HintsButtonName, out var hintsText);
        hints.OnClick += screen.OnHintsClicked;
        screen.HintsText = hintsText;
        var reminders = SwitchRow(frame.Body, 4, "Reminders", RemindersButtonName, out var remindersText);
        reminders.OnClick += screen.OnRemindersClicked;
        screen.RemindersText = remindersText;
        var quality = SwitchRow(frame.Body, 5, "Render quality", RenderQualityButtonName, out var qualityText);
        quality.OnClick += screen.OnRenderQualityClicked;
        screen.RenderQualityText = qualityText;
        var analytics = SwitchRow(frame.Body, 6, "Analytics", AnalyticsButtonName, out var analyticsText);
        analytics.OnClick += screen.OnAnalyticsClicked;
        screen.AnalyticsText = analyticsText;
        // Placed as if it were row 7, plus 16: 7 * 92 + 16 = 660, just past the last row, which
        // ends at 20 + 6 * 92 + 84 = 656. An eighth row needs this 7 raised too. The button sits
        // in the body, so Close keeps the button row to itself.
        PopupBuilder.Button(frame.Body, HowToPlayButtonName, "How to play", PopupBuilder.Neutral,
            new ButtonPlace(V(0.5f, 0f), V(0f, 7 * RowHeight + 16f), V(380f, 80f))).OnClick += screen.OnHowToPlayClicked;
        PopupBuilder.Button(frame.Buttons, CommonPopups.OkButtonName, "Close", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnCloseButtonClicked;
        // The cross and the Close button share one handler, so both ways out do the same work.
        PopupCloseCross.Build(frame.MainContent).OnClick += screen.OnCloseButtonClicked;
        screen.Enabled = true;
        return frame.Root.GameObject;
    }

    /// <summary>
    /// The index alone sets a row's height on the card: index 2 starts at 20 + 2 * 92 = 204 and
    /// ends at 288, and the next starts at 296, a gap of 8. Two rows with the same index would
    /// cover each other. Spaces in the caption become hyphens in the node's name, so "Full screen"
    /// gives "Row-Full-screen".
    /// </summary>
    private static RectTransform Row(RectTransform body, int index, string caption)
    {
        var row = Node("Row-" + caption.Replace(' ', '-'), body).Place(V(0.5f, 0f), V(0f, 20f + index * RowHeight), V(528f, 84f), V(0.5f, 0f));
        Panel(row, new Color32(255, 255, 255, 18), 24f);
        var label = Node("Txt-Caption", row).Place(V(0f, 0.5f), V(20f, 0f), V(300f, 60f), V(0f, 0.5f));
        Label(label, caption, 34f, PopupBuilder.BodyInk, TextAlign.Left);
        return row;
    }

    /// <summary>
    /// Adds a slider at the right end of a captioned row. It runs from 0 to AudioManager.FullLevel,
    /// so its values are on the audio manager's own scale and need no conversion. No starting value
    /// is set here.
    /// </summary>
    private static Slider VolumeRow(RectTransform body, int index, string caption, string name)
    {
        var row = Row(body, index, caption);
        var rect = Node(name, row).Place(V(1f, 0.5f), V(-24f, 0f), V(300f, 40f), V(1f, 0.5f));
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = AudioManager.FullLevel;
        slider.TrackColor = new Color32(0, 0, 0, 150);
        slider.FillColor = PopupBuilder.Accent;
        return slider;
    }

    /// <summary>
    /// Adds a button at the right end of a captioned row and passes its label out as the state
    /// text. The label reads SettingsScreen.OffText at first, whatever the real setting is, until
    /// the screen writes to it.
    /// </summary>
    private static Button SwitchRow(RectTransform body, int index, string caption, string name, out Text state)
    {
        var row = Row(body, index, caption);
        var button = PopupBuilder.Button(row, name, SettingsScreen.OffText, PopupBuilder.Neutral,
            new ButtonPlace(V(1f, 0.5f), V(-104f, 0f), V(160f, 72f)));
        // Finds the label by the child name "Text" that PopupBuilder.Button gives it. The "!"
        // marks only quiet the compiler: if that child were renamed, this line would throw while
        // the popup is being built.
        state = button.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        return button;
    }

    /// <summary>
    /// Lays the pages over one another, each filling the body. None is switched off here, so they
    /// overlap until code outside this method hides all but one.
    /// </summary>
    private static GameObject BuildHowToPlay(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.HowToPlayScreen, "How to play", 620f, 720f);
        var card = frame.Root.GameObject.AddComponent<HowToPlayScreen>();
        // Disabled for the same reason as the settings screen: Pages and NextButtonText are set
        // further down.
        card.Enabled = false;
        var pages = new List<GameObject>(HowToPlayPages.Count);
        for (var i = 0; i < HowToPlayPages.Count; i++)
        {
            var (heading, lines) = HowToPlayPages[i];
            // Page names count from 1, so the first entry becomes "Page1"; the invariant culture
            // keeps the names the same on every system.
            var page = Node(PageName + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), frame.Body);
            page.Stretch();
            var head = Node("Txt-Heading", page).Place(V(0.5f, 0f), V(0f, 24f), V(540f, 56f), V(0.5f, 0f));
            Label(head, heading, 40f, PopupBuilder.Accent, TextAlign.Center);
            var text = Node(CommonPopups.MessageName, page);
            // The heading ends at 24 + 56 = 80, so starting the text at 96 leaves a gap of 16.
            text.Stretch(top: 96f);
            Label(text, lines, 28f, PopupBuilder.BodyInk, TextAlign.Center, bold: false);
            pages.Add(page.GameObject);
        }
        card.Pages = pages;
        var next = PopupBuilder.Button(frame.Buttons, NextButtonName, HowToPlayScreen.NextText, PopupBuilder.Go, PopupBuilder.RowSlot(0, 1));
        next.OnClick += card.OnNextButtonClicked;
        // The same lookup as in SwitchRow. A missing child throws here, but a child without a Text
        // component would leave this field null.
        card.NextButtonText = next.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        PopupCloseCross.Build(frame.MainContent).OnClick += card.OnCloseButtonClicked;
        card.Enabled = true;
        return frame.Root.GameObject;
    }
}
