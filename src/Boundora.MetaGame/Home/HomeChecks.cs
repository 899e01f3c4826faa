using System.Globalization;
using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;

namespace Boundora.MetaGame.Home;

/// <summary>A kit category the home screen's item check unlocks from: its list key, how many items it has, its texts.</summary>
public sealed record KitCategory(int Id, string ListKey, int ItemCount, Func<int, string> FlagKey, string Header);

/// <summary>What one item check came to.</summary>
public enum ItemCheckOutcome
{
    /// <summary>An item was chosen to unlock; the unlock popup shows it.</summary>
    Unlock,

    /// <summary>Every category was met full often enough this check: "AllItemsUnlocked" was stored now.</summary>
    AllUnlockedNow,

    /// <summary>"AllItemsUnlocked" was already stored: nothing to do.</summary>
    AllUnlockedBefore,
}

/// <summary>The rules of the checks the home screen runs each time it shows again, kept apart from the scene.</summary>
public static class HomeChecks
{
    public const int TshirtCategory = 1;
    public const int TrackCategory = 2;
    public const int BatCategory = 3;
    public const int AccessoryCategory = 4;

    /// <summary>The kit categories by id − 1.</summary>
    public static readonly IReadOnlyList<KitCategory> KitCategories =
    [
        new(TshirtCategory, PrefKeys.UnlockedTshirts, 22, PrefKeys.TshirtUnlocked, "Tshirt skin unlocked"),
        new(TrackCategory, PrefKeys.UnlockedTracks, 22, PrefKeys.TrackUnlocked, "Track skin unlocked"),
        new(BatCategory, PrefKeys.UnlockedBats, 10, PrefKeys.BatUnlocked, "Bat skin unlocked"),
        new(AccessoryCategory, PrefKeys.UnlockedAccessory, 10, PrefKeys.AccessoryUnlocked, "Accessory unlocked"),
    ];

    /// <summary>The walk stops once this many full categories were met in one check.</summary>
    public const int FullCategoriesForAll = 4;

    /// <summary>How long the rating request stays away after "Not now".</summary>
    public static readonly TimeSpan RateUsPause = TimeSpan.FromHours(6);

    private enum Counter { GamesCompleted, FirstPlaces }

    /// <summary>The power unlocks in the order they are offered: the first whose condition holds and is still locked.</summary>
    private static readonly (Counter Counter, int AtLeast, int PowerId)[] PowerUnlocks =
    [
        (Counter.FirstPlaces, 10, 5),
        (Counter.GamesCompleted, 25, 4),
        (Counter.FirstPlaces, 3, 3),
        (Counter.GamesCompleted, 5, 2),
        (Counter.GamesCompleted, 1, 1),
    ];

    /// <summary>What a locked power waits for, in words: "Unlocks after 5 matches"; empty for a power with no condition.</summary>
    public static string UnlockHint(int powerId)
    {
        foreach (var (counter, atLeast, id) in PowerUnlocks)
        {
            if (id != powerId) continue;
            var count = atLeast.ToString(CultureInfo.InvariantCulture);
            return counter == Counter.FirstPlaces
                ? "Unlocks after finishing first " + count + (atLeast == 1 ? " time" : " times")
                : "Unlocks after " + count + (atLeast == 1 ? " match" : " matches");
        }
        return "";
    }

    /// <summary>The power to unlock now, or 0 when none is due.</summary>
    public static int PowerToUnlock(IPreferenceStore prefs)
    {
        var games = prefs.GetInt(PrefKeys.TotalGameCompleted);
        var firsts = prefs.GetInt(PrefKeys.TotalCompleteAsFirst);
        foreach (var (counter, atLeast, powerId) in PowerUnlocks)
        {
            var value = counter == Counter.FirstPlaces ? firsts : games;
            if (value >= atLeast && prefs.GetInt(PrefKeys.PowerUnlocked(powerId)) == 0) return powerId;
        }
        return 0;
    }

    /// <summary>
    /// One item check: a category is drawn and the categories from it upwards are walked for an item still locked.
    /// A full category met adds to <paramref name="fullCategoriesMet"/>, over every draw of the check, so meeting the
    /// same full category four times ends the check as if all were full. The draw comes before the stored flag is read.
    /// </summary>
    public static ItemCheckOutcome CheckItems(IPreferenceStore prefs, GameRandom random, ref int fullCategoriesMet, out int category, out int itemId)
    {
        while (true)
        {
            var first = random.Range(TshirtCategory, AccessoryCategory + 1);
            category = 0;
            itemId = 0;
            if (prefs.GetInt(PrefKeys.AllItemsUnlocked) != 0) return ItemCheckOutcome.AllUnlockedBefore;
            for (var c = first; c <= AccessoryCategory; c++)
            {
                if (fullCategoriesMet >= FullCategoriesForAll) break;
                var kit = KitCategories[c - 1];
                var unlocked = ParseIds(prefs.GetString(kit.ListKey));
                if (HoldsAll(unlocked, kit.ItemCount))
                {
                    fullCategoriesMet++;
                    continue;
                }
                int id;
                do id = random.Range(1, kit.ItemCount + 1);
                while (unlocked.Contains(id));
                category = c;
                itemId = id;
                return ItemCheckOutcome.Unlock;
            }
            if (fullCategoriesMet == FullCategoriesForAll)
            {
                prefs.SetInt(PrefKeys.AllItemsUnlocked, 1);
                return ItemCheckOutcome.AllUnlockedNow;
            }
        }
    }

    /// <summary>
    /// Stores an item unlock: the id joins its category's list, its flag is set, and it becomes the latest unlock.
    /// A category outside the kit's stores only the latest unlock.
    /// </summary>
    public static void StoreItemUnlock(IPreferenceStore prefs, int category, int itemId)
    {
        if (category is >= TshirtCategory and <= AccessoryCategory)
        {
            var kit = KitCategories[category - 1];
            var list = prefs.GetString(kit.ListKey);
            var idText = Number(itemId);
            prefs.SetString(kit.ListKey, list.Length == 0 ? idText : list + "," + idText);
            prefs.SetInt(kit.FlagKey(itemId), 1);
        }
        prefs.SetInt(PrefKeys.LastUnlockedItem, category);
        prefs.SetInt(PrefKeys.LastUnlockedItemID, itemId);
    }

    /// <summary>
    /// Whether to ask for a rating: never after Rate, only from the second completed game, and not within six hours
    /// of "Not now". A stored time that cannot be read counts as never declined.
    /// </summary>
    public static bool ShouldAskForRating(IPreferenceStore prefs, DateTime now)
    {
        if (prefs.GetInt(PrefKeys.RateIsDone) != 0 || prefs.GetInt(PrefKeys.TotalGameCompleted) <= 1) return false;
        var closed = prefs.GetString(PrefKeys.LastClosedRateUsPopupTime);
        return !TimeText.TryParse(closed, out var closedAt) || now - closedAt >= RateUsPause;
    }

    private enum Test { Exactly, AtLeast }

    /// <summary>The achievements the home screen checks, in order. The rest are marked when a match ends.</summary>
    private static readonly (int N, string Key, Test Test, int Value)[] Achievements =
    [
        (1, PrefKeys.ConsecutiveWonCount, Test.Exactly, 2),
        (2, PrefKeys.HighestNumberOfConSix, Test.AtLeast, 2),
        (3, PrefKeys.HighestNumberOfConFour, Test.AtLeast, 2),
        (4, PrefKeys.TotalGameCompleted, Test.AtLeast, 10),
        (5, PrefKeys.TotalGameCompleted, Test.AtLeast, 50),
        (6, PrefKeys.TotalGameCompleted, Test.AtLeast, 100),
        (7, PrefKeys.HighestNumberOfConSix, Test.AtLeast, 5),
        (8, PrefKeys.HighestNumberOfConFour, Test.AtLeast, 5),
        (9, PrefKeys.IOHighScore, Test.AtLeast, 30),
        (10, PrefKeys.IOHighScore, Test.AtLeast, 40),
        (11, PrefKeys.IOHighScore, Test.AtLeast, 50),
        (12, PrefKeys.IOHighScore, Test.AtLeast, 60),
        (13, PrefKeys.IOHighScore, Test.AtLeast, 70),
        (14, PrefKeys.PowerUseCount, Test.AtLeast, 1),
        (15, PrefKeys.PowerUseCount, Test.AtLeast, 3),
        (16, PrefKeys.PowerUseCount, Test.AtLeast, 5),
        (20, PrefKeys.TotalCompleteAsFirst, Test.AtLeast, 10),
        (21, PrefKeys.TotalCompleteAsFirst, Test.AtLeast, 25),
        (22, PrefKeys.TotalCompleteAsFirst, Test.AtLeast, 50),
    ];

    /// <summary>
    /// Marks completed every achievement not yet collected whose condition holds (one already completed is marked
    /// again); returns the last one marked, or 0 when none was.
    /// </summary>
    public static int MarkCompletedAchievements(IPreferenceStore prefs)
    {
        var last = 0;
        foreach (var (n, key, test, value) in Achievements)
        {
            if (prefs.GetInt(PrefKeys.AchievementCollected(n)) != 0) continue;
            var counter = prefs.GetInt(key);
            var holds = test == Test.Exactly ? counter == value : counter >= value;
            if (!holds) continue;
            prefs.SetInt(PrefKeys.AchievementCompleted(n), 1);
            last = n;
        }
        return last;
    }

    /// <summary>The ids of a comma-separated list; entries that are not numbers are passed over.</summary>
    public static HashSet<int> ParseIds(string list)
    {
        var ids = new HashSet<int>();
        foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) ids.Add(id);
        return ids;
    }

    /// <summary>Full means every id from 1 to the count is present, so a list with repeats or strays never reads as full.</summary>
    private static bool HoldsAll(HashSet<int> ids, int count)
    {
        for (var id = 1; id <= count; id++)
            if (!ids.Contains(id)) return false;
        return true;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
