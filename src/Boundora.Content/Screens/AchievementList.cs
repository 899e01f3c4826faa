/*
 * Fixes the wording, order and coin rewards of the achievements as one read-only table.
 * AchievementScreenBuilder walks it once per build, making one row and one reward entry for each
 * element, so its length also sets the height of the scrolling list.
 */
namespace Boundora.Content.Screens;

/// <summary>The achievements' screen data: what each is called, what it asks and the coins it pays, achievement N at N − 1.</summary>
public static class AchievementList
{
    /// <summary>
    /// Position is identity: id 4 reads index 3, "Regular", which pays 50. Inserting or reordering
    /// entries renumbers the ones after them, so the row names, the numbers shown and the ids sent
    /// by the Collect buttons would all shift.
    /// </summary>
    public static readonly IReadOnlyList<(string Title, string Description, int Reward)> All =
    [
        ("Back to Back", "Finish first in two matches in a row", 75),
        ("Double Maximum", "Hit two sixes in a row", 35),
        ("Twin Boundaries", "Hit two fours in a row", 35),
        ("Regular", "Complete 10 matches", 50),
        ("Seasoned", "Complete 50 matches", 100),
        ("Veteran", "Complete 100 matches", 300),
        ("Six Machine", "Hit five sixes in a row", 200),
        ("Boundary Rider", "Hit five fours in a row", 200),
        ("Thirty Up", "Score 30 in a T20 match", 35),
        ("Forty Club", "Score 40 in a T20 match", 50),
        ("Half Century", "Score 50 in a T20 match", 75),
        ("Sixty Not Out", "Score 60 in a T20 match", 100),
        ("Seventy Strong", "Score 70 in a T20 match", 200),
        ("Powered Up", "Use a power", 35),
        ("Power Player", "Use three powers", 50),
        ("Power Surge", "Use five powers", 75),
        ("Top of the Table", "Finish first, ahead of the runner-up", 50),
        ("Clear Winner", "Finish first by 10 runs or more", 100),
        ("Runaway Winner", "Finish first by 20 runs or more", 200),
        ("Ten Titles", "Finish first 10 times", 100),
        ("Twenty-Five Titles", "Finish first 25 times", 200),
        ("Fifty Titles", "Finish first 50 times", 300),
    ];
}
