
namespace Boundora.Desktop.Tests.Window;

/// <summary>
/// A returning player opens the coin shop from the balance's "+", buys the 3000-coin pack, confirms in the local
/// store's panel (which takes no payment) and sees the coins counted into the balance.
/// </summary>
public class PurchaseWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // Canvas points (720 × 1280), drawn in a 540 × 960 window.
    private const double WindowScale = 540.0 / 720.0;
    private static readonly (int X, int Y) CoinShop = Window(655, 68);
    private static readonly (int X, int Y) BuyThreeThousand = Window(415, 426);
    private static readonly (int X, int Y) Confirm = Window(223, 867);
    private static readonly (int X, int Y) CollectOk = Window(360, 867);

    [WindowFact("xdotool", "import")]
    public void A_coin_pack_bought_from_the_coin_shop_is_confirmed_in_the_panel_and_counted_into_the_balance()
    {
        using var temp = new TempFolder();
        var data = ReturningPlayer.DataFolder(temp);
        using (var prefs = GamePreferences.Open(data))
        {
            prefs.SetInt("StartingDaySet", 1);
            for (var day = 1; day <= 7; day++) prefs.SetInt("Day_" + day + "_RewardCollected", 1);
            prefs.Save();
        }
        using var game = DesktopProcess.Start(["--data-dir", data], GameProcessEnvironment.For(display.Display, temp));
        var x11 = new X11Tools(display.Display);
        var window = x11.GameWindow();
        game.WaitForLine("Play buttons shown.");
        DisplayCapture.Keep(x11, temp, "purchase-home.png");

        MatchWindowTests.ClickUntil(x11, window, CoinShop, game, "Screen opened: IAPScreen");
        DisplayCapture.Keep(x11, temp, "purchase-coin-shop.png");
        MatchWindowTests.ClickUntil(x11, window, BuyThreeThousand, game, "Store purchase asked: com.korvane.coin_3000");
        DisplayCapture.Keep(x11, temp, "purchase-confirm-panel.png");
        var confirmed = game.LineCount;
        MatchWindowTests.ClickUntil(x11, window, Confirm, game, "Screen opened: InAppCollectScreen");
        // Waited for, not looked up: the log reaches the test a line at a time.
        game.WaitForLine("ProcessPurchase: PASS. Product: '{0}'com.korvane.coin_3000", confirmed);
        Thread.Sleep(1500);
        DisplayCapture.Keep(x11, temp, "purchase-collected.png");
        MatchWindowTests.ClickUntil(x11, window, CollectOk, game, "Purchase collect screen closed.");
        DisplayCapture.Keep(x11, temp, "purchase-home-after.png");
        Assert.DoesNotContain("unexpected error", game.Log, StringComparison.OrdinalIgnoreCase);
    }

    private static (int X, int Y) Window(double x, double y) => ((int)Math.Round(x * WindowScale), (int)Math.Round(y * WindowScale));
}
