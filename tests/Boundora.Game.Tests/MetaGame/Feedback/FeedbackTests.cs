/*
 * Covers the feedback form from the home button to the sent mail, its one-time coin reward and the
 * overlay shown while sending. The scene's mailer records what it is given and can be told to
 * fail. A successful send opens the reward screen the first time and the thank-you screen after
 * that, as decided by a stored flag. `Open` and `Send` carry out the player's steps, and the tests
 * compare mail, coins and preferences afterwards.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Game.Headless;
using Boundora.MetaGame.Feedback;
using Boundora.Shell.Effects;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Feedback;

public class FeedbackTests
{
    private const string Player = "IND-Tester";

    /// <summary>
    /// An empty address is written as NA; the rest of the body is the same in both cases.
    /// </summary>
    [Theory]
    [InlineData("", "User Name : IND-Tester\nUser Email : NA\n\nFeedBack Msg : Great game")]
    [InlineData("me@example.org", "User Name : IND-Tester\nUser Email : me@example.org\n\nFeedBack Msg : Great game")]
    public void The_mail_names_the_player_the_address_or_NA_and_the_message(string email, string body)
    {
        using var scene = Home();
        var session = scene.Start();
        Send(session, "Great game", email);

        Assert.Equal([(FeedbackMail.Subject, body)], scene.FeedbackMailer.Sent);
    }

    [Fact]
    public void The_first_sent_feedback_pays_200_coins_once_and_the_next_one_thanks()
    {
        using var scene = Home();
        var session = scene.Start();
        var before = UserProfile.CoinBalance;

        Send(session, "First", "");
        Assert.Equal(ScreenNames.FeedBackRewardScreen, Top().Name);
        // Lets the coins finish before OK is pressed; the test that closes at once covers the
        // other order.
        session.Run(2);
        Top().GetComponent<FeedbackRewardScreen>()!.OnOkButtonPressed();
        session.Tick();
        Assert.Equal(before + FeedbackRewardScreen.RewardCoins, UserProfile.CoinBalance);
        Assert.Equal(1, scene.Prefs.GetInt(PrefKeys.FeedBackRewardCollected));
        // Closing the reward leads past the form, so the player doesn't land on a message already
        // sent.
        Assert.NotEqual(ScreenNames.FeedBackScreen, Top().Name);

        Send(session, "Second", "");
        // The reward flag is now set, so the same successful send ends in thanks and the balance
        // stays at 200 above the start.
        Assert.Equal(ScreenNames.ThankYouFeedbackScreen, Top().Name);
        ScreenStack.Instance.OnBackButtonPressed(false);
        session.Tick();
        Assert.Equal(before + FeedbackRewardScreen.RewardCoins, UserProfile.CoinBalance);
        // Counts sends, not rewards: two messages, one payment.
        Assert.Equal(2, scene.Prefs.GetInt(PrefKeys.FeedbackMsgCount));
    }

    [Fact]
    public void Closing_the_reward_at_once_still_pays_exactly_200()
    {
        using var scene = Home();
        var session = scene.Start();
        var before = UserProfile.CoinBalance;

        Send(session, "Quick", "");
        ScreenStack.Instance.OnBackButtonPressed(false);
        // Runs on after the close, so coins still due from the flight would show up as an
        // overpayment.
        session.Run(2);

        Assert.Equal(before + FeedbackRewardScreen.RewardCoins, UserProfile.CoinBalance);
        Assert.Equal(1, scene.Prefs.GetInt(PrefKeys.FeedBackRewardCollected));
    }

    [Fact]
    public void A_stop_while_the_reward_coins_fly_leaves_it_paid_once()
    {
        using var scene = Home();
        var session = scene.Start();
        var before = UserProfile.CoinBalance;

        Send(session, "Crash", "");
        session.Run(0.05);
        Assert.True(Top().GetComponent<RewardCoinCounter>()!.IsCounting);
        // Already written while the coins fly, so a kill now can neither lose the reward nor offer it again.
        Assert.Equal(1, scene.Prefs.GetInt(PrefKeys.FeedBackRewardCollected));
        // The full 200 is in the balance while the counter is still running, so the count on
        // screen is display and not payment.
        Assert.Equal(before + FeedbackRewardScreen.RewardCoins, UserProfile.CoinBalance);

        // The game stops mid-flight; the next launch reads the same files.
        session = scene.Start();
        // Gives the relaunched game time in which a repeated payment would show.
        session.Run(2);
        Assert.Equal(before + FeedbackRewardScreen.RewardCoins, UserProfile.CoinBalance);

        Send(session, "Again", "");
        Assert.Equal(ScreenNames.ThankYouFeedbackScreen, Top().Name);
        Assert.Equal(before + FeedbackRewardScreen.RewardCoins, UserProfile.CoinBalance);
    }

    [Fact]
    public void A_failed_send_opens_nothing_counts_the_attempt_and_the_overlay_goes_after_ten_seconds()
    {
        using var scene = Home();
        // Set before the start, so the first send already fails.
        scene.FeedbackMailer.Succeeds = false;
        var session = scene.Start();

        Send(session, "Lost", "");
        Assert.Equal(ScreenNames.FeedBackScreen, Top().Name);
        // The attempt is counted even though the mail failed, whereas the reward flag stays at 0
        // and the reward can still be earned.
        Assert.Equal(1, scene.Prefs.GetInt(PrefKeys.FeedbackMsgCount));
        Assert.True(FeedbackOverlay.Current!.IsShown);
        // `Send` has already run 0.5 s, so this reaches 9.5 s of the overlay's ten; the 1.5 s
        // below go past the end, to 11 s.
        session.Run(FeedbackOverlay.ShownSeconds - 1);
        Assert.True(FeedbackOverlay.Current!.IsShown);
        session.Run(1.5);
        Assert.False(FeedbackOverlay.Current!.IsShown);
        Assert.Equal(0, scene.Prefs.GetInt(PrefKeys.FeedBackRewardCollected));
    }

    [Fact]
    public void Without_a_message_nothing_is_sent_and_an_emptied_field_keeps_the_earlier_message()
    {
        using var scene = Home();
        var session = scene.Start();
        var screen = Open(session);
        // With no message entered, the press neither sends nor counts as an attempt.
        screen.OnSendButtonPressed();
        session.Tick();
        Assert.Empty(scene.FeedbackMailer.Sent);
        Assert.Equal(0, scene.Prefs.GetInt(PrefKeys.FeedbackMsgCount));

        screen.MessageField!.Text = "Kept";
        // Ending the edit hands the message to the screen. The field is emptied afterwards, and
        // the send must use what was handed over.
        screen.OnEndEditFeedBack(screen.MessageField.Text);
        screen.MessageField.Text = "";
        screen.OnSendButtonPressed();
        session.Run(0.5);
        Assert.EndsWith("FeedBack Msg : Kept", scene.FeedbackMailer.Sent.Single().Body);
    }

    private static Boundora.Engine.Scene.GameObject Top() => ScreenStack.Instance.PeekScreen()!;

    /// <summary>
    /// Today's reward is marked as taken so that the daily reward screen doesn't open over home at
    /// start-up.
    /// </summary>
    private static TestScene Home() => new TestScene().ReturningPlayer("IND", Player).TodaysRewardTaken();

    /// <summary>
    /// Goes through home's own button; the tick lets the form reach the top of the stack before it
    /// is read.
    /// </summary>
    private static FeedbackScreen Open(HeadlessSession session)
    {
        session.Scene.HomeScreen.OnFeedbackButtonPressed();
        session.Tick();
        return Top().GetComponent<FeedbackScreen>()!;
    }

    /// <summary>
    /// Uses up half a second of game time after the press, which tests that measure durations must
    /// include.
    /// </summary>
    private static void Send(HeadlessSession session, string message, string email)
    {
        var screen = Open(session);
        screen.MessageField!.Text = message;
        screen.EmailField!.Text = email;
        screen.OnSendButtonPressed();
        session.Run(0.5);
    }
}
