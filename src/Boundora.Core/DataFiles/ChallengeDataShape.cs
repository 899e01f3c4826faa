using System.Xml.Linq;

namespace Boundora.Core.DataFiles;

/// <summary>The shape of ChallengeData.xml: one "Level" per challenge level, direct children of the root.</summary>
public static class ChallengeDataShape
{
    public const string Level = "Level";
    public const string LevelNo = "LevelNo";
    public const string IsCompleted = "IsCompleted";

    private static readonly string[] Goals = ["ScoreRun", "ConsecutiveFour", "ConsecutiveSix", "UsePower", "WinGame"];

    public static string? FindFault(XDocument document)
    {
        var reader = new ShapeReader();
        foreach (var level in document.Root!.Elements(Level))
        {
            reader.Int(level, LevelNo);
            reader.Int(level, "Target");
            var completed = reader.Text(level, IsCompleted);
            if (reader.IsValid && completed is not ("0" or "1")) reader.Fail($"the attribute '{IsCompleted}' of '{Level}' is neither 0 nor 1");
            var goal = reader.Text(level, "Challenge");
            if (reader.IsValid && Array.IndexOf(Goals, goal) < 0) reader.Fail($"the attribute 'Challenge' of '{Level}' names no known goal");
        }
        return reader.Fault;
    }
}
