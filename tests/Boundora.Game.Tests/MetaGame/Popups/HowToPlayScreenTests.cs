/*
 * Covers the how-to-play card, both as it opens by itself on a first run and as it is paged
 * through to the end. A stored flag decides whether the automatic opening happens, and
 * OpenForFirstRun reports whether it did. The paging test opens the card by name instead, which
 * leaves that flag out of it.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Engine.UI;
using Boundora.Game.Tests.Shell.Stack;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Popups;

public sealed class HowToPlayScreenTests : IDisposable
{
    private const string Card = "UICanvas/" + ScreenNames.HowToPlayScreen + "/MainContent/";

    private readonly ScreenSession _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Looked up afresh on each read, so it gives the label as it is after the latest click. It
    /// needs the card to be open.
    /// </summary>
    private string NextLabel => UiQuery.Find(_s.World, Card + "Buttons/" + SettingsPopupBuilder.NextButtonName + "/Text")!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_run_card_opens_once(bool shownBefore, bool opens)
    {
        if (shownBefore) _s.Prefs.SetInt(PrefKeys.HowToPlayShown, 1);

        Assert.Equal(opens, HowToPlayScreen.OpenForFirstRun());

        Assert.Equal(opens ? ScreenNames.HowToPlayScreen : ScreenNames.MainBG, _s.TopName);
        // The flag ends at 1 in both cases: either it was there before, or opening the card set
        // it.
        Assert.Equal(1, _s.Prefs.GetInt(PrefKeys.HowToPlayShown));
    }

    [Fact]
    public void The_first_run_card_never_covers_a_match_already_started()
    {
        // A full-screen window over the home screen is enough to hold the card back. The flag
        // stays 0, so the card is not used up.
        _s.Stack.PushScreen(_s.StandInFullScreen());

        Assert.False(HowToPlayScreen.OpenForFirstRun());
        Assert.Equal(0, _s.Prefs.GetInt(PrefKeys.HowToPlayShown));
    }

    [Fact]
    public void Next_turns_every_page_and_the_last_button_closes_the_card()
    {
        var card = _s.Open(ScreenNames.HowToPlayScreen);
        var screen = card.GetComponent<HowToPlayScreen>()!;

        // One click per page: all but the last turn to the next page, and the last click closes
        // the card, so the button's label changes on the final page.
        for (var page = 0; page < SettingsPopupBuilder.HowToPlayPages.Count; page++)
        {
            Assert.Equal(page, screen.PageIndex);
            for (var i = 0; i < screen.Pages.Count; i++) Assert.Equal(i == page, screen.Pages[i].ActiveSelf);
            var last = page == SettingsPopupBuilder.HowToPlayPages.Count - 1;
            Assert.Equal(last ? HowToPlayScreen.DoneText : HowToPlayScreen.NextText, NextLabel);
            Assert.True(UiQuery.Click(_s.World, Card + "Buttons/" + SettingsPopupBuilder.NextButtonName));
            _s.Session.Tick();
        }

        Assert.True(card.IsDestroyed);
        Assert.Same(_s.Home, _s.Top);
    }
}
