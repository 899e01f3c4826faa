/*
 * Turns the "Level" elements of a document into GameData records and judges the same document by
 * the same pass. FindFault runs Read with its own ShapeReader and returns the first fault, while a
 * caller that wants the records passes a reader and inspects it afterwards.
 */
using System.Xml.Linq;
using Boundora.Core.Records;

namespace Boundora.Core.DataFiles;

/// <summary>
/// The shape of GameData.xml: root "GameData" and "Level" records anywhere, at least one of them numbered; a record
/// numbered 0 is passed over.
/// </summary>
internal static class GameDataShape
{
    public const string RootName = "GameData";

    public static string? FindFault(XDocument document)
    {
        var reader = new ShapeReader();
        if (document.Root!.Name != RootName) reader.Fail($"the root is not '{RootName}'");
        // Fail keeps the first fault, so a wrong root or a bad attribute met during Read is
        // reported ahead of the empty list it may have led to.
        if (Read(document, reader).Count == 0) reader.Fail("it holds no numbered 'Level'");
        return reader.Fault;
    }

    public static List<GameData> Read(XDocument document, ShapeReader reader)
    {
        var records = new List<GameData>();
        foreach (var level in document.Descendants("Level"))
        {
            var levelNo = reader.Int(level, "LevelNo");
            // A missing or unreadable LevelNo also arrives as 0, but with a fault already
            // recorded; a written "0" is skipped without one, and its other attributes go
            // unchecked.
            if (levelNo == 0) continue;
            records.Add(new GameData
            {
                LevelNo = levelNo,
                SubLevelNo = reader.Text(level, "SubLevelNo"),
                GameBetween = reader.Text(level, "GameBetween"),
                GameMode = reader.Text(level, "GameMode"),
                Target = reader.Int(level, "Target"),
                NeededRuns = reader.Int(level, "NeededRuns"),
                OversLeft = reader.Int(level, "OversLeft"),
                CurrentScore = reader.Int(level, "CurrentScore"),
                WicketFallen = reader.Int(level, "WktFallen"),
                BatsMan1 = reader.Text(level, "BatsMan1"),
                BatsMan2 = reader.Text(level, "BatsMan2"),
                ToBat = reader.Text(level, "ToBat"),
            });
        }
        return records;
    }
}
