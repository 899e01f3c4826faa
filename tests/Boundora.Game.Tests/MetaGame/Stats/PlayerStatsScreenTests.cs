/*
 * Opens the statistics screen in a CareerSession and compares its texts and flag with the
 * preferences behind them. Tests write preferences first and then call Open, because the screen is
 * expected to show what was stored when it opened. The Numbers table pairs each number field with
 * its key, so the zero test and the mapping test walk the same list. The last test goes through
 * the home screen's button and the screen's own back button instead.
 */
using System.Globalization;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Game.Tests.Modes.Challenge;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Stats;
using Boundora.Play;
using Boundora.Shell;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Stats;

public sealed class PlayerStatsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so preferences set by one do
    /// not reach another; Dispose ends the session afterwards.
    /// </summary>
    private readonly CareerSession _career = new();

    public void Dispose() => _career.Dispose();

    /// <summary>Every number field with the preference it shows.</summary>
    private static readonly (Func<PlayerStatsScreen, Text?> Field, string Key)[] Numbers =
    {
        (s => s.TotalRunText, PrefKeys.PrefsPlayerStatesTotalRun),
        (s => s.TotalFourText, PrefKeys.PrefsPlayerStatesTotalFourCount),
        (s => s.TotalSixText, PrefKeys.PrefsPlayerStatesTotalSixCount),
        (s => s.HighScoreT20Text, PrefKeys.IOHighScore),
        (s => s.HighScoreT10Text, PrefKeys.IOHighScoreForT10),
        (s => s.HighScoreODIText, PrefKeys.IOHighScoreForODI),
        (s => s.HighFourT10Text, PrefKeys.HighestFoursInInningT10),
        (s => s.HighSixT10Text, PrefKeys.HighestSixesInInningT10),
        (s => s.HighFourT20Text, PrefKeys.HighestFoursInInningT20),
        (s => s.HighSixT20Text, PrefKeys.HighestSixesInInningT20),
        (s => s.HighFourODIText, PrefKeys.HighestFoursInInningODI),
        (s => s.HighSixODIText, PrefKeys.HighestSixesInInningODI),
        (s => s.FirstPlaceText, PrefKeys.PlayerRankCount(1)),
        (s => s.SecondPlaceText, PrefKeys.PlayerRankCount(2)),
        (s => s.ThirdPlaceText, PrefKeys.PlayerRankCount(3)),
        (s => s.FourthPlaceText, PrefKeys.PlayerRankCount(4)),
        (s => s.FifthPlaceText, PrefKeys.PlayerRankCount(5)),
        (s => s.SixthPlaceText, PrefKeys.PlayerRankCount(6)),
    };

    [Fact]
    public void A_new_player_reads_zero_everywhere_and_the_lifetime_counters_are_created()
    {
        var screen = Open();

        // The key is passed as the failure message, naming the field that went wrong.
        foreach (var (field, key) in Numbers) Assert.True(field(screen)!.Value == "0", key);
        Assert.Equal("0.00", screen.AverageRankText!.Value);
        // The text alone cannot tell a stored zero from a missing key, so the keys are checked
        // separately after opening.
        Assert.True(_career.Prefs.HasKey(PrefKeys.PrefsPlayerStatesTotalRun));
        Assert.True(_career.Prefs.HasKey(PrefKeys.PrefsPlayerStatesTotalSixCount));
    }

    [Fact]
    public void Each_field_shows_its_own_preference()
    {
        // Each key gets its own value, 101 to 118 over the 18 entries, so two swapped fields or a
        // key read twice would show.
        for (var i = 0; i < Numbers.Length; i++) _career.Prefs.SetInt(Numbers[i].Key, 101 + i);

        var screen = Open();

        for (var i = 0; i < Numbers.Length; i++)
            Assert.True(Numbers[i].Field(screen)!.Value == (101 + i).ToString(CultureInfo.InvariantCulture), Numbers[i].Key);
    }

    [Fact]
    public void One_first_and_one_sixth_place_average_three_and_a_half_in_any_culture()
    {
        // One first and one sixth place, matched by two completed games below: (1 + 6) / 2 = 3.5.
        _career.Prefs.SetInt(PrefKeys.PlayerRankCount(1), 1);
        _career.Prefs.SetInt(PrefKeys.PlayerRankCount(6), 1);
        _career.Prefs.SetInt(PrefKeys.TotalGameCompletedT20, 1);
        _career.Prefs.SetInt(PrefKeys.TotalGameCompletedChallenge, 1);
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting with the current culture would give "3,50"
        // and fail.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var screen = Open();

            Assert.Equal(("1", "0", "1"), (screen.FirstPlaceText!.Value, screen.ThirdPlaceText!.Value, screen.SixthPlaceText!.Value));
            Assert.Equal("3.50", screen.AverageRankText!.Value);
        }
        finally
        {
            // Restored even when an assertion throws, so the changed culture does not leak into
            // other code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The stored name is team, dash, name. "XYZ-Sam" still loses its prefix but shows the default
    /// team's flag; an empty string gives an empty name and the same flag.
    /// </summary>
    [Theory]
    [InlineData("AUS-Sam", "Sam", "AUS")]
    [InlineData("XYZ-Sam", "Sam", UserProfile.DefaultTeam)]
    [InlineData("", "", UserProfile.DefaultTeam)]
    public void The_name_shows_after_its_team_and_a_team_without_a_flag_keeps_the_flag(string stored, string shown, string flagTeam)
    {
        _career.Prefs.SetString(PrefKeys.PlayerName, stored);

        var screen = Open();

        Assert.Equal(shown, screen.PlayerNameText!.Value);
        // The flag is a child of the name text, so it is looked up from there.
        var flag = screen.PlayerNameText.Transform.Find(PlayerStatsScreen.FlagImageName)!.GameObject.GetComponent<Image>()!;
        Assert.Equal(TextureNames.Flag(flagTeam), flag.TextureName);
    }

    [Fact]
    public void A_later_team_without_a_flag_leaves_the_flag_shown_before()
    {
        _career.Prefs.SetString(PrefKeys.PlayerName, "AUS-Sam");
        var screen = Open();

        // Changed while the screen is already showing Sam, so there is an earlier flag to keep.
        _career.Prefs.SetString(PrefKeys.PlayerName, "XYZ-Bob");
        // Switching the object off and on makes the same screen read the name again; opening a new
        // one would lose the flag shown before.
        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);

        Assert.Equal("Bob", screen.PlayerNameText!.Value);
        var flag = screen.PlayerNameText.Transform.Find(PlayerStatsScreen.FlagImageName)!.GameObject.GetComponent<Image>()!;
        // The name moves on to Bob while the flag stays AUS, not the default team's.
        Assert.Equal(TextureNames.Flag("AUS"), flag.TextureName);
    }

    [Fact]
    public void The_statistics_side_button_opens_the_screen_and_back_closes_it()
    {
        var session = _career.Session;
        // Lets the home screen come up before its button handler is called.
        session.Run(0.5);

        UserProfile.Instance.HomeScreen!.GetComponent<HomeScreen>()!.OnStatsButtonPressed();
        var screen = ScreenStack.Instance.PeekScreen();
        Assert.Equal(ScreenNames.PlayerStatsScreen, screen?.Name);
        // The new screen gets a frame before its button is clicked by path.
        session.Tick();
        Assert.True(UiQuery.Click(_career.World, "UICanvas/" + ScreenNames.PlayerStatsScreen + "/MainContent/Buttons/Btn-Back"));
        // The close needs a frame too: the destroyed state is read only after it.
        session.Tick();

        Assert.NotSame(screen, ScreenStack.Instance.PeekScreen());
        // Being off the top of the stack is not enough; the screen object itself must be gone.
        Assert.True(screen!.IsDestroyed);
    }

    /// <summary>
    /// Opens the screen by name through the career session and returns its component, so
    /// preferences must be set before this call.
    /// </summary>
    private PlayerStatsScreen Open() => _career.Open(ScreenNames.PlayerStatsScreen).GetComponent<PlayerStatsScreen>()!;
}
