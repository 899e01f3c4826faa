using System.Globalization;
using Boundora.Content.Ads;
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Input;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;
using Boundora.Game.Unattended;
using Boundora.MetaGame.Ads;
using Boundora.MetaGame.Home;
using Boundora.MetaGame.Popups;
using Boundora.MetaGame.Shop;
using Boundora.Modes.Completion;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Play.Kit;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Headless;

/// <summary>
/// Plays whole matches headless the way a player does in the window: the first run (a team and a name), the home
/// screen's play button, the match (stopped by the match's own auto-play or by a simulated player's taps), the end
/// screen's OK, and every popup the home screen opens on return, until the home screen is on top again.
/// </summary>
public sealed class MatchSimulation
{
    /// <summary>A Test lasts until all out: far longer than any timed format, still bounded so a stuck loop shows.</summary>
    private const double MatchTimeLimitSeconds = 4 * 3600;

    private const double StepTimeLimitSeconds = 30;

    /// <summary>Long enough for the home screen's medal bar to fill and its popups to open.</summary>
    private const double ReturnSettleSeconds = 6;

    private const string VideoButtonsPath = "MainBG/Content/HomeButtons/VideoButtons/";

    private static readonly string[] Counters = BuildCounterKeys();

    private readonly HeadlessSession _session;
    private readonly bool _autoPlay;
    private readonly GameRandom _choices;
    private readonly UnattendedPlayer _player;
    private readonly bool _watchVideos;

    /// <param name="watchVideos">Watch the start-with video the home screen offers for the format, and skip the interstitial after.</param>
    public MatchSimulation(HeadlessSession session, bool autoPlay, bool watchVideos = false)
    {
        _session = session;
        _autoPlay = autoPlay;
        _watchVideos = watchVideos;
        _choices = new GameRandom(session.World.Random.Seed ^ UnattendedPlayer.ChoicesSeedSalt);
        _player = new UnattendedPlayer(session.Scene, _choices);
    }

    private ScreenStack Stack => ScreenStack.Instance;
    private string TopScreen => Stack.PeekScreen()?.Name ?? "";

    /// <summary>Chooses a team and a name when the game asks for them and takes an open daily reward; a returning player goes straight on.</summary>
    public void CompleteFirstRun()
    {
        if (TopScreen is not (ScreenNames.CountrySelectScreen or ScreenNames.DailyRewardScreen)) return;
        var end = _session.Clock.MonotonicSeconds + StepTimeLimitSeconds;
        while (_player.IsInFirstRun || TopScreen != ScreenNames.MainBG)
        {
            if (_session.Clock.MonotonicSeconds >= end) throw new InvalidOperationException("The simulation is stuck: the home screen never came back after the first run.");
            // A tick after each answer too: a closed screen's own steps (such as the daily reward's check) run at the frame's end.
            _player.TryAnswerFirstRun();
            _session.Tick();
        }
    }

    /// <summary>Plays one match of the format (a play option) from the home screen and comes back to it.</summary>
    public MatchReport PlayMatch(string mode)
    {
        CompleteFirstRun();
        var prefs = _session.World.Preferences;
        var before = ReadCounters(prefs);
        var start = _session.Clock.MonotonicSeconds;
        var report = new MatchReport { Mode = mode };

        StartFromHome(mode, report);
        var controller = MatchController.Instance!;
        RunUntil(() => controller.IsMatchRunning, "play never started");
        report.HeadStartRuns = controller.Racers[0].PlayerScore - MatchRules.StartingScore(UserProfile.UserRank);
        Bat(controller);
        report.EndScreen = TopScreen;
        ReadRace(controller, report);

        var coins = UserProfile.Instance.GetCoinCount();
        var completion = Stack.PeekScreen()!.GetComponent<MatchCompleteScreen>();
        if (completion != null)
        {
            RunUntil(() => InputGate.CanInput || House is { IsShowingAd: true }, "the coins never finished flying");
            SkipInterstitial(report);
            report.PowerWon = completion.PowerID;
            report.MedalPointsPaid = completion.RankPoints;
            completion.OnOkButtonPressed();
        }
        else
        {
            RunUntil(() => InputGate.CanInput, "the all-out screen never took input");
            Stack.PeekScreen()!.GetComponent<AllOutScreen>()!.OnOkButtonPressed();
        }
        report.CoinsPaid = UserProfile.Instance.GetCoinCount() - coins;
        CloseReturnPopups(report);
        foreach (var tab in ShopCatalog.KitTabs) report.ItemsOwned[tab.Name] = tab.Owned(UserProfile.Instance).Count(id => id > KitLooks.NoItem);
        report.GameSeconds = _session.Clock.MonotonicSeconds - start;

        var after = ReadCounters(prefs);
        foreach (var key in Counters)
            if (after[key] != before[key]) report.CountersChanged[key] = after[key];
        return report;
    }

    private void StartFromHome(string mode, MatchReport report)
    {
        RunUntil(() => UnattendedPlayer.IsHomeReady, "the home screen was not ready");
        if (_watchVideos && StartWithButton(mode) is { } name && WatchStartWithVideo(name) is { } placement)
        {
            report.VideosWatched.Add(placement);
            return;
        }
        _player.PressPlay(mode);
    }

    private static HouseAdProvider? House => AdController.Instance?.Provider as HouseAdProvider;

    private static string? StartWithButton(string mode) => mode switch
    {
        PlayOptions.T10 => HomeVideoButtonsBuilder.StartWithFourName,
        PlayOptions.T20 => HomeVideoButtonsBuilder.StartWithSixName,
        PlayOptions.ODI => HomeVideoButtonsBuilder.StartWithTenName,
        PlayOptions.Test => HomeVideoButtonsBuilder.StartWithFifteenName,
        _ => null,
    };

    /// <summary>
    /// Waits for the home screen to offer the button (it looks every two seconds), presses it and watches the reel to
    /// its end, whose reward starts the match; the placement watched, or null when no video was offered.
    /// </summary>
    private string? WatchStartWithVideo(string buttonName)
    {
        var path = "UICanvas/" + VideoButtonsPath + buttonName;
        var shown = _session.RunUntil(() => UiQuery.Find(_session.World, path) is { ActiveInHierarchy: true }, HomeScreen.RewardButtonPollSeconds + 1);
        if (!shown || !UnattendedPlayer.IsHomeReady || !UiQuery.Click(_session.World, path)) return null;
        var ads = AdController.Instance!;
        var placement = ads.WatchVideoType;
        _session.Tick();
        if (House is not { IsShowingAd: true } house) return null;
        RunUntil(() => !house.IsShowingAd, "the video never ended");
        // The reward clears the placement; a reel closed early would keep it.
        if (ads.WatchVideoType.Length > 0) throw new InvalidOperationException("The simulation is stuck: the video ended without its reward.");
        return placement;
    }

    /// <summary>The interstitial the coins' landing shows, skipped as soon as its Skip appears.</summary>
    private void SkipInterstitial(MatchReport report)
    {
        if (House is not { IsShowingAd: true } house) return;
        _session.Run(HouseAdProvider.SkipAfterSeconds);
        if (!UiQuery.Click(_session.World, "UICanvas/" + HouseAdsBuilder.InterstitialName + "/MainContent/" + HouseAdsBuilder.SkipName))
            throw new InvalidOperationException("The simulation could not skip the interstitial.");
        _session.Tick();
        report.InterstitialsSkipped++;
        RunUntil(() => InputGate.CanInput, "the completion screen never took input after the interstitial");
    }

    /// <summary>Bats until an end screen opens: the match's auto-play, or a tap a moment after each wheel opens.</summary>
    private void Bat(MatchController controller)
    {
        var ui = DeliveryCycle.Instance!;
        var end = _session.Clock.MonotonicSeconds + MatchTimeLimitSeconds;
        while (!IsEndScreen(TopScreen))
        {
            if (_session.Clock.MonotonicSeconds >= end) throw new InvalidOperationException("The match did not end within four hours of game time.");
            if (!(ui.IsRotateArrow && InputGate.CanInput))
            {
                _session.Tick();
                continue;
            }
            if (_autoPlay)
            {
                UnattendedPlayer.TryKeepAutoPlayOn();
                _session.Tick();
                continue;
            }
            _session.Run(_choices.Range(0.2f, 2.5f));
            if (ui.IsRotateArrow) _session.World.Input.TapPressed = true;
            _session.Tick();
        }
    }

    private static bool IsEndScreen(string name) => name is ScreenNames.IoModeCompleteScreen or ScreenNames.IOModeEliminatedScreen;

    private static void ReadRace(MatchController controller, MatchReport report)
    {
        var me = controller.Racers[0];
        var ranked = new List<Racer>(controller.Racers);
        // Highest first; equal scores keep the list's order, so the player comes before an opponent he ties with.
        var order = ranked.Select((record, index) => (record, index)).OrderByDescending(p => p.record.PlayerScore).ThenBy(p => p.index);
        var rank = 1;
        foreach (var (record, index) in order)
            report.Race.Add(new RaceLine(rank++, record.PlayerName, record.PlayerScore, index == 0));
        report.PlayerBalls = me.PlayerBalls;
        report.PlayerWickets = me.PlayerWicket;
        report.PlayerOvers = (controller.TotalBalls / 6).ToString(CultureInfo.InvariantCulture) + "."
            + (controller.TotalBalls % 6).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Closes each popup the home screen's checks open (as the player would, with its OK) until none comes.</summary>
    private void CloseReturnPopups(MatchReport report)
    {
        RunUntil(() => !IsEndScreen(TopScreen) && TopScreen != ScreenNames.IOModeScreen, "the end screen did not close");
        var quietUntil = _session.Clock.MonotonicSeconds + ReturnSettleSeconds;
        while (_session.Clock.MonotonicSeconds < quietUntil)
        {
            if (TopScreen == ScreenNames.MainBG || !InputGate.CanInput)
            {
                _session.Tick();
                continue;
            }
            var popup = Stack.PeekScreen()!;
            report.ScreensClosedOnReturn.Add(popup.Name);
            if (popup.GetComponent<PowerUnlockScreen>() is { } unlock)
            {
                report.PowersUnlockedOnReturn.Add(unlock.PowerID);
                unlock.OnOkButtonPressed();
            }
            else if (popup.GetComponent<ShopItemUnlockScreen>() is { } item && ShopCatalog.Kit(item.UnlockedItems) is { } tab
                     && UserProfile.Instance.GetCoinCount() >= tab.Price)
            {
                BuyUnlockedItem(item, tab, report);
            }
            else
            {
                Stack.OnBackButtonPressed(false);
            }
            _session.Tick();
            quietUntil = _session.Clock.MonotonicSeconds + ReturnSettleSeconds;
        }
    }

    /// <summary>
    /// The simulated player's one buying rule: an item just unlocked that the balance covers is bought at once, through
    /// the popup's Buy, the item's button in the shop, the purchase popup's OK and the shop's back.
    /// </summary>
    private void BuyUnlockedItem(ShopItemUnlockScreen popup, KitTab tab, MatchReport report)
    {
        var id = popup.UnlockedItemID;
        popup.OnBuyButtonPressed();
        _session.Tick();
        var shop = Stack.PeekScreen()!.GetComponent<ShopScreen>()!;
        var coins = UserProfile.Instance.GetCoinCount();
        shop.Items(tab.Id)!.GetChild(id - 1).Find(ShopScreen.BuyButtonName)!.GameObject.GetComponent<Button>()!.Click();
        _session.Tick();
        report.CoinsSpent += coins - UserProfile.Instance.GetCoinCount();
        RunUntil(() => InputGate.CanInput, "the purchase popup never took input");
        report.ScreensClosedOnReturn.Add(TopScreen);
        Stack.PeekScreen()!.GetComponent<ShopItemBuyScreen>()!.OnOkButtonPressed();
        _session.Tick();
        RunUntil(() => InputGate.CanInput, "the shop never took input");
        report.ScreensClosedOnReturn.Add(TopScreen);
        shop.OnBackButtonPressed();
    }

    private void RunUntil(Func<bool> condition, string failure)
    {
        if (!_session.RunUntil(condition, StepTimeLimitSeconds)) throw new InvalidOperationException("The simulation is stuck: " + failure + ".");
    }

    private static Dictionary<string, int> ReadCounters(Engine.Prefs.IPreferenceStore prefs)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in Counters) values[key] = prefs.GetInt(key);
        return values;
    }

    private static string[] BuildCounterKeys()
    {
        var keys = new List<string>
        {
            PrefKeys.TotalGameCompleted, PrefKeys.TotalGameCompletedT20, PrefKeys.TotalGameCompletedODI,
            PrefKeys.TotalGameCompletedT10, PrefKeys.TotalGameCompletedTest, PrefKeys.TotalGameCompletedChallenge,
            PrefKeys.TotalCompleteAsFirst, PrefKeys.PreviousRank, PrefKeys.PreviousGameRank, PrefKeys.ConsecutiveWonCount,
            PrefKeys.IOHighScore, PrefKeys.IOHighScoreForODI, PrefKeys.IOHighScoreForT10, PrefKeys.IOHighScoreForTest,
            PrefKeys.HighestSixesInInningT20, PrefKeys.HighestSixesInInningODI, PrefKeys.HighestSixesInInningT10,
            PrefKeys.HighestSixesInInningTest, PrefKeys.HighestFoursInInningT20, PrefKeys.HighestFoursInInningODI,
            PrefKeys.HighestFoursInInningT10, PrefKeys.HighestFoursInInningTest, PrefKeys.NumberOfConSix,
            PrefKeys.NumberOfConFour, PrefKeys.HighestNumberOfConSix, PrefKeys.HighestNumberOfConFour,
            PrefKeys.ArrowSpeed, PrefKeys.PrefsPlayerStatesTotalRun, PrefKeys.PrefsPlayerStatesTotalFourCount,
            PrefKeys.PrefsPlayerStatesTotalSixCount, PrefKeys.ChallengeLevel, PrefKeys.UserRank,
            PrefKeys.UserRankCurrentValue, PrefKeys.IsTestMatchProgressSaved, PrefKeys.PowerUseCount,
            PrefKeys.BaseSix, PrefKeys.BaseFour, PrefKeys.BaseThree, PrefKeys.BaseTwo, PrefKeys.BaseZero,
            PrefKeys.BaseExtra, PrefKeys.BaseOne, PrefKeys.BaseWicket,
        };
        for (var position = 1; position <= UserProfile.PlayersInMatch; position++) keys.Add(PrefKeys.PlayerRankCount(position));
        for (var power = 1; power <= 5; power++) keys.Add(PrefKeys.PowerUnlocked(power));
        return keys.ToArray();
    }
}
