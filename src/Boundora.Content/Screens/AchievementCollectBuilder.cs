/*
 * Builds the reward popup from the shared popup frame, then adds the coin picture, two amount
 * labels, a pool of flying coins and the OK button. AchievementCollectScreen receives the labels
 * and the counter, and the counter in turn holds the coin flight. The root stays inactive until
 * these links are set.
 */
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Achievements;
using Boundora.Shell;
using Boundora.Shell.Effects;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>"AchievementCollectScreen": the reward's coin and amount, its coins flying to the balance, and OK.</summary>
public static class AchievementCollectBuilder
{
    public const string OkButtonName = "Btn-Ok";
    public const float CoinSize = 56f;

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.AchievementCollectScreen, "WELL PLAYED!", 600f, 560f);
        frame.Root.GameObject.SetActive(false);
        var screen = frame.Root.GameObject.AddComponent<AchievementCollectScreen>();
        // The balance panel belongs to the home frame, not to this popup, so the screen gets its
        // path and coin name instead of a direct reference. Both come from HomeFrameBuilder's
        // constants, so a rename there carries over.
        screen.CoinPanelPath = HomeFrameBuilder.CoinPanelPath;
        screen.CoinPanelCoinName = HomeFrameBuilder.CoinPanelCoinName;

        var bigCoin = Node("Img-Coin", frame.Body).Place(V(0.5f, 0f), V(-90f, 20f), V(160f, 160f), V(0.5f, 0f));
        var coinImage = bigCoin.GameObject.AddComponent<Image>();
        coinImage.TextureName = TextureNames.Coin;
        coinImage.RaycastTarget = false;
        bigCoin.GameObject.AddComponent<ScaleInEffect>();
        var side = Node("Txt-CoinCountSide", frame.Body).Place(V(0.5f, 0f), V(90f, 60f), V(200f, 80f), V(0.5f, 0f));
        // Both amount labels start empty, as the reward is not known at build time.
        screen.CoinCountSideText = Label(side, "", 54f, PopupBuilder.Accent, TextAlign.Left);
        var count = Node("Txt-CoinCount", frame.Body).Place(V(0.5f, 0f), V(0f, 220f), V(500f, 60f), V(0.5f, 0f));
        screen.CoinCountText = Label(count, "", 38f, PopupBuilder.BodyInk, TextAlign.Center);

        // The pool sits last under the root, so its coins fly over the card.
        var flight = Node("CoinFlight", frame.Root);
        flight.Stretch();
        var fly = CoinFly.Create(flight, AchievementCollectScreen.FlyingCoins, TextureNames.Coin, CoinSize);
        // The flight starts at the big coin, so that node must exist before this line.
        fly.From = bigCoin;
        var counter = frame.Root.GameObject.AddComponent<RewardCoinCounter>();
        counter.Coins = fly;
        screen.Counter = counter;

        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        frame.Root.GameObject.SetActive(true);
        return frame.Root.GameObject;
    }
}
