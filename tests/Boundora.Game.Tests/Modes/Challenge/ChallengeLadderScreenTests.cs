/*
 * Drives the challenge list in a headless run of the whole scene. OpenAt stores the player's
 * level, starts the session and opens the screen; the tests then read rows through LookOf, TextsOf
 * and IsInView, or click them and look at the match controller, the profile and the screen stack.
 * The level has to be stored before the session is first used, so OpenAt comes first in a test.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Modes.Challenge;
using Boundora.Modes.Match;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Modes.Challenge;

public sealed class ChallengeLadderScreenTests : IDisposable
{
    /// <summary>
    /// The number of rows expected, and also the cap for a player whose stored level is past the
    /// last one.
    /// </summary>
    private const int Levels = 40;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with empty
    /// preferences and its own scene, which Dispose then closes.
    /// </summary>
    private readonly CareerSession _career = new();

    public void Dispose() => _career.Dispose();

    [Fact]
    public void At_level_one_only_the_first_level_is_open_and_latest_and_the_list_rests()
    {
        var screen = OpenAt(1);
        var container = screen.LevelContainerParent!;

        Assert.Equal(Levels, screen.TotalChallengeLevels);
        Assert.Equal(Levels, container.ChildCount);
        // The last level is made first, so the ladder's top row is level 40 and its bottom row level 1.
        Assert.Equal("Challenges-40", container.GetChild(0).GameObject.Name);
        Assert.Equal("Challenges-1", container.GetChild(Levels - 1).GameObject.Name);
        // Opacity and the lock icon tell whether a row is open; the picture only tells the latest
        // level from the rest, so locked rows carry UnlockedLevelPicture too.
        for (var level = 1; level <= Levels; level++)
        {
            var look = LookOf(screen, level);
            Assert.Equal(level == 1 ? (byte)255 : (byte)150, look.Alpha);
            Assert.Equal(level == 1 ? ChallengeScreenBuilder.LatestLevelPicture : ChallengeScreenBuilder.UnlockedLevelPicture, look.Picture);
            Assert.Equal(level != 1, look.Locked);
        }
        // Level 1 is below 5, where the list gets no drop, so it stays at 0.
        Assert.Equal(0f, container.AnchoredPosition.Y);
        Assert.True(IsInView(screen, 1));
    }

    [Fact]
    public void At_level_seven_the_list_is_pushed_600_down_the_screen_and_the_latest_level_is_in_view()
    {
        var screen = OpenAt(7);

        // (7 - 4) * 200 = 600.
        Assert.Equal(600f, screen.LevelContainerParent!.AnchoredPosition.Y);
        Assert.True(IsInView(screen, 7));
        // Level 7 is the latest, 6 lies below it and stays open, and 8 is the first locked one.
        Assert.Equal(ChallengeScreenBuilder.LatestLevelPicture, LookOf(screen, 7).Picture);
        Assert.Equal((255, false), (LookOf(screen, 6).Alpha, LookOf(screen, 6).Locked));
        Assert.Equal((150, true), (LookOf(screen, 8).Alpha, LookOf(screen, 8).Locked));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(20)]
    [InlineData(38)]
    [InlineData(40)]
    [InlineData(41)]
    public void The_latest_level_is_in_view_and_the_list_within_its_range(int challengeLevel)
    {
        var screen = OpenAt(challengeLevel);
        var scroll = screen.LevelScroll!;

        // Level 41 has no row of its own, so Min makes the test look for row 40 instead.
        Assert.True(IsInView(screen, Math.Min(challengeLevel, Levels)));
        // The drop alone could carry the list past its end at high levels, so the offset must also
        // stay between 0 and the scroll's maximum.
        Assert.InRange(scroll.ScrollOffset.Y, 0f, scroll.MaxScrollOffset.Y);
    }

    [Fact]
    public void Each_button_reads_its_number_and_its_goal()
    {
        var screen = OpenAt(1);

        Assert.Equal(("Challenge - 1", "Score 25 or more runs"), TextsOf(screen, 1));
        Assert.Equal(("Challenge - 3", "Hit 2 consecutive sixes"), TextsOf(screen, 3));
        Assert.Equal(("Challenge - 40", "Win game by 40 or more runs"), TextsOf(screen, 40));
    }

    [Fact]
    public void A_tap_on_a_locked_level_changes_nothing()
    {
        var screen = OpenAt(2);
        var controller = MatchController.Instance!;

        // The button itself accepts the click even on a locked level, so the refusal shows only in
        // the unchanged state below.
        Assert.True(Button(screen, 3).Click());
        // The extra frame gives a wrongly started match the chance to show itself before the
        // checks.
        _career.Session.Tick();

        Assert.False(UserProfile.Instance.IsInMatch);
        Assert.Equal(("", 0, 0), (controller.CurrentChallenge, controller.ChallengeCount, controller.CurrentChallengeLevel));
        Assert.Same(screen.GameObject, ScreenStack.Instance.PeekScreen());
    }

    [Fact]
    public void Playing_an_open_level_sets_up_its_challenge_and_opens_the_match_screen()
    {
        var screen = OpenAt(7);
        var controller = MatchController.Instance!;

        // Level 3 is open but not the latest, which proves that the match takes the level of the
        // clicked row and not the player's level of 7.
        Assert.True(Button(screen, 3).Click());

        Assert.True(UserProfile.Instance.IsInMatch);
        // The same goal that row 3 displays as "Hit 2 consecutive sixes".
        Assert.Equal(("ConsecutiveSix", 2, 3), (controller.CurrentChallenge, controller.ChallengeCount, controller.CurrentChallengeLevel));
        var top = ScreenStack.Instance.PeekScreen();
        Assert.Equal(ScreenNames.IOModeScreen, top?.Name);
        Assert.True(top!.ActiveInHierarchy);
    }

    [Fact]
    public void Replaying_an_earlier_level_locks_the_levels_above_it_again_when_the_list_shows_again()
    {
        var screen = OpenAt(6);

        // Finishing level 2 sets the player's level to 3, even though it stood at 6.
        UserProfile.Instance.UpdateChallengeLevelInXML(2);
        // Hiding and showing the screen makes it refresh its rows. The child count below stays at
        // 40, so the rows are reused or replaced, not added a second time.
        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);

        Assert.Equal(3, UserProfile.ChallengeLevel);
        Assert.Equal(Levels, screen.LevelContainerParent!.ChildCount);
        Assert.Equal(ChallengeScreenBuilder.LatestLevelPicture, LookOf(screen, 3).Picture);
        Assert.Equal(ChallengeScreenBuilder.UnlockedLevelPicture, LookOf(screen, 6).Picture);
        for (var level = 4; level <= 6; level++) Assert.Equal((150, true), (LookOf(screen, level).Alpha, LookOf(screen, level).Locked));
        Assert.Equal((255, false), (LookOf(screen, 3).Alpha, LookOf(screen, 3).Locked));
    }

    [Fact]
    public void Back_closes_the_list_and_holds_input_for_half_a_second()
    {
        var screen = OpenAt(1);

        Assert.True(UiQuery.Click(_career.World, BackPath));

        Assert.NotSame(screen.GameObject, ScreenStack.Instance.PeekScreen());
        Assert.False(InputGate.CanInput);
        // Slightly more than the half second, so the check does not depend on the exact frame in
        // which input reopens.
        _career.Session.Run(0.55);
        Assert.True(InputGate.CanInput);
    }

    [Fact]
    public void Back_is_ignored_while_input_is_closed()
    {
        var screen = OpenAt(1);

        InputGate.DisableInput();
        // The click still reaches the button and returns true; the closed gate only stops its
        // effect, so the list remains on top.
        Assert.True(UiQuery.Click(_career.World, BackPath));

        Assert.Same(screen.GameObject, ScreenStack.Instance.PeekScreen());
    }

    /// <summary>
    /// The path runs from the canvas through the screen's name, so it finds the button only while
    /// the screen sits directly under UICanvas.
    /// </summary>
    private static string BackPath => "UICanvas/" + ScreenNames.ChallengeModeScreen + "/Header/" + ChallengeScreenBuilder.BackButtonName;

    /// <summary>
    /// Writing the preference must come before Open, because Open is what starts the session and
    /// the scene reads its stored values from then on.
    /// </summary>
    private ChallengeLadderScreen OpenAt(int challengeLevel)
    {
        _career.Prefs.SetInt(PrefKeys.ChallengeLevel, challengeLevel);
        var screen = _career.Open(ScreenNames.ChallengeModeScreen).GetComponent<ChallengeLadderScreen>()!;
        Assert.True(screen.IsLevelSpawned);
        return screen;
    }

    /// <summary>
    /// Rows are found by name and not by index, since the list runs from the last level to the
    /// first: level 1 is child 39.
    /// </summary>
    private static RectTransform ButtonRect(ChallengeLadderScreen screen, int level) =>
        (RectTransform)screen.LevelContainerParent!.Find("Challenges-" + level)!;

    private static Button Button(ChallengeLadderScreen screen, int level) => ButtonRect(screen, level).GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Also asserts that both texts have the picture's opacity, so a row that is only partly dimmed
    /// fails in any test that reads its look.
    /// </summary>
    private static (byte Alpha, string? Picture, bool Locked) LookOf(ChallengeLadderScreen screen, int level)
    {
        var button = ButtonRect(screen, level);
        var picture = button.GameObject.GetComponent<Image>()!;
        var alpha = picture.Color.A;
        foreach (var name in new[] { ChallengeLadderScreen.LevelTextName, ChallengeLadderScreen.DescriptionTextName })
            Assert.Equal(alpha, button.Find(name)!.GameObject.GetComponent<Text>()!.Color.A);
        return (alpha, picture.TextureName, button.Find(ChallengeLadderScreen.LockIconName)!.GameObject.ActiveSelf);
    }

    private static (string Level, string Description) TextsOf(ChallengeLadderScreen screen, int level)
    {
        var button = ButtonRect(screen, level);
        return (button.Find(ChallengeLadderScreen.LevelTextName)!.GameObject.GetComponent<Text>()!.Value,
            button.Find(ChallengeLadderScreen.DescriptionTextName)!.GameObject.GetComponent<Text>()!.Value);
    }

    /// <summary>The whole button lies inside the list's area on the canvas.</summary>
    private static bool IsInView(ChallengeLadderScreen screen, int level)
    {
        // Y grows downwards in these bounds, so the row must start at or below the area's top and
        // end at or above its bottom.
        var area = screen.LevelScroll!.GameObject.RectTransform!.CanvasBounds;
        var button = ButtonRect(screen, level).CanvasBounds;
        return button.Y >= area.Y && button.Bottom <= area.Bottom;
    }
}
