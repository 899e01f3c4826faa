
namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A returning player with T-shirt 7 just unlocked opens the shop from the home screen's side button, buys the shirt
/// and sees the figure in the shop's window wear it.
/// </summary>
public class ShopWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280), drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    private static readonly (int X, int Y) StoreButton = Window(486, 506);

    // The T-shirt tab opens scrolled to the new shirt's row: shirt 7's card is the first on the left, its button low on it.
    private static readonly (int X, int Y) ShirtSevenBuy = Window(194, 982);
    private static readonly (int X, int Y) BoughtOk = Window(360, 887);
    private static readonly (int X, int Y) ModelWindow = Window(300, 350);
    private static readonly (int X, int Y) PowerTab = Window(638, 618);

    // The window onto the figure, as shares of the height, inside its frame.
    private const double ModelTop = 140.0 / 1280;
    private const double ModelBottom = 520.0 / 1280;

    [WindowFact("xdotool", "import")]
    public void The_side_button_opens_the_shop_on_the_new_shirt_and_buying_it_dresses_the_figure()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);
        using (var prefs = GamePreferences.Open(data))
        {
            prefs.SetInt("StartingDaySet", 1);
            for (var day = 1; day <= 7; day++) prefs.SetInt("Day_" + day + "_RewardCollected", 1);
            // What the home screen's item check stores when it unlocks T-shirt 7.
            prefs.SetString("UnlockedTshirts", "7");
            prefs.SetInt("Tshirt_7_Unlocked", 1);
            prefs.SetInt("LastUnlockedItem", 1);
            prefs.SetInt("LastUnlockedItemID", 7);
            prefs.Save();
        }
        using var game = DesktopProcess.Start(["--data-dir", data], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Play buttons shown.");
        DisplayCapture.Keep(x11, temp, "shop-home-badge.png");

        MatchWindowTests.ClickUntil(x11, window, StoreButton, game, "Screen opened: ShopScreen");
        DisplayCapture.Keep(x11, temp, "shop-tshirts-before.png");
        var before = Screenshot.Load(temp.Combine("shop-tshirts-before.png"));
        // The stage's camera shows the figure on its navy backdrop, not the ground.
        Assert.True(before.Share(ModelTop, ModelBottom, Screenshot.IsGreen) < 0.01, "the ground shows through the shop's window");

        var bought = game.LineCount;
        MatchWindowTests.ClickUntil(x11, window, ShirtSevenBuy, game, "Screen opened: ShopItemBuyScreen");
        // Waited for, not looked up: the log reaches the test a line at a time.
        game.WaitForLine("Bought T-shirt 7 for 75 coins.", bought);
        DisplayCapture.Keep(x11, temp, "shop-bought-popup.png");
        MatchWindowTests.ClickUntil(x11, window, BoughtOk, game, "Purchase popup closed.");
        DisplayCapture.Keep(x11, temp, "shop-tshirts-after.png");
        var after = Screenshot.Load(temp.Combine("shop-tshirts-after.png"));

        Assert.True(before.Difference(after, ModelTop, ModelBottom) > 0.01, "the figure looks the same after the purchase");

        // A drag across the window turns the figure round.
        x11.DragAcross(window, ModelWindow.X, ModelWindow.Y, 90);
        DisplayCapture.Keep(x11, temp, "shop-figure-turned.png");
        var turned = Screenshot.Load(temp.Combine("shop-figure-turned.png"));
        Assert.True(after.Difference(turned, ModelTop, ModelBottom) > 0.01, "the figure did not turn under the drag");
        MatchWindowTests.ClickUntil(x11, window, PowerTab, game, "Shop tab shown: Powers");
        DisplayCapture.Keep(x11, temp, "shop-powers.png");
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }


    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
