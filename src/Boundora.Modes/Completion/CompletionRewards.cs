using System.Globalization;
using Boundora.Core.Profile;
using Boundora.Engine.Randomness;
using Boundora.Modes.Match;

namespace Boundora.Modes.Completion;

/// <summary>
/// What a finished match pays and moves: coins, medal points and a power by format and finishing position, the win
/// streak, the winning-margin achievements and the arrow's speed for the next match.
/// </summary>
public static class CompletionRewards
{
    public const int Players = 6;
    public const int MinCoinFactor = 7;
    public const int MaxCoinFactor = 10;
    public const int MinChallengeCoins = 35;
    public const int MaxChallengeCoins = 75;

    /// <summary>The winning-margin achievements, each completed by a lead over second place above its figure.</summary>
    public static readonly IReadOnlyList<(int Id, int LeadAbove)> MarginAchievements = [(17, 0), (18, 9), (19, 19)];

    public static int MedalPoints(int position) => Players + 1 - position;

    public static string MedalText(int points) => Number(points) + (points == 1 ? " Medal" : " Medals");

    // Both ends are drawn: first place in an ODI can pay 120.
    public static int DrawCoinFactor(GameRandom random) => random.Range(MinCoinFactor, MaxCoinFactor + 1);

    public static int DrawChallengeCoins(GameRandom random) => random.Range(MinChallengeCoins, MaxChallengeCoins + 1);

    /// <summary>An ODI pays twice the coins and two of the power.</summary>
    public static bool PaysDouble(string format) => format == PlayOptions.ODI;

    public static int MatchCoins(string format, int position, int factor) =>
        factor * MedalPoints(position) * (PaysDouble(format) ? 2 : 1);

    public static int PowerGain(string format) => PaysDouble(format) ? 2 : 1;

    public static string PowerText(string format, string powerName) => Number(PowerGain(format)) + " " + powerName + "\npower";

    public static string CoinsText(int coins) => Number(coins) + " Coins";

    /// <summary>
    /// One of the unlocked powers of the comma list ("TotalUnlockedPowers"), or 0 when none is unlocked. An entry
    /// that is not a power id is passed over rather than paid.
    /// </summary>
    public static int ChoosePower(string unlockedList, GameRandom random)
    {
        var ids = new List<int>();
        foreach (var entry in unlockedList.Split(','))
            if (int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id > 0) ids.Add(id);
        return ids.Count == 0 ? 0 : ids[random.Range(0, ids.Count)];
    }

    /// <summary>
    /// The streak after a match: a win extends it when the match before was won too (or there was none), else
    /// starts it at 1; any other place ends it.
    /// </summary>
    public static int WinStreak(int streak, int previousGameRank, int myRank)
    {
        if (myRank != 1) return 0;
        return previousGameRank is 0 or 1 ? streak + 1 : 1;
    }

    /// <summary>
    /// The stored arrow speed after a finish, kept within the wheel's bounds; null when the stored speed already lies
    /// outside them, which is left as it is.
    /// </summary>
    public static int? MovedArrowSpeed(int stored, int minSpeed, int maxSpeed, int change)
    {
        if (stored < minSpeed || stored > maxSpeed) return null;
        var moved = stored + change;
        if (moved <= minSpeed) return minSpeed;
        return moved >= maxSpeed ? maxSpeed : moved;
    }

    /// <summary>The players by score, highest first; equal scores keep list order, so the player stays ahead of a tie.</summary>
    public static List<Racer> Ranked(IReadOnlyList<Racer> players)
    {
        var ranked = new List<Racer>(players.Count);
        foreach (var player in players)
        {
            var at = ranked.Count;
            while (at > 0 && ranked[at - 1].PlayerScore < player.PlayerScore) at--;
            ranked.Insert(at, player);
        }
        return ranked;
    }

    /// <summary>How far the first-placed player leads the second (the whole score when alone).</summary>
    public static int LeadOfFirst(IReadOnlyList<Racer> ranked) =>
        ranked.Count == 0 ? 0 : ranked[0].PlayerScore - (ranked.Count > 1 ? ranked[1].PlayerScore : 0);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
