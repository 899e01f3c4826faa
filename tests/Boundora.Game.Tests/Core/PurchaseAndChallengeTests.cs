/*
 * Covers the purchase list, the progress through challenge levels and the loading of wheel
 * records. The tests act on a started profile, then compare the static state of UserProfile with
 * the deciphered files and, for challenges, with the ChallengeLevel preference. Relaunches show
 * which stored value the next start picks up. Preferences and default overrides are set before
 * StartProfile, because start-up reads them.
 */
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine.Prefs;


namespace Boundora.Game.Tests.Core;

public sealed class PurchaseAndChallengeTests
{
    [Fact]
    public void Purchases_are_numbered_from_one_and_written_in_order()
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();
        // Neither record is given an id; the numbers 1 and 2 in the file come from the order of
        // adding.
        var first = new PurchaseRecord { ReceiptID = "r-1", Sku = "coins_small", PurchasedCoins = 500, Price = "0.99" };
        var second = new PurchaseRecord { ReceiptID = "r-2", Sku = "remove_ads" };

        profile.AddPurchaseDetailsInXML(first);
        profile.AddPurchaseDetailsInXML(second);

        var products = fixture.ReadDocument(UserProfile.PurchaseDataXMLName).Root!.Elements("PurchaseProduct").ToList();
        Assert.Equal(["1", "2"], products.Select(p => p.Attribute("id")!.Value));
        // Pins the names and the order of the attributes, including those the first record leaves
        // unset, such as UniqueID.
        Assert.Equal(
            ["id", "ReceiptID", "UniqueID", "transactionID", "price", "CurrancyCode", "PurchaseDate", "PurchasedCoins", "InAppType", "Plateform", "sku"],
            products[0].Attributes().Select(a => a.Name.LocalName));
        Assert.Equal(("r-1", "500", "coins_small"),
            (products[0].Attribute("ReceiptID")!.Value, products[0].Attribute("PurchasedCoins")!.Value, products[0].Attribute("sku")!.Value));
        Assert.Equal([first, second], UserProfile.PurchaseDetails);

        fixture.Relaunch();
        Assert.Equal(["r-1", "r-2"], UserProfile.PurchaseDetails.Select(p => p.ReceiptID));
    }

    /// <summary>
    /// The unlocked level becomes the completed one plus one, whatever it was before: 3 gives 4,
    /// and 2 gives 3 even when 6 was stored. Level 999 does not exist in the file, so the level,
    /// the preference and the file all stay as they were.
    /// </summary>
    [Theory]
    // unlocked level before, level completed → unlocked level after (null: unchanged)
    [InlineData(3, 3, 4)]
    [InlineData(6, 2, 3)]
    [InlineData(4, 999, null)]
    public void Completing_a_level_marks_it_and_unlocks_the_next(int levelBefore, int completed, int? levelAfter)
    {
        using var fixture = new ProfileFixture();
        fixture.Prefs.SetInt("ChallengeLevel", levelBefore);
        var profile = fixture.StartProfile();
        var before = fixture.ReadPlain(UserProfile.ChallengeDataXMLName);

        profile.UpdateChallengeLevelInXML(completed);

        Assert.Equal(levelAfter ?? levelBefore, UserProfile.ChallengeLevel);
        Assert.Equal(levelAfter ?? levelBefore, fixture.Prefs.GetInt("ChallengeLevel"));
        var levels = fixture.ReadDocument(UserProfile.ChallengeDataXMLName).Root!.Elements("Level");
        Assert.Equal(levelAfter is null ? [] : [completed.ToString()],
            levels.Where(l => l.Attribute("IsCompleted")!.Value == "1").Select(l => l.Attribute("LevelNo")!.Value));
        if (levelAfter is null) Assert.Equal(before, fixture.ReadPlain(UserProfile.ChallengeDataXMLName));
    }

    [Fact]
    public void A_challenge_level_in_the_user_file_moves_only_the_stored_level_and_counts_from_the_next_launch()
    {
        using var fixture = new ProfileFixture();
        fixture.UseDefault(DefaultDataFiles.UserData, CoinAndMedalTests.UserDataWithMedal(1, 0, 10)
            .Replace("</UserData>", "<ChallengeLevel value=\"1\" /></UserData>"));
        fixture.Prefs.SetInt("ChallengeLevel", 5);

        var profile = fixture.StartProfile();
        // Start-up takes the level in memory from the preference, 5, while the value 1 in the user
        // file goes only to the preference. The two differ until a level is completed or the game
        // starts again.
        Assert.Equal(5, UserProfile.ChallengeLevel);
        Assert.Equal(1, fixture.Prefs.GetInt("ChallengeLevel"));
        profile.UpdateChallengeLevelInXML(7);
        Assert.Equal(8, UserProfile.ChallengeLevel);

        // Completing level 7 stored 8 in both places. This launch reads 8 into memory, then the
        // user file sets the preference back to 1, which the launch after it reads.
        fixture.Relaunch();
        Assert.Equal(8, UserProfile.ChallengeLevel);
        fixture.Relaunch();
        Assert.Equal(1, UserProfile.ChallengeLevel);
    }

    [Fact]
    public void Loading_passes_over_records_numbered_zero()
    {
        using var fixture = new ProfileFixture();
        // The record numbered 0 must be skipped, and the one inside Group must still be found, so
        // the result is a, b in document order.
        fixture.UseDefault(DefaultDataFiles.WheelData, """
            <WheelData>
              <Level LevelNo="0" />
              <Level LevelNo="1" SubLevelNo="a" Six="6" Four="9" Wkt="3" Zero="7" One="6" Two="3" Three="1" Extra="1" />
              <Group><Level LevelNo="1" SubLevelNo="b" Six="9" Four="6" Wkt="3" Zero="7" One="5" Two="4" Three="1" Extra="1" /></Group>
            </WheelData>
            """);
        fixture.StartProfile();

        Assert.Equal(["a", "b"], UserProfile.WheelDetails.Select(w => w.SubLevelNo));
        Assert.All(UserProfile.GameDetails, g => Assert.Equal(0, g.IsCompleted));
    }
}
