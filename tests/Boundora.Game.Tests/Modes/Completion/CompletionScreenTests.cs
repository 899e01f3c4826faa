/*
 * Tests the result screen of a finished match across the match formats. A test builds a fixture,
 * stores any prefs it needs, ends a match with six scores of which the first is the player's, and
 * then opens the screen, because opening is what ranks the six, updates the stored counts and
 * works out the reward. The payout is a separate step: it comes with OK, which does nothing while
 * the coins are flying, so tests that expect payment run until input opens before pressing it.
 * Balances are read after opening and before closing, so a difference shows what the press itself
 * paid.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Modes.Completion;
using Boundora.Modes.Match;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;
using static Boundora.Game.Tests.Modes.Completion.CompletionFixture;

namespace Boundora.Game.Tests.Modes.Completion;

public sealed class CompletionScreenTests
{
    private const string Ok = "MainContent/Buttons/Btn-OK";

    [Fact]
    public void A_third_place_ranks_the_six_counts_the_match_and_shows_its_reward()
    {
        using var f = new CompletionFixture();
        // The player's 40 lies behind 55 and 45, which makes third place: row 1 shows the 55, and
        // row 3 is the player's and has the glow.
        f.EndMatch(PlayOptions.T20, 40, 55, 20, 45, 10, 5);
        var screen = f.Open(ScreenNames.IoModeCompleteScreen);
        var complete = screen.GetComponent<MatchCompleteScreen>()!;

        Assert.Equal(3, complete.MyRank);
        Assert.Equal("Jack Pemberton", TextOf(screen, "MainContent/Body/RankList/Row-1/Txt-Name"));
        Assert.Equal("55", TextOf(screen, "MainContent/Body/RankList/Row-1/Txt-Score"));
        Assert.Equal("Flag-AUS", Part(screen, "MainContent/Body/RankList/Row-1/Txt-Name/Img-Flag").GetComponent<Image>()!.TextureName);
        Assert.Equal("Tester", TextOf(screen, "MainContent/Body/RankList/Row-3/Txt-Name"));
        for (var row = 1; row <= 6; row++)
            Assert.Equal(row == 3, Part(screen, $"MainContent/Body/RankList/Row-{row}/Img-Glow").ActiveSelf);

        Assert.Equal("4 Medals", complete.RankPointsValueText!.Value);
        Assert.Equal(4, complete.RankPoints);
        // The coins vary from run to run, but are a whole number from 7 to 10 for each of the 4
        // medals: 28, 32, 36 or 40. The range and the remainder together pin that down.
        Assert.InRange(complete.CoinValue, 7 * 4, 10 * 4);
        Assert.Equal(0, complete.CoinValue % 4);
        Assert.Equal(complete.CoinValue + " Coins", complete.CoinValueText!.Value);
        Assert.Equal(0, complete.PowerID);
        Assert.False(complete.PowerConteiner!.ActiveSelf);

        // No button has been pressed yet, so these counts are written by opening the screen. The
        // high score further down is the player's own 40, not the table's best of 55.
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.TotalGameCompleted));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.TotalGameCompletedT20));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.PlayerRankCount(3)));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.TotalCompleteAsFirst));
        Assert.Equal(3, f.Prefs.GetInt(PrefKeys.PreviousRank));
        Assert.Equal(3, f.Prefs.GetInt(PrefKeys.PreviousGameRank));
        Assert.Equal(40, f.Prefs.GetInt(PrefKeys.IOHighScore));
        Assert.Equal(151, f.Prefs.GetInt(PrefKeys.ArrowSpeed));
        Assert.True(f.Stack.IsBackAccepted);
    }

    [Fact]
    public void The_coins_fly_with_input_closed_until_a_while_after_the_last_has_left()
    {
        using var f = new CompletionFixture();
        f.EndMatch(PlayOptions.T20, 40, 55, 20, 45, 10, 5);
        // Read before the screen opens, so that the departure times worked out below count from
        // the opening.
        var opened = f.Session.Clock.MonotonicSeconds;
        var screen = f.Open(ScreenNames.IoModeCompleteScreen);
        var content = Part(screen, "MainContent");
        Assert.False(InputGate.CanInput);

        f.Session.Run(0.5);
        Assert.InRange(FlyingCoins(content), 8, 11);
        f.RunUntilInputOpen();
        // The first coin leaves at once, so the last one leaves after CoinCount - 1 intervals.
        // Input opens about 1.5 seconds later, and the bounds leave room for time moving in whole
        // frames.
        var lastCoin = opened + (MatchCompleteScreen.CoinCount - 1) * MatchCompleteScreen.CoinIntervalSeconds;
        Assert.InRange(f.Session.Clock.MonotonicSeconds - lastCoin, 1.49, 1.6);
        Assert.Equal(0, FlyingCoins(content));
    }

    [Fact]
    public void Ok_pays_coins_and_medal_points_once_and_closes_back_to_home()
    {
        using var f = new CompletionFixture();
        f.EndMatch(PlayOptions.T20, 40, 55, 20, 45, 10, 5);
        var screen = f.Open(ScreenNames.IoModeCompleteScreen);
        var complete = screen.GetComponent<MatchCompleteScreen>()!;
        // Taken before the first click, so that the final sums would also show a payment made by
        // the click that comes too early.
        var coins = UserProfile.CoinBalance;
        var progress = UserProfile.UserRankCurrentValue;
        // Input is still closed here, so the click must be ignored. The tick matters: a screen
        // that was closed by mistake shows as destroyed only after a frame.
        Click(screen, Ok);
        f.Session.Tick();
        Assert.False(screen.IsDestroyed, "OK works only once the coins have landed");
        f.RunUntilInputOpen();

        // The handler is called directly, twice and with no tick between, so the second call comes
        // before the closed screen is gone. Paying once therefore cannot rest on the screen having
        // been destroyed.
        complete.OnOkButtonPressed();
        complete.OnOkButtonPressed();
        f.Session.Tick();

        Assert.Equal(coins + complete.CoinValue, UserProfile.CoinBalance);
        Assert.Equal(progress + 4, UserProfile.UserRankCurrentValue);
        Assert.True(screen.IsDestroyed);
        Assert.Same(f.Session.Scene.Home.MainBG, f.Stack.PeekScreen());
    }

    [Fact]
    public void An_odi_win_pays_double_and_two_of_an_unlocked_power_and_completes_the_margin_achievements()
    {
        using var f = new CompletionFixture();
        // Power 2 is the only one listed as unlocked, which makes the PowerID expected below
        // predictable. Both the list and the power's own flag must be in place before the screen
        // opens and picks the reward.
        f.Prefs.SetString(PrefKeys.TotalUnlockedPowers, "2");
        f.Prefs.SetInt(PrefKeys.PowerUnlocked(2), 1);
        f.EndMatch(PlayOptions.ODI, 70, 55, 30, 20, 10, 0);
        var screen = f.Open(ScreenNames.IoModeCompleteScreen);
        var complete = screen.GetComponent<MatchCompleteScreen>()!;

        Assert.Equal(1, complete.MyRank);
        Assert.Equal("6 Medals", complete.RankPointsValueText!.Value);
        // Six medals at 7 to 10 coins each, doubled for ODI, give 84, 96, 108 or 120, hence the
        // multiple of 12.
        Assert.InRange(complete.CoinValue, 2 * 7 * 6, 2 * 10 * 6);
        Assert.Equal(0, complete.CoinValue % 12);
        Assert.Equal(2, complete.PowerID);
        Assert.True(complete.PowerConteiner!.ActiveSelf);
        Assert.Equal("2 " + f.Profile.GetPowerDetails(2)!.PowerDesc + "\npower", complete.PowerText!.Value);
        Assert.Equal("Power-2", complete.PowerImage!.TextureName);

        // The margin is 70 - 55 = 15 runs, which completes achievements 17 and 18 but not 19.
        // AchievementUnlockedID ends on the higher of the two.
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.AchievementCompleted(17)));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.AchievementCompleted(18)));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.AchievementCompleted(19)));
        Assert.Equal(18, f.Profile.AchievementUnlockedID);
        Assert.True(f.Controller.IsAchievementCompleted);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.TotalCompleteAsFirst));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.ConsecutiveWonCount));
        Assert.Equal(155, f.Prefs.GetInt(PrefKeys.ArrowSpeed));

        // Read with the screen already open, so the rise of 2 shows that the press grants the
        // power, not the opening. No tick follows the click, because the handler pays before it
        // returns.
        var powers = f.Profile.GetPowerCount(2);
        var coins = UserProfile.CoinBalance;
        f.RunUntilInputOpen();
        Click(screen, Ok);
        Assert.Equal(powers + 2, f.Profile.GetPowerCount(2));
        Assert.Equal(coins + complete.CoinValue, UserProfile.CoinBalance);
    }

    [Fact]
    public void Closing_with_the_back_key_pays_nothing()
    {
        using var f = new CompletionFixture();
        f.Prefs.SetString(PrefKeys.TotalUnlockedPowers, "1");
        // 30 against a best opponent of 5 is a win, so there is a reward on offer that closing
        // could have paid.
        f.EndMatch(PlayOptions.T10, 30, 5, 4, 3, 2, 1);
        var screen = f.Open(ScreenNames.IoModeCompleteScreen);
        var coins = UserProfile.CoinBalance;
        var progress = UserProfile.UserRankCurrentValue;
        var powers = f.Profile.GetPowerCount(1);
        // With the coins landed and input open, OK would pay at this point, so the way of closing
        // is what makes the difference.
        f.RunUntilInputOpen();

        f.PressBack();
        f.Session.Tick();

        Assert.True(screen.IsDestroyed);
        Assert.Same(f.Session.Scene.Home.MainBG, f.Stack.PeekScreen());
        Assert.Equal(coins, UserProfile.CoinBalance);
        Assert.Equal(progress, UserProfile.UserRankCurrentValue);
        Assert.Equal(powers, f.Profile.GetPowerCount(1));
    }

    [Fact]
    public void A_challenge_won_on_the_table_is_completed_pays_its_coins_and_marks_the_level()
    {
        using var f = new CompletionFixture();
        f.EndMatch(PlayOptions.Challenge, 60, 10, 20, 30, 40, 50);
        // Set after EndMatch and before the screen opens. With completion switched off, it has to
        // come from the win on the table, 60 against a best of 50.
        f.Controller.CurrentChallengeLevel = 1;
        f.Controller.IsChallengeComplete = false;
        var screen = f.Open(ScreenNames.IoModeCompleteScreen);
        var complete = screen.GetComponent<MatchCompleteScreen>()!;

        Assert.True(f.Controller.IsChallengeComplete);
        Assert.Equal(MatchCompleteScreen.ChallengeCompletedTitle, complete.ChallengeCompleteText!.Value);
        Assert.InRange(complete.CoinValue, 35, 75);
        Assert.Equal(complete.CoinValue + " Coins", TextOf(screen, "MainContent/Body/Rewards/ChallengeModeRewards/UpperPanelCoins/RewardCoin/RewardCoinParent/Img-Coin/Txt-Coin"));
        Assert.True(complete.ChallengeModeRewards!.ActiveSelf);
        Assert.False(complete.OtherModeRewards!.ActiveSelf);
        // The win moves the player from level 1 to level 2 as the screen opens, before OK is
        // pressed.
        Assert.Equal(2, UserProfile.ChallengeLevel);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.TotalGameCompletedChallenge));
        // HasKey is used because a GetInt of 0 would also fit a key that had been written as 0.
        Assert.False(f.Prefs.HasKey(PrefKeys.ConsecutiveWonCount));
        Assert.Equal(0, complete.RankPoints);

        var coins = UserProfile.CoinBalance;
        var progress = UserProfile.UserRankCurrentValue;
        // Its coins fly to the challenge's coin first, with input closed until they have landed.
        Assert.False(InputGate.CanInput);
        f.RunUntilInputOpen();
        Click(screen, Ok);
        Assert.Equal(coins + complete.CoinValue, UserProfile.CoinBalance);
        Assert.Equal(progress, UserProfile.UserRankCurrentValue);
    }

    [Fact]
    public void A_challenge_neither_met_nor_won_fails_and_pays_nothing()
    {
        using var f = new CompletionFixture();
        // 30 against 40 comes second, so the table does not complete the challenge. The level
        // stays at 1 and the coin panel is hidden.
        f.EndMatch(PlayOptions.Challenge, 30, 40, 20, 10, 5, 0);
        var screen = f.Open(ScreenNames.IoModeCompleteScreen);
        var complete = screen.GetComponent<MatchCompleteScreen>()!;

        Assert.Equal(MatchCompleteScreen.ChallengeFailedTitle, complete.ChallengeCompleteText!.Value);
        Assert.False(complete.UpperPanelCoins!.ActiveSelf);
        Assert.Equal(1, UserProfile.ChallengeLevel);
        var coins = UserProfile.CoinBalance;
        Click(screen, Ok);
        Assert.Equal(coins, UserProfile.CoinBalance);
    }

    [Fact]
    public void A_finished_test_clears_its_save_and_the_flags_of_the_match()
    {
        using var f = new CompletionFixture();
        f.Prefs.SetInt(PrefKeys.IsTestMatchProgressSaved, 1);
        f.EndMatch(PlayOptions.Test, 210, 180, 90, 60, 30, 10);
        // These are set after EndMatch because opening the screen is what reads the innings counts
        // and clears the flags. OK is not pressed in this test, so the clean-up cannot depend on
        // it.
        f.Controller.IsTestModeStopsBetween = true;
        f.Controller.IsAutoPlayEnabled = true;
        f.Controller.TotalFoursInnings = 12;
        f.Controller.TotalSixesInnings = 9;
        f.Open(ScreenNames.IoModeCompleteScreen);

        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.IsTestMatchProgressSaved));
        Assert.False(f.Controller.IsTestModeStopsBetween);
        Assert.False(f.Controller.IsAutoPlayEnabled);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.TotalGameCompletedTest));
        Assert.Equal(210, f.Prefs.GetInt(PrefKeys.IOHighScoreForTest));
        Assert.Equal(12, f.Prefs.GetInt(PrefKeys.HighestFoursInInningTest));
        Assert.Equal(9, f.Prefs.GetInt(PrefKeys.HighestSixesInInningTest));
    }

    [Fact]
    public void An_opponent_named_like_the_player_is_not_ranked_as_the_player()
    {
        using var f = new CompletionFixture();
        f.EndMatch(PlayOptions.T20, 20, 50, 40, 30, 10, 5);
        // Racers[1] holds the top score of 50. If the player were looked up by name, the rank
        // would be 1 and row 1 would glow; the player's own 20 is fourth, behind 50, 40 and 30.
        f.Controller.Racers[1].PlayerName = CompletionFixture.PlayerName;
        var screen = f.Open(ScreenNames.IoModeCompleteScreen);

        Assert.Equal(4, screen.GetComponent<MatchCompleteScreen>()!.MyRank);
        Assert.False(Part(screen, "MainContent/Body/RankList/Row-1/Img-Glow").ActiveSelf);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.PlayerRankCount(4)));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.PlayerRankCount(1)));
    }

    /// <summary>
    /// Counts direct children of the content that have the coin's name and are active, so a landed
    /// coin drops out whether it was destroyed or just switched off.
    /// </summary>
    private static int FlyingCoins(Boundora.Engine.Scene.GameObject content)
    {
        var count = 0;
        foreach (var child in content.Transform.Children)
            if (child.GameObject is { Name: MatchCompleteScreen.FlyingCoinName, ActiveSelf: true }) count++;
        return count;
    }
}
