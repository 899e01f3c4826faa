using System.Numerics;
using Boundora.Core.Profile;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Modes.Match;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Achievements;

/// <summary>
/// "AchievementScreen": every achievement in a scrolling list, each with its Collect button, and Collect All for the
/// coins of every completed one not yet collected. It opens scrolled to the achievement completed last.
/// </summary>
public sealed class AchievementScreen : Behaviour
{
    public const string CollectButtonName = "Btn-Collect";
    public const string CollectText = "Collect";
    public const string CollectedText = "Collected";
    public const byte DimAlpha = 128;

    /// <summary>Achievements completed last below this one open the list at its top.</summary>
    public const int FirstScrolledId = 6;
    public const float ScrollPerId = 70f;

    /// <summary>The rows in order, achievement i at index i − 1.</summary>
    public List<AchievementRow> Rows { get; } = new();

    /// <summary>The coin reward of each achievement, index N − 1.</summary>
    public List<int> RewardList { get; } = new();

    public ScrollArea? List { get; set; }
    public Button? CollectAllButton { get; set; }
    public Text? CollectAllText { get; set; }

    /// <summary>The Collect button's face while its coins wait or are still to be earned, and once they are collected.</summary>
    public Color32 CompletedFace { get; set; }
    public Color32 CollectedFace { get; set; }

    /// <summary>Coins of the completed achievements not yet collected, and their ids.</summary>
    public int TotalCoinsToCollect { get; private set; }
    public List<int> AchievementsToCollect { get; } = new();

    protected override void OnEnable()
    {
        ScrollToLastCompleted();
        TotalCoinsToCollect = 0;
        AchievementsToCollect.Clear();
        if (MatchController.Instance is { } controller) controller.IsAchievementCompleted = false;
        Home()?.HideAchievementAlert();
        RefreshRows();
    }

    /// <summary>A row's Collect button.</summary>
    public void OnCollectButtonClicked(int id)
    {
        if (!InputGate.CanInput || id < 1 || id > Rows.Count) return;
        var profile = UserProfile.Instance;
        if (profile.IsAchievementCollected(id) || !profile.IsAchievementCompleted(id)) return;
        var row = Rows[id - 1];
        row.Button.Interactable = false;
        row.Label.Value = CollectedText;
        row.Label.Color = row.Label.Color.WithAlpha(DimAlpha);
        OpenCollect(RewardList[id - 1], [id]);
        RefreshRows();
    }

    public void OnCollectAllButtonPressed()
    {
        if (!InputGate.CanInput || AchievementsToCollect.Count == 0) return;
        OpenCollect(TotalCoinsToCollect, AchievementsToCollect);
        RefreshRows();
        if (CollectAllButton != null) CollectAllButton.Interactable = false;
        if (CollectAllText != null) CollectAllText.Color = CollectAllText.Color.WithAlpha(DimAlpha);
    }

    /// <summary>The close button: the back rule.</summary>
    public void OnCloseButtonClicked()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    /// <summary>Each row's button from its state, the total waiting, and Collect All from the total.</summary>
    public void RefreshRows()
    {
        TotalCoinsToCollect = 0;
        AchievementsToCollect.Clear();
        var profile = UserProfile.Instance;
        for (var i = 0; i < Rows.Count; i++)
        {
            var id = i + 1;
            var collected = profile.IsAchievementCollected(id);
            var waiting = !collected && profile.IsAchievementCompleted(id);
            var row = Rows[i];
            row.Face.Color = collected ? CollectedFace : CompletedFace;
            row.Label.Value = collected ? CollectedText : CollectText;
            row.Label.Color = row.Label.Color.WithAlpha(collected || waiting ? byte.MaxValue : DimAlpha);
            row.Button.Interactable = collected || waiting;
            row.Done?.SetActive(collected || waiting);
            if (!waiting) continue;
            TotalCoinsToCollect += RewardList[i];
            AchievementsToCollect.Add(id);
        }
        var any = TotalCoinsToCollect != 0;
        if (CollectAllButton != null) CollectAllButton.Interactable = any;
        if (CollectAllText != null) CollectAllText.Color = CollectAllText.Color.WithAlpha(any ? byte.MaxValue : DimAlpha);
    }

    private void ScrollToLastCompleted()
    {
        if (List == null) return;
        var id = UserProfile.Instance.AchievementUnlockedID;
        List.ScrollOffset = new Vector2(0f, id < FirstScrolledId ? 0f : id * ScrollPerId);
    }

    // The popup pays as it opens, so a popup that could not open pays and marks nothing.
    private static void OpenCollect(int coins, List<int> ids)
    {
        var popup = ScreenStack.Instance.SpawnUIScreen(ScreenNames.AchievementCollectScreen, false, true)?.GetComponent<AchievementCollectScreen>();
        if (popup == null) return;
        popup.CoinValue = coins;
        popup.Ids.Clear();
        popup.Ids.AddRange(ids);
        popup.SetCollectUI();
    }

    private static HomeScreen? Home() => UserProfile.HasInstance ? UserProfile.Instance.HomeScreen?.GetComponent<HomeScreen>() : null;
}

/// <summary>One achievement's row: its Collect button with the button's face and label, and the mark of a completed one.</summary>
public sealed record AchievementRow(Button Button, Image Face, Text Label, GameObject? Done);
