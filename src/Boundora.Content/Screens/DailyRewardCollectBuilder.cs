/*
 * Builds the popup that shows what a collected day gave, as coins or as powers. Both contents are
 * laid over the same body and stored on DailyRewardCollectScreen, and nothing here hides either of
 * them. Flying coins start from the large coin and are tied to the screen through a
 * RewardCoinCounter. The root is switched off before its components are added and switched on as
 * the last step, so the screen and its effects start with their references set.
 */
using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.DailyReward;
using Boundora.Shell;
using Boundora.Shell.Effects;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>"DailyRewardCollectScreen": the coins of the day flying to the balance, or the powers it gave, and OK.</summary>
public static class DailyRewardCollectBuilder
{
    public const string OkButtonName = "Btn-Ok";
    public const string CoinContentName = "CoinContent";
    public const string PowerContentName = "PowerContent";
    public const float CoinSize = 56f;

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.DailyRewardCollectScreen, "REWARD COLLECTED", 600f, 600f);
        // Filled while hidden, so the screen first shows with every part in place.
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<DailyRewardCollectScreen>();
        // The balance panel is given by path and coin name, not by reference, so these must match
        // what HomeFrameBuilder uses.
        screen.CoinPanelPath = HomeFrameBuilder.CoinPanelPath;
        screen.CoinPanelCoinName = HomeFrameBuilder.CoinPanelCoinName;
        // The icon of power 1 lands at index 0, so a power id is looked up at id - 1.
        for (var id = 1; id <= PowerIconArt.PowerCount; id++) screen.PowerImages.Add(WheelArtNames.PowerIcon(id));

        var coins = Node(CoinContentName, frame.Body);
        coins.Stretch();
        var bigCoin = Node("Img-Coin", coins).Place(V(0.5f, 0f), V(0f, 30f), V(170f, 170f), V(0.5f, 0f));
        var coinImage = bigCoin.GameObject.AddComponent<Image>();
        coinImage.TextureName = TextureNames.Coin;
        coinImage.RaycastTarget = false;
        bigCoin.GameObject.AddComponent<ScaleInEffect>();
        var count = Node("Txt-CoinCount", coins).Place(V(0.5f, 0f), V(0f, 230f), V(480f, 70f), V(0.5f, 0f));
        screen.CoinCountText = Label(count, "", 54f, PopupBuilder.Accent, TextAlign.Center);
        screen.CoinContent = coins.GameObject;

        var powers = Node(PowerContentName, frame.Body);
        // The slots are 240 wide and centred at -130 and 130, so their inner edges lie at -10 and
        // 10, leaving 20 between them.
        powers.Stretch();
        (screen.Power1, screen.Power1Image, screen.Power1Text) = PowerSlot(powers, "Power-1", -130f);
        (screen.Power2, screen.Power2Image, screen.Power2Text) = PowerSlot(powers, "Power-2", 130f);
        screen.PowerContent = powers.GameObject;

        // The pool sits last under the root, so its coins fly over the card.
        var flight = Node("CoinFlight", frame.Root);
        flight.Stretch();
        var fly = CoinFly.Create(flight, DailyRewardCollectScreen.FlyingCoins, TextureNames.Coin, CoinSize);
        // Sends the coins out from the large picture, which is why that picture has to exist
        // before the pool is set up.
        fly.From = bigCoin;
        var counter = frame.Root.GameObject.AddComponent<RewardCoinCounter>();
        counter.Coins = fly;
        screen.Counter = counter;

        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        // Must stay after the wiring above: activating earlier would start the screen with missing
        // fields.
        frame.Root.GameObject.SetActive(true);
        return frame.Root.GameObject;
    }

    /// <summary>
    /// Makes one power card and returns its object, picture and label, in the order of the screen's
    /// three fields for a slot. The picture has no texture and the label no text yet.
    /// </summary>
    private static (GameObject, Image, Text) PowerSlot(RectTransform parent, string name, float x)
    {
        var slot = Node(name, parent).Place(V(0.5f, 0f), V(x, 20f), V(240f, 320f), V(0.5f, 0f));
        Panel(slot, new Color32(28, 58, 112, 250), 24f, 2f, new Color32(255, 200, 60, 200));
        var picture = Node("Image", slot).Place(V(0.5f, 0f), V(0f, 30f), V(150f, 150f), V(0.5f, 0f));
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        picture.GameObject.AddComponent<ScaleInEffect>();
        var label = Node("Text", slot).Place(V(0.5f, 0f), V(0f, 200f), V(220f, 100f), V(0.5f, 0f));
        var text = Label(label, "", 28f, PopupBuilder.BodyInk, TextAlign.Center);
        return (slot.GameObject, image, text);
    }
}
