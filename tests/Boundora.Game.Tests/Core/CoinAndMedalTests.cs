/*
 * Exercises the coin balance and medal level of UserProfile, and checks that a change reaches the
 * static properties, the preferences, the coin event and the enciphered user data file together. A
 * test creates a ProfileFixture, prepares audio or default data where needed, starts the profile,
 * makes the change and reads the file back from disk. Balance and listeners are static, so
 * Relaunch is used to show that a new world does not inherit them. The remaining tests cover the
 * numeric limits, a missing document and a bad value in the file.
 */
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;

namespace Boundora.Game.Tests.Core;

public sealed class CoinAndMedalTests
{
    [Fact]
    public void Adding_no_coins_still_sounds_raises_the_event_and_saves()
    {
        using var fixture = new ProfileFixture();
        var effects = AudioWithCoinClip(fixture);
        fixture.StartProfile();
        var heard = new List<int>();
        UserProfile.OnCoinsUpdated += heard.Add;
        // With the file gone, the 500 read at the end can only have been written by the call that
        // adds nothing.
        File.Delete(fixture.PathOf(UserProfile.UserDataXMLName));

        UserProfile.AddCoins(0);

        Assert.Equal(["CoinCollect"], effects.OneShots.Select(s => s.Clip));
        // Listeners receive the resulting balance, not the change, so adding 0 to the starting 500
        // reports 500.
        Assert.Equal([500], heard);
        Assert.Equal("500", CoinValueOnDisk(fixture));
    }

    [Theory]
    [InlineData("add", 120, 620)]
    [InlineData("deduct", 120, 380)]
    [InlineData("set", 42, 42)]
    public void Coin_changes_reach_memory_the_event_and_the_file(string operation, int coins, int expected)
    {
        using var fixture = new ProfileFixture();
        var effects = AudioWithCoinClip(fixture);
        fixture.StartProfile();
        var heard = new List<int>();
        UserProfile.OnCoinsUpdated += heard.Add;

        // The discard arm stands for "set", so a misspelt operation name in the data would run as
        // a direct set instead of failing.
        Action<int> change = operation switch
        {
            "add" => UserProfile.AddCoins,
            "deduct" => UserProfile.DeductCoins,
            _ => UserProfile.SetDirectCoins,
        };
        change(coins);

        Assert.Equal(expected, UserProfile.CoinBalance);
        Assert.Equal(expected, fixture.Profile!.GetCoinCount());
        Assert.Equal([expected], heard);
        Assert.Equal(expected.ToString(), CoinValueOnDisk(fixture));
        // Only earning plays the coin clip; spending and setting stay silent.
        Assert.Equal(operation == "add" ? 1 : 0, effects.OneShots.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_coin_mirror_preference_is_written_only_while_a_widget_listens(bool listening)
    {
        using var fixture = new ProfileFixture();
        fixture.StartProfile();
        // Removed after start-up, so that finding the key later shows AddCoins wrote it.
        fixture.Prefs.DeleteKey("TotalCoins");
        Action<int> widget = _ => { };
        if (listening) UserProfile.OnCoinsUpdated += widget;

        UserProfile.AddCoins(30);

        Assert.Equal(listening, fixture.Prefs.HasKey("TotalCoins"));
        if (listening) Assert.Equal(530, fixture.Prefs.GetInt("TotalCoins"));
        // Once the widget is gone the balance moves on to 531 but the preference stays at 530. In
        // the case without a listener the key never appears and the read gives 0; removing a
        // handler that was not added does nothing.
        UserProfile.OnCoinsUpdated -= widget;
        UserProfile.AddCoins(1);
        Assert.Equal(listening ? 530 : 0, fixture.Prefs.GetInt("TotalCoins"));
    }

    /// <summary>
    /// Points are added to the progress, and reaching the target exactly is enough to rise: 6 + 4 =
    /// 10 gives level 2 with 0 left, while 5 + 4 = 9 stays. The new target is the old one plus five
    /// times the new level, so 30 at level 3 becomes 30 + 5 * 4 = 50, and 29 + 6 leaves a surplus
    /// of 5. In the last case 50 points against 20 carry 30 towards 35.
    /// </summary>
    [Theory]
    // level, progress, target, points → level, progress, target, rose
    [InlineData(1, 8, 10, 4, 2, 2, 20, true)]
    [InlineData(1, 5, 10, 4, 1, 9, 10, false)]
    [InlineData(1, 6, 10, 4, 2, 0, 20, true)]
    [InlineData(3, 29, 30, 6, 4, 5, 50, true)]
    [InlineData(2, 0, 20, 50, 3, 30, 35, true)]
    public void Medal_points_rise_one_level_and_carry_the_surplus(
        int level, int progress, int target, int points, int newLevel, int newProgress, int newTarget, bool rose)
    {
        using var fixture = new ProfileFixture();
        // Has to come before StartProfile, which builds the user data from this default.
        fixture.UseDefault(DefaultDataFiles.UserData, UserDataWithMedal(level, progress, target));
        var profile = fixture.StartProfile();

        profile.UpdateUserCurrentRank(points);

        Assert.Equal((newLevel, newProgress, newTarget, rose),
            (UserProfile.UserRank, UserProfile.UserRankCurrentValue, UserProfile.UserRankIdealValue, profile.IsMedalRankUpdate));
        // The same three values are compared in the preferences and then in the file, so a rise
        // that updates only memory fails.
        Assert.Equal((newLevel, newProgress, newTarget),
            (fixture.Prefs.GetInt("UserRank"), fixture.Prefs.GetInt("UserRankCurrentValue"), fixture.Prefs.GetInt("UserRankIdealValue")));
        var root = fixture.ReadDocument(UserProfile.UserDataXMLName).Root!;
        Assert.Equal([newLevel.ToString(), newProgress.ToString(), newTarget.ToString()],
            new[] { "UserRank", "UserRankCurrentValue", "UserRankIdealValue" }.Select(e => root.Element(e)!.Attribute("value")!.Value));
    }

    /// <summary>
    /// The mark depends on the level before the rise: 10 to 11 leaves it at 0, 11 to 12 sets it.
    /// With a target of 100, level 11 rises to 100 + 5 * 12 = 160.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(15, 1)]
    public void Rising_above_level_eleven_marks_the_top_level_reached(int level, int limitReached)
    {
        using var fixture = new ProfileFixture();
        fixture.UseDefault(DefaultDataFiles.UserData, UserDataWithMedal(level, 0, 100));
        var profile = fixture.StartProfile();

        profile.UpdateUserRank();

        Assert.Equal(level + 1, UserProfile.UserRank);
        Assert.Equal(100 + 5 * (level + 1), UserProfile.UserRankIdealValue);
        Assert.Equal(limitReached, fixture.Prefs.GetInt("UserMaxRankLimitReached"));
    }

    [Theory]
    // the file holds 100 while the balance is 500: a change moves the file's own count, setting overwrites it
    [InlineData("add", 20, 520, "120")]
    [InlineData("deduct", 20, 480, "80")]
    [InlineData("set", 20, 20, "20")]
    public void Earning_and_spending_move_the_files_count_by_the_change_and_setting_writes_the_balance(
        string operation, int coins, int balance, string onDisk)
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();
        // Changes only the document in memory, so its count differs from the balance until the
        // next save. Adding 20 then writes 100 + 20 = 120 although the balance is 520.
        profile.UserDataDocument!.Root!.Element("CoinValue")!.SetAttributeValue("value", "100");

        Action<int> change = operation switch
        {
            "add" => UserProfile.AddCoins,
            "deduct" => UserProfile.DeductCoins,
            _ => UserProfile.SetDirectCoins,
        };
        change(coins);

        Assert.Equal(balance, UserProfile.CoinBalance);
        Assert.Equal(onDisk, CoinValueOnDisk(fixture));
    }

    [Fact]
    public void A_new_world_starts_with_its_own_balance_lists_and_listeners()
    {
        using var fixture = new ProfileFixture();
        fixture.StartProfile();
        UserProfile.AddCoins(30);
        var heard = new List<int>();
        UserProfile.OnCoinsUpdated += heard.Add;

        fixture.Relaunch();
        UserProfile.AddCoins(1);

        // The handler was attached to a static event, so silence shows that the relaunch dropped
        // it. The balance is the saved 530 plus 1, and five powers rather than ten show that the
        // static list was refilled, not appended to.
        Assert.Empty(heard);
        Assert.Equal(531, UserProfile.CoinBalance);
        Assert.Equal(5, UserProfile.PowerDetails.Count);
    }

    [Fact]
    public void Without_a_user_document_the_medal_operations_change_nothing()
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();
        // Without the document there is nothing to save: the medal values stay at their start,
        // while AddCoins still moves the balance in memory to 505 and leaves 500 on disk.
        profile.UserDataDocument = null;

        profile.UpdateUserCurrentRank(50);
        profile.UpdateUserRank();
        profile.ResetUserCurrentRank(7);
        UserProfile.AddCoins(5);

        Assert.Equal((1, 0, 10, false), (UserProfile.UserRank, UserProfile.UserRankCurrentValue, UserProfile.UserRankIdealValue, profile.IsMedalRankUpdate));
        Assert.Equal(505, UserProfile.CoinBalance);
        Assert.Equal("500", CoinValueOnDisk(fixture));
    }

    /// <summary>
    /// Builds complete user data in which only the medal values vary; the coins stay at the 500 the
    /// other tests start from. The odd "Owened" spelling is part of the format, since the
    /// attributes are looked up by that name.
    /// </summary>
    internal static string UserDataWithMedal(int level, int progress, int target) => $"""
        <UserData>
          <UserRank value="{level}" />
          <UserRankCurrentValue value="{progress}" />
          <UserRankIdealValue value="{target}" />
          <CoinValue value="500" />
          <TshirtID value="0" OwenedTshirts="0" />
          <TrackID value="0" OwenedTracks="0" />
          <BatID value="0" OwenedBats="0" />
          <AccessoryID value="0" OwenedAccessories="0" />
          <Power id="1" value="2" Desc="Slows down the wheel" PowerValue="100" />
          <Power id="2" value="2" Desc="Best out of 3" PowerValue="150" />
          <Power id="3" value="2" Desc="Wheel gets lucky" PowerValue="200" />
          <Power id="4" value="2" Desc="Hit a 4 or 6" PowerValue="250" />
          <Power id="5" value="2" Desc="2x the shot" PowerValue="300" />
        </UserData>
        """;

    /// <summary>
    /// Plain int addition would turn 2,000,000,000 + 2,000,000,000 into -294,967,296, so sums are
    /// held at int.MaxValue. At the other end 100 - 250 and a direct set of -5 both give 0, in
    /// memory and in the file.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, "add", 500, int.MaxValue)]
    [InlineData(2_000_000_000, "add", 2_000_000_000, int.MaxValue)]
    [InlineData(100, "deduct", 250, 0)]
    [InlineData(100, "set", -5, 0)]
    public void Coin_arithmetic_stops_at_the_ends_instead_of_wrapping(int start, string operation, int coins, int expected)
    {
        using var fixture = new ProfileFixture();
        fixture.StartProfile();
        UserProfile.SetDirectCoins(start);

        Action<int> change = operation switch
        {
            "add" => UserProfile.AddCoins,
            "deduct" => UserProfile.DeductCoins,
            _ => UserProfile.SetDirectCoins,
        };
        change(coins);

        Assert.Equal(expected, UserProfile.CoinBalance);
        Assert.Equal(expected.ToString(), CoinValueOnDisk(fixture));
    }

    [Fact]
    public void A_negative_balance_in_the_file_is_refused_like_any_bad_value()
    {
        using var fixture = new ProfileFixture();
        fixture.StartProfile();
        var document = fixture.ReadDocument(UserProfile.UserDataXMLName);
        document.Root!.Element("CoinValue")!.SetAttributeValue("value", "-999999");
        // The altered text is enciphered again, so the load gets as far as the value itself and
        // does not stop at an unreadable file.
        File.WriteAllText(fixture.PathOf(UserProfile.UserDataXMLName), DataEncryptor.Encrypt(document.ToString()));

        fixture.Relaunch();

        Assert.True(UserProfile.CoinBalance >= 0);
        Assert.NotEqual("-999999", CoinValueOnDisk(fixture));
    }

    /// <summary>
    /// Reads and deciphers the file anew on each call, so it shows what was saved and not what
    /// memory holds. A missing element or attribute ends in an exception, which fails the test.
    /// </summary>
    private static string CoinValueOnDisk(ProfileFixture fixture) =>
        fixture.ReadDocument(UserProfile.UserDataXMLName).Root!.Element("CoinValue")!.Attribute("value")!.Value;

    /// <summary>
    /// Gives the world an audio manager with a coin clip and sound switched on, and returns the
    /// effects channel that records what was played. Single throws unless there is exactly one
    /// channel named "SFX".
    /// </summary>
    private static SilentAudioBackend.SilentChannel AudioWithCoinClip(ProfileFixture fixture)
    {
        var audio = new GameObject("Audio", fixture.World).AddComponent<AudioManager>();
        audio.CoinCollectClip = new AudioClip("CoinCollect", 8000, new float[80]);
        audio.IsSoundOn = true;
        return ((SilentAudioBackend)fixture.World.Audio).Channels.Single(c => c.Name == "SFX");
    }
}
