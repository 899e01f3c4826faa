/*
 * Builds the feedback form, the two popups that can answer it and the overlay shown during
 * sending. Register ties the form and the popups to their screen names, while BuildOverlay is
 * called directly with a canvas and returns its component. The form and the reward popup hold back
 * their screen component until its fields are set, one by disabling the component and the other by
 * hiding the root. The thank-you popup has no such fields and is built active.
 */
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Feedback;
using Boundora.Shell;
using Boundora.Shell.Effects;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>The feedback form, its two answers (the one-time reward and the thank-you) and its sending overlay.</summary>
public static class FeedbackScreenBuilder
{
    public const string MessageFieldName = "Input-Message";
    public const string EmailFieldName = "Input-Email";
    public const string SendButtonName = "Btn-Send";
    public const string OverlayName = "FeedbackLoadingScreen";
    public const int MessageLimit = 500;
    public const int EmailLimit = 254;

    private static readonly Color32 FieldFace = new(245, 248, 255);
    private static readonly Color32 FieldInk = new(10, 22, 46);

    /// <summary>
    /// Hands over the builders as delegates, so a popup is made when its name is asked for and not
    /// during this call.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.FeedBackScreen, BuildFeedback);
        resources.RegisterPrefab(ScreenNames.FeedBackRewardScreen, BuildReward);
        resources.RegisterPrefab(ScreenNames.ThankYouFeedbackScreen, BuildThankYou);
    }

    /// <summary>The overlay shown while a feedback is sent, built hidden under the canvas so it covers every screen.</summary>
    public static FeedbackOverlay BuildOverlay(RectTransform canvas)
    {
        // Reuses the common loading overlay and turns it into this one by renaming it and adding
        // the component, so changes to the common one show up here as well.
        var root = CommonPopups.BuildLoadingOverlay(canvas);
        root.Name = OverlayName;
        return root.AddComponent<FeedbackOverlay>();
    }

    private static GameObject BuildFeedback(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.FeedBackScreen, "Feedback", 640f, 760f);
        var screen = frame.Root.GameObject.AddComponent<FeedbackScreen>();
        // The root is not hidden in this builder, so the component itself is switched off until
        // both fields and their handlers are in place, and on again at the end.
        screen.Enabled = false;
        // Captions and fields stack by fixed offsets: caption 16 to 60, message 66 to 266, caption
        // 290 to 334, e-mail 340 to 412. A taller message field means moving the two below it.
        Caption(frame.Body, "Txt-MessageCaption", "Tell us what you think", 16f);
        screen.MessageField = Field(frame.Body, MessageFieldName, "Your message", MessageLimit, 66f, 200f);
        Caption(frame.Body, "Txt-EmailCaption", "Your e-mail (optional, for a reply)", 290f);
        screen.EmailField = Field(frame.Body, EmailFieldName, "name@example.org", EmailLimit, 340f, 72f);
        // Wired to the submit event of each field, separately from the Send button.
        screen.MessageField.OnSubmit += screen.OnEndEditFeedBack;
        screen.EmailField.OnSubmit += screen.OnEndEditEmail;
        PopupBuilder.Button(frame.Buttons, SendButtonName, "Send", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnSendButtonPressed;
        PopupCloseCross.Build(frame.MainContent).OnClick += screen.OnCloseButtonPressed;
        screen.Enabled = true;
        return frame.Root.GameObject;
    }

    private static GameObject BuildReward(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.FeedBackRewardScreen, "Thank you!", 600f, 560f);
        // Built hidden: the popup pays and flies its coins as it first shows, with every part in place.
        frame.Root.GameObject.SetActive(false);
        // The sum is read from the popup's own constant, so the text changes along with it.
        var message = PopupBuilder.Message(frame.Body, CommonPopups.MessageName,
            "Thanks for your feedback.\nHere are " + FeedbackRewardScreen.RewardCoins + " coins for you.");
        // Gives the message a new place at the top, 10 to 130, to make room for the coin picture
        // that starts at 150.
        message.GameObject.RectTransform!.Place(V(0.5f, 0f), V(0f, 10f), V(520f, 120f), V(0.5f, 0f));
        var bigCoin = Node("Img-Coin", frame.Body).Place(V(0.5f, 0f), V(0f, 150f), V(150f, 150f), V(0.5f, 0f));
        var coinImage = bigCoin.GameObject.AddComponent<Image>();
        coinImage.TextureName = TextureNames.Coin;
        coinImage.RaycastTarget = false;
        bigCoin.GameObject.AddComponent<ScaleInEffect>();
        var popup = frame.Root.GameObject.AddComponent<FeedbackRewardScreen>();
        // The path and name must agree with the home frame, as they are the link to its coin
        // panel.
        popup.CoinPanelPath = HomeFrameBuilder.CoinPanelPath;
        popup.CoinPanelCoinName = HomeFrameBuilder.CoinPanelCoinName;

        // The pool sits last under the root, so its coins fly over the card.
        var flight = Node("CoinFlight", frame.Root);
        flight.Stretch();
        var fly = CoinFly.Create(flight, FeedbackRewardScreen.FlyingCoins, TextureNames.Coin, DailyRewardCollectBuilder.CoinSize);
        fly.From = bigCoin;
        var counter = frame.Root.GameObject.AddComponent<RewardCoinCounter>();
        // Connects the pool to the counter and the counter to the popup. This has to be done
        // before the root is activated, because the popup pays as it first shows.
        counter.Coins = fly;
        popup.Counter = counter;
        PopupBuilder.Button(frame.Buttons, CommonPopups.OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += popup.OnOkButtonPressed;
        // This starts the popup, so anything it needs must be set above.
        frame.Root.GameObject.SetActive(true);
        return frame.Root.GameObject;
    }

    private static GameObject BuildThankYou(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.ThankYouFeedbackScreen, "Thank you!", 600f, 440f);
        PopupBuilder.Message(frame.Body, CommonPopups.MessageName, "Thanks for your feedback.\nWe read every message.");
        var popup = frame.Root.GameObject.AddComponent<ThankYouFeedbackScreen>();
        PopupBuilder.Button(frame.Buttons, CommonPopups.OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += popup.OnOkButtonPressed;
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Places a left-aligned caption of the same width as the fields, 560, so that their left edges
    /// line up.
    /// </summary>
    private static void Caption(RectTransform body, string name, string text, float top)
    {
        var rect = Node(name, body).Place(V(0.5f, 0f), V(0f, top), V(560f, 44f), V(0.5f, 0f));
        Label(rect, text, 28f, PopupBuilder.BodyInk, TextAlign.Left, bold: false);
    }

    /// <summary>
    /// Makes an input box at the given offset and height. The limit caps the characters typed: 500
    /// for the message and 254 for the e-mail address.
    /// </summary>
    private static TextField Field(RectTransform body, string name, string placeholder, int limit, float top, float height)
    {
        var rect = Node(name, body).Place(V(0.5f, 0f), V(0f, top), V(560f, height), V(0.5f, 0f));
        var field = rect.GameObject.AddComponent<TextField>();
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        field.FontSize = 28f;
        field.BackgroundColor = FieldFace;
        field.TextColor = FieldInk;
        return field;
    }
}
