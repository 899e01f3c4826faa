/*
 * Checks the label component that writes the coin balance or the player's name into a text and,
 * for the name, swaps a flag image. The object's name decides which of the two a label shows.
 * Label builds each one hidden, with marker values in the text and the flag, so a test can tell
 * "not written" from "written". Showing the object starts the component; later changes reach it
 * through profile events, and the fixture steps time only where the first, delayed coin read
 * matters.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Tests.Core;
using Boundora.Shell.Widgets;

namespace Boundora.Game.Tests.Shell;

public sealed class ProfileLabelTests : IDisposable
{
    private const string Untouched = "untouched";
    private const string StartingFlag = "Flag-start";

    private readonly ProfileFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Coin_label_shows_the_balance_a_tenth_of_a_second_after_it_appears_then_follows_it()
    {
        var profile = _fixture.StartProfile();
        var balance = profile.GetCoinCount();
        var label = Label("Txt-Coins");

        label.GameObject.SetActive(true);
        _fixture.Step(0.05);
        Assert.Equal(Untouched, label.Value);
        // The two steps add up to 0.11 s, just past the tenth of a second; at 0.05 s the marker
        // was still there.
        _fixture.Step(0.06);
        Assert.Equal(balance.ToString(), label.Value);

        // No time is stepped from here on, so the new balance must arrive through the coin event
        // itself.
        UserProfile.AddCoins(1250);
        Assert.Equal((balance + 1250).ToString(), label.Value);
        UserProfile.DeductCoins(50);
        Assert.Equal((balance + 1200).ToString(), label.Value);
    }

    /// <summary>
    /// The name is split at the dashes and its second part shown, so "AUS-Sam-Jr" gives "Sam".
    /// Without a dash the whole text is shown. A team missing from the flag list leaves the flag as
    /// it was, and an empty name leaves the text alone too.
    /// </summary>
    [Theory]
    [InlineData("IND-Sam", "Sam", "Flag-IND")]
    [InlineData("AUS-Sam-Jr", "Sam", "Flag-AUS")]
    [InlineData("XYZ-Sam", "Sam", StartingFlag)]
    [InlineData("Sam", "Sam", StartingFlag)]
    [InlineData("", Untouched, StartingFlag)]
    public void Name_label_shows_the_stored_name_after_the_team_and_that_team_s_flag(string stored, string shown, string flag)
    {
        _fixture.Prefs.SetString(PrefKeys.PlayerName, stored);
        _fixture.StartProfile();
        var label = Label(ProfileLabel.PlayerNameLabelName);

        label.GameObject.SetActive(true);

        Assert.Equal(shown, label.Value);
        Assert.Equal(flag, Flag(label).TextureName);
    }

    [Fact]
    public void Each_label_follows_only_its_own_event()
    {
        var profile = _fixture.StartProfile();
        var coins = Label("Txt-Coins");
        var name = Label(ProfileLabel.PlayerNameLabelName);
        coins.GameObject.SetActive(true);
        name.GameObject.SetActive(true);

        profile.PlayerName = "PAK-Ali";
        profile.PlayerSelectedTeam = "PAK";
        profile.FirePlayerNameUpdateEvent();
        Assert.Equal(("Ali", "Flag-PAK"), (name.Value, Flag(name).TextureName));
        // The coin label is visible but its first read is still waiting, since no time has passed;
        // a name event that reached it would have replaced the marker.
        Assert.Equal(Untouched, coins.Value);

        profile.PlayerName = "ZZZ-Bo";
        profile.PlayerSelectedTeam = "ZZZ";
        profile.FirePlayerNameUpdateEvent();
        // ZZZ has no entry in the flag list, so the name changes while the flag of the previous
        // team stays.
        Assert.Equal(("Bo", "Flag-PAK"), (name.Value, Flag(name).TextureName));

        UserProfile.SetDirectCoins(77);
        Assert.Equal("77", coins.Value);
        Assert.Equal("Bo", name.Value);
    }

    [Fact]
    public void Hidden_labels_stop_listening_and_listen_again_when_shown()
    {
        var profile = _fixture.StartProfile();
        var coins = Label("Txt-Coins");
        var name = Label(ProfileLabel.PlayerNameLabelName);
        coins.GameObject.SetActive(true);
        name.GameObject.SetActive(true);
        // Lets the delayed first read finish, so the coin label holds a real balance before it is
        // hidden.
        _fixture.Step(0.2);
        var shownBalance = coins.Value;

        coins.GameObject.SetActive(false);
        name.GameObject.SetActive(false);
        UserProfile.SetDirectCoins(9);
        profile.PlayerName = "ENG-Jo";
        profile.PlayerSelectedTeam = "ENG";
        profile.FirePlayerNameUpdateEvent();
        Assert.Equal(shownBalance, coins.Value);
        // The name label never had a name to show, so the marker proves the event sent while it
        // was hidden did not reach it.
        Assert.Equal(Untouched, name.Value);

        coins.GameObject.SetActive(true);
        UserProfile.SetDirectCoins(10);
        Assert.Equal("10", coins.Value);
    }

    /// <summary>A hidden label with a flag child, set up as the home screen's builder sets it up.</summary>
    private Text Label(string objectName)
    {
        var obj = new GameObject(objectName, _fixture.World, isUi: true);
        // Hidden before the component is added, so that it is first enabled by the test, when the
        // text, flag child and team list are in place.
        obj.SetActive(false);
        var text = obj.AddComponent<Text>();
        text.Value = Untouched;
        var flag = new GameObject(ProfileLabel.FlagImageName, _fixture.World, isUi: true);
        flag.Transform.SetParent(obj.Transform);
        flag.AddComponent<Image>().TextureName = StartingFlag;
        var updater = obj.AddComponent<ProfileLabel>();
        updater.TeamFlagImages =
        [
            new TeamFlag { TeamName = "IND", TeamFlagImage = "Flag-IND" },
            new TeamFlag { TeamName = "AUS", TeamFlagImage = "Flag-AUS" },
            new TeamFlag { TeamName = "PAK", TeamFlagImage = "Flag-PAK" },
            new TeamFlag { TeamName = "ENG", TeamFlagImage = "Flag-ENG" },
        ];
        return text;
    }

    /// <summary>
    /// Looks the flag up by the same child name that Label gave it; a label without that child
    /// would throw here.
    /// </summary>
    private static Image Flag(Text label) => label.Transform.Find(ProfileLabel.FlagImageName)!.GameObject.GetComponent<Image>()!;
}
