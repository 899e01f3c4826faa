using System.Xml.Linq;

namespace Boundora.Core.DataFiles;

/// <summary>
/// The shape of ChallengeData.xml: root "ChallengeData" and one "Level" per challenge level, direct children of the
/// root, numbered 1, 2, 3 … in order, since the ladder places each level's button by its number.
/// </summary>
public static class ChallengeDataShape
{
    public const string RootName = "ChallengeData";
    public const string Level = "Level";
    public const string LevelNo = "LevelNo";
    public const string IsCompleted = "IsCompleted";

    private static readonly string[] Goals = ["ScoreRun", "ConsecutiveFour", "ConsecutiveSix", "UsePower", "WinGame"];

    public static string? FindFault(XDocument document)
    {
        var reader = new ShapeReader();
        if (document.Root!.Name != RootName) reader.Fail($"the root is not '{RootName}'");
        var expected = 1;
        foreach (var level in document.Root!.Elements(Level))
        {
            if (reader.Int(level, LevelNo) != expected++ && reader.IsValid) reader.Fail($"the '{Level}' records are not numbered 1, 2, 3 … in order");
            reader.Int(level, "Target");
            var completed = reader.Text(level, IsCompleted);
            if (reader.IsValid && completed is not ("0" or "1")) reader.Fail($"the attribute '{IsCompleted}' of '{Level}' is neither 0 nor 1");
            var goal = reader.Text(level, "Challenge");
            if (reader.IsValid && Array.IndexOf(Goals, goal) < 0) reader.Fail($"the attribute 'Challenge' of '{Level}' names no known goal");
        }
        if (expected == 1) reader.Fail($"it holds no '{Level}'");
        return reader.Fault;
    }
}
