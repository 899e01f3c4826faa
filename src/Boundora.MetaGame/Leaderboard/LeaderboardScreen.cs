/*
 * Ranks the player in each tab as the screen is enabled, then serves the cached results until the
 * next opening. OnEnable runs BuildTab for every tab, which has LeaderboardRanking order the
 * downloaded records and keeps rows, a pinned row and a place in arrays indexed by tab id − 1.
 * SwitchTab hands one tab's cached rows to the list, and LateUpdate shows or hides the pinned row
 * as the list scrolls. The builds also settle whether a reward is due; the reward popup pays it
 * and calls EndReward back.
 */
using System.Globalization;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Shell.Audio;
using Boundora.Shell.Cloud;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;

namespace Boundora.MetaGame.Leaderboard;

/// <summary>
/// "FreePlayLeaderBoard": seven world rankings of the last download, the player's own place in each (pinned at the
/// foot while its row is out of view), a dot on each tab whose place improved, and once a day a reward for a top-10 place.
/// </summary>
public sealed class LeaderboardScreen : Behaviour
{
    /// <summary>
    /// Does two jobs: the last place that earns a reward, and the last place whose row counts as in
    /// view before any scrolling.
    /// </summary>
    public const int IdealRank = 10;
    public const float HintDelaySeconds = 0.5f;
    public const string InfoHint = "Reward for bieng in the top 10 of the world!\nClick on top right corner button to collect rewards.";
    public const string Top100Hint = "Play Hard and make yourself into top 100 to collect amazing rewards.";

    public LeaderboardList? List { get; set; }
    public LeaderboardRowView? PinnedRow { get; set; }
    public GameObject? RewardButton { get; set; }

    /// <summary>Each tab's button face and its "Alertparent" dot, by tab id − 1.</summary>
    public List<(Image Face, GameObject Alert)> TabButtons { get; } = new();

    public Color32 TabEnabledColor { get; set; }
    public Color32 TabDisabledColor { get; set; }
    public List<TeamFlag> TeamFlagImages { get; set; } = new();
    public List<string> RandomNamesList { get; set; } = new();

    public int CurrentTab { get; private set; }
    public bool RewardEnable { get; set; }
    public bool RankMoreThan100 { get; private set; }
    public int MyRewardRank { get; private set; }

    /// <summary>
    /// An inner array stays null until its tab is built, so readers fall back to an empty list.
    /// </summary>
    private readonly LeaderboardRowData[][] _rows = new LeaderboardRowData[LeaderboardTab.ById.Length][];
    private readonly LeaderboardRowData[] _pinned = new LeaderboardRowData[LeaderboardTab.ById.Length];
    private readonly int[] _places = new int[LeaderboardTab.ById.Length];
    private bool _built;

    /// <summary>The player's place on a tab at this opening.</summary>
    public int PlaceOn(int tabId) => _places[tabId - 1];

    /// <summary>The rows a tab shows at this opening.</summary>
    public IReadOnlyList<LeaderboardRowData> RowsOf(int tabId) => _rows[tabId - 1] ?? [];

    /// <summary>Scroll distance from which the player's own row is in view, on a tab.</summary>
    public float ThresholdOf(int tabId) => _places[tabId - 1] > IdealRank ? (_places[tabId - 1] - IdealRank) * LeaderboardList.RowHeight : 0f;

    protected override void OnEnable()
    {
        if (!CloudController.HasInstance) return;
        var cloud = CloudController.Instance;
        HomeScreenOnCanvas()?.HideLeaderboardAlert();
        // BuildTab only ever improves the rank or raises the flags, so all three must start afresh
        // here or the last opening's result would carry over.
        MyRewardRank = 0;
        RewardEnable = false;
        RankMoreThan100 = false;
        foreach (var id in LeaderboardTab.BuildOrder) BuildTab(LeaderboardTab.Of(id), cloud);
        // Must follow the builds: it reads RewardEnable for the button and puts out the dot that
        // the build may have lit on the Runs tab.
        SwitchTab(LeaderboardTab.Runs);
        _built = true;
        cloud.LoadingOverlay?.SetActive(false);
        InputGate.EnableInput();

        var prefs = World.Preferences;
        // With no reward time stored yet, the current time is recorded and no hint is shown at
        // this opening.
        if (prefs.GetString(PrefKeys.LastLeaderBoardRewardTime).Length == 0)
        {
            prefs.SetString(PrefKeys.LastLeaderBoardRewardTime, TimeText.Format(World.Time.LocalNow));
            return;
        }
        // A top-10 place on one tab wins over a 100th place on another, so at most one hint is
        // scheduled.
        if (cloud.EligibleForReward && RewardEnable) Invoke(SpawnInfoPopup, HintDelaySeconds);
        else if (cloud.EligibleForReward && RankMoreThan100) Invoke(SpawnMakeInTop100Popup, HintDelaySeconds);
    }

    protected override void OnDisable() => _built = false;

    protected override void LateUpdate()
    {
        if (!_built || PinnedRow is null || List is null || CurrentTab is < 1 or > 7) return;
        var place = _places[CurrentTab - 1];
        // At place 14 the threshold is (14 − 10) × 85 = 340, so the pinned row shows while the
        // offset is below 335. Places 1 to 10 never pin.
        PinnedRow.Rect.GameObject.SetActive(place > IdealRank && List.ScrollOffset < ThresholdOf(CurrentTab) - 5f);
    }

    public void SwitchTab(int id)
    {
        CurrentTab = id;
        var known = id is >= 1 and <= 7;
        // An id outside 1 to 7 leaves the old rows in the list, gives every button the disabled
        // colour and stops LateUpdate from touching the pinned row.
        if (known)
        {
            List?.Show(_rows[id - 1] ?? []);
            if (PinnedRow is not null && List?.Look is { } look) PinnedRow.Fill(_pinned[id - 1], look, pinned: true);
        }
        RewardButton?.SetActive(RewardEnable);
        for (var i = 0; i < TabButtons.Count; i++)
        {
            var (face, alert) = TabButtons[i];
            var selected = known && i == id - 1;
            face.Color = selected ? TabEnabledColor : TabDisabledColor;
            if (selected) alert.SetActive(false);
        }
    }

    public void OnTabButtonPressed(int id)
    {
        if (!InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        SwitchTab(id);
        if (id is >= 1 and <= 7) World.Log.Info("Leaderboard tab shown: " + LeaderboardTab.Of(id).Suffix);
    }

    public void OnRewardButtonPressed()
    {
        if (!InputGate.CanInput || MyRewardRank == 0) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        var popup = ScreenStack.Instance.SpawnUIScreen(ScreenNames.LeaderBoardRewardScreen, false, true)?.GetComponent<LeaderboardRewardScreen>();
        // A better place pays more: place 1 multiplies the random factor by 10, place 10 by 1. The
        // factor is 5, 6 or 7, as the upper bound is left out, so place 3 pays 40, 48 or 56 coins.
        popup?.Open(this, (11 - MyRewardRank) * World.Random.Range(5, 8));
    }

    /// <summary>The reward is paid: the button goes, on every tab, until the next day's reward is due.</summary>
    public void EndReward()
    {
        // SwitchTab sets the button from this flag, so hiding the button alone would bring it back
        // at the next tab change.
        RewardEnable = false;
        RewardButton?.SetActive(false);
    }

    public void OnBackButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    private void BuildTab(LeaderboardTab tab, CloudController cloud)
    {
        var profile = UserProfile.Instance;
        var prefs = World.Preferences;
        // The id must match the one in the download; otherwise the ranking finds no own record and
        // adds a second entry for the player.
        var playerId = cloud.Service.DeviceId.Length > 0 ? cloud.Service.DeviceId : profile.UniqueID;
        var ranking = LeaderboardRanking.Build(tab, cloud.PlayerDataList, playerId, profile.PlayerName, prefs.GetInt(tab.LocalKey));
        var rows = new LeaderboardRowData[ranking.Entries.Count];
        for (var i = 0; i < rows.Length; i++) rows[i] = RowFor(ranking.Entries[i], i + 1, tab, playerId);
        _rows[tab.Id - 1] = rows;
        var place = ranking.PlayerPlace;
        _places[tab.Id - 1] = place;
        // The ranking always contains the player's record, so place is at least 1 and this index
        // exists.
        _pinned[tab.Id - 1] = PinnedFor(ranking.Entries[place - 1], place, tab);
        // At most 99 others are listed, so 100 is the highest place possible and means last behind
        // all of them.
        if (place >= LeaderboardRanking.NotRankedPlace) RankMoreThan100 = true;

        if (place <= IdealRank && cloud.EligibleForReward)
        {
            // Zero means no place yet, so it can't go into Min. Places 7, 3 and 9 in turn give 7,
            // 3 and 3.
            MyRewardRank = MyRewardRank == 0 ? place : Math.Min(MyRewardRank, place);
            RewardEnable = true;
        }
        var stored = prefs.GetInt(tab.AlertKey);
        // Lower is better: a stored 12 and a new 9 light the dot, 12 again does not. The
        // comparison has to come before the new place is stored, or nothing would ever count as
        // improved.
        TabButtons.ElementAtOrDefault(tab.Id - 1).Alert?.SetActive(stored == 0 || place < stored);
        prefs.SetInt(tab.AlertKey, place);
    }

    private LeaderboardRowData RowFor(LeaderboardRecord entry, int place, LeaderboardTab tab, string playerId)
    {
        var isPlayer = entry.UniqueId == playerId;
        var (name, team, named) = LeaderboardRanking.Split(entry.PlayerName);
        // Drawn anew for each row of each tab, so one unnamed record can carry different names
        // across tabs.
        if (!named) name = RandomNamesList.Count > 0 ? RandomNamesList[World.Random.Range(0, RandomNamesList.Count)] : entry.PlayerName;
        var flag = FlagOf(team);
        if (flag is null && TeamFlagImages.Count > 0) flag = TeamFlagImages[World.Random.Range(0, Math.Min(10, TeamFlagImages.Count))].TeamFlagImage;
        // In 100th place the player reads "NA", while anyone else there reads "100th".
        var label = isPlayer ? LeaderboardRanking.PlayerPlaceLabel(place) : LeaderboardRanking.Ordinal(place);
        return new LeaderboardRowData(name, flag ?? "", Number(tab.Value(entry)), place, label, isPlayer, entry.IsComputerPlayer);
    }

    /// <summary>
    /// Unlike RowFor, nothing is random here: an unknown team gives an empty flag, which Fill
    /// hides.
    /// </summary>
    private LeaderboardRowData PinnedFor(LeaderboardRecord own, int place, LeaderboardTab tab)
    {
        var (name, team, named) = LeaderboardRanking.Split(own.PlayerName);
        return new LeaderboardRowData(named ? name : own.PlayerName, FlagOf(team) ?? "", Number(tab.Value(own)), place,
            LeaderboardRanking.PlayerPlaceLabel(place), true, false);
    }

    private string? FlagOf(string team)
    {
        foreach (var flag in TeamFlagImages)
            if (flag.TeamName == team) return flag.TeamFlagImage;
        return null;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void SpawnInfoPopup() => SpawnHint(InfoHint);

    private void SpawnMakeInTop100Popup()
    {
        SpawnHint(Top100Hint);
        RankMoreThan100 = false;
    }

    private static void SpawnHint(string text)
    {
        if (ScreenStack.Instance.SpawnUIScreen(ScreenNames.RankInfoScreen, false, true)?.GetComponent<RankInfoPopup>() is not { } popup) return;
        // Msg has to be set first, since SetInfoText copies it into the widget.
        popup.Msg = text;
        popup.SetInfoText();
    }

    private static HomeScreen? HomeScreenOnCanvas() =>
        ScreenStack.Instance.UICanvas?.Transform.Find(ScreenNames.MainBG)?.GameObject.GetComponent<HomeScreen>();
}
