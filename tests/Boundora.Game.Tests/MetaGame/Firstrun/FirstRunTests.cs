/*
 * Plays a first launch as the player does: choose a team, enter a name, close the how-to-play card
 * and arrive on home. Objects are found by their path under the canvas, and each helper ticks once
 * after its input so that the result can be read. The name panel is the gate: it stays until it
 * holds a usable name, which is then stored behind the team code. xUnit builds a new instance for
 * each test, so every test has its own first-run session.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Input;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Game.Tests.Shell.Stack;
using Boundora.MetaGame.FirstRun;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;

namespace Boundora.Game.Tests.MetaGame.Firstrun;

public sealed class FirstRunTests : IDisposable
{
    private const string Team = "UICanvas/" + ScreenNames.CountrySelectScreen + "/MainContent/";
    private const string Name = "UICanvas/" + ScreenNames.EnterNamePanel + "/MainContent/";
    private const string Field = Name + "Body/" + FirstRunScreens.InputFieldName;

    private readonly ScreenSession _s = new(firstRun: true);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Throws with the path, so a renamed object or a screen that isn't open fails here and not
    /// later as a null.
    /// </summary>
    private GameObject Find(string path) => UiQuery.Find(_s.World, path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    private bool Marked(string code) => Find(Team + "Body/" + FirstRunScreens.FlagPanelName + "/" + code + "/" + TeamChoiceScreen.SelectedMarkName).ActiveSelf;

    private void Click(string path)
    {
        Assert.True(UiQuery.Click(_s.World, path), path);
        _s.Session.Tick();
    }

    /// <summary>
    /// Asserts nothing itself, unlike `Click`; callers judge a tap by the state after the tick.
    /// </summary>
    private void Tap(string path)
    {
        UiQuery.Tap(_s.World, path);
        _s.Session.Tick();
    }

    /// <summary>
    /// The tap comes first to give the field focus; the whole text then arrives in a single tick,
    /// as if typed within one frame.
    /// </summary>
    private void Type(string text)
    {
        Tap(Field);
        _s.World.Input.TypedText.Append(text);
        _s.Session.Tick();
    }

    /// <summary>
    /// Looked up on each use, so it throws once the panel has closed; a test that needs it longer
    /// keeps its own reference.
    /// </summary>
    private NameEntryPanel NamePanel => Find("UICanvas/" + ScreenNames.EnterNamePanel).GetComponent<NameEntryPanel>()!;

    [Fact]
    public void A_chosen_team_and_a_typed_name_are_stored_together_and_the_top_bar_shows_the_name_and_flag()
    {
        Assert.Equal(ScreenNames.CountrySelectScreen, _s.TopName);
        // IND is marked before any choice, and choosing another team moves the mark.
        Assert.True(Marked("IND"));

        Click(Team + "Body/" + FirstRunScreens.FlagPanelName + "/AUS");
        Assert.True(Marked("AUS"));
        Assert.False(Marked("IND"));
        Click(Team + "Buttons/" + FirstRunScreens.OkButtonName);

        // The team is stored by this OK, before there is a name.
        Assert.Equal("AUS", _s.Prefs.GetString(PrefKeys.PlayerTeam));
        Assert.Equal(ScreenNames.EnterNamePanel, _s.TopName);
        // The label has spaces around its dash, whereas the stored name below joins code and name
        // with a bare one.
        Assert.Equal("AUS - ", Find(Name + "Body/" + FirstRunScreens.TeamCodeLabelName).GetComponent<Text>()!.Value);
        Assert.Equal("Flag-AUS", Find(Name + "Body/" + FirstRunScreens.FlagName).GetComponent<Image>()!.TextureName);

        Type("Sam");
        Tap(Name + "Buttons/" + FirstRunScreens.OkButtonName);

        Assert.Equal(ScreenNames.HowToPlayScreen, _s.TopName);
        Assert.Equal("AUS-Sam", _s.Prefs.GetString(PrefKeys.PlayerName));
        Assert.Equal("AUS-Sam", UserProfile.Instance.PlayerName);
        var label = _s.Session.Scene.Home.NameLabel;
        // The top bar drops the team code, as the flag beside the name shows the team.
        Assert.Equal("Sam", label.TxtCoins!.Value);
        Assert.Equal("Flag-AUS", label.Transform.Find(ProfileLabel.FlagImageName)!.GameObject.GetComponent<Image>()!.TextureName);

        // The daily reward is looked at once the how-to-play card that follows the name is closed, not before.
        _s.Session.Run(0.6);
        Assert.Equal(0, _s.Prefs.GetInt(PrefKeys.StartingDaySet));
        Click("UICanvas/" + ScreenNames.HowToPlayScreen + "/MainContent/" + CommonPopups.CloseButtonName);
        Assert.Same(_s.Home, _s.Top);
        // The same wait did nothing while the card was open, so it is the closing that lets the
        // check go ahead.
        _s.Session.Run(0.6);
        Assert.Equal(1, _s.Prefs.GetInt(PrefKeys.StartingDaySet));
    }

    [Fact]
    public void Closing_the_team_screen_without_choosing_keeps_IND_for_now_stores_no_team_and_still_asks_for_the_name()
    {
        Click(Team + FirstRunScreens.CloseButtonName);

        Assert.Equal("IND", UserProfile.Instance.PlayerSelectedTeam);
        // IND holds in memory but no key is written, so a default can be told from a real choice.
        Assert.False(_s.Prefs.HasKey(PrefKeys.PlayerTeam));
        Assert.Equal(ScreenNames.EnterNamePanel, _s.TopName);
        Assert.Equal("IND - ", NamePanel.TxtTeamName!.Value);
    }

    [Fact]
    public void The_name_panel_cannot_be_closed_until_a_name_is_typed_or_drawn()
    {
        Click(Team + FirstRunScreens.CloseButtonName);
        // Kept for comparing identity: the same object must still be on top after every refused
        // attempt, not a reopened copy.
        var panel = _s.Top!;

        _s.PressBackKey();
        Click(Name + FirstRunScreens.CloseButtonName);
        Click(Name + "Buttons/" + FirstRunScreens.OkButtonName);
        // Blanks are no name either, so OK refuses them like an empty field.
        Type("   ");
        Tap(Name + "Buttons/" + FirstRunScreens.OkButtonName);
        Assert.Same(panel, _s.Top);
        Assert.Equal("", UserProfile.Instance.PlayerName);

        Click(Name + "Body/" + FirstRunScreens.RandomButtonName);
        var drawn = NamePanel.PlayerName;
        Assert.Contains(drawn, FirstRunScreens.SuggestedNames);
        Assert.Equal(drawn, NamePanel.InputFieldText!.Text);
        // The same button was refused above; with a drawn name it closes the panel and stores that
        // name.
        Click(Name + FirstRunScreens.CloseButtonName);

        Assert.True(panel.IsDestroyed);
        Assert.Equal("IND-" + drawn, _s.Prefs.GetString(PrefKeys.PlayerName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void OK_without_a_name_says_one_is_needed_until_one_is_drawn(string typed)
    {
        Click(Team + FirstRunScreens.CloseButtonName);
        var message = Find(Name + "Body/" + FirstRunScreens.NameNeededName);
        Assert.False(message.ActiveSelf);

        // The empty case never touches the field, so the message can't depend on an edit having
        // taken place.
        if (typed.Length > 0) Type(typed);
        Tap(Name + "Buttons/" + FirstRunScreens.OkButtonName);
        Assert.True(message.ActiveInHierarchy, "no message");
        Assert.Equal(FirstRunScreens.NameNeededText, message.GetComponent<Text>()!.Value);

        // A drawn name satisfies the rule, so the message goes without another OK.
        Click(Name + "Body/" + FirstRunScreens.RandomButtonName);
        Assert.False(message.ActiveSelf);
    }

    [Fact]
    public void A_name_still_being_typed_is_cleaned_capped_and_taken_by_the_back_key()
    {
        Click(Team + FirstRunScreens.CloseButtonName);

        // Without dashes and tab, the first 14 characters are two spaces and "SamJonesSmit".
        // Trimming the spaces leaves the 12 letters stored below, so leading blanks count towards
        // the cap.
        Type("  Sam-Jo\tnes-Smithson Jr");
        // The field still has focus, so the edit hasn't ended; Back must take the text as it
        // stands.
        Assert.True(NamePanel.InputFieldText!.IsFocused);
        _s.PressBackKey();

        Assert.Equal(ScreenNames.HowToPlayScreen, _s.TopName);
        Assert.Equal("IND-SamJonesSmit", _s.Prefs.GetString(PrefKeys.PlayerName));
    }

    [Fact]
    public void Text_put_in_the_field_is_cleaned_when_the_edit_ends()
    {
        Click(Team + FirstRunScreens.CloseButtonName);
        var field = NamePanel.InputFieldText!;

        // Inner dash, control character and outer blanks must go in one tick, and the field, the
        // panel and the profile must then agree.
        field.Text = " Sa-m\u0007 ";
        _s.Session.Tick();

        Assert.Equal("Sam", field.Text);
        Assert.Equal("Sam", NamePanel.PlayerName);
        Assert.Equal("IND-Sam", UserProfile.Instance.PlayerName);
    }
}
