using System.Xml.Linq;
using Boundora.Core.Records;

namespace Boundora.Core.DataFiles;

/// <summary>
/// The shape of WheelData.xml: root "WheelData" and "Level" records of part counts anywhere, among them the level 1
/// "a" record the wheel is made from; a record numbered 0 is passed over.
/// </summary>
internal static class WheelDataShape
{
    public const string RootName = "WheelData";

    public static string? FindFault(XDocument document)
    {
        var reader = new ShapeReader();
        if (document.Root!.Name != RootName) reader.Fail($"the root is not '{RootName}'");
        if (!Read(document, reader).Exists(r => r.LevelNo == 1 && r.SubLevelNo == "a")) reader.Fail("it holds no 'Level' 1 'a'");
        return reader.Fault;
    }

    public static List<WheelData> Read(XDocument document, ShapeReader reader)
    {
        var records = new List<WheelData>();
        foreach (var level in document.Descendants("Level"))
        {
            var levelNo = reader.Int(level, "LevelNo");
            if (levelNo == 0) continue;
            records.Add(new WheelData
            {
                LevelNo = levelNo,
                SubLevelNo = reader.Text(level, "SubLevelNo"),
                Six = reader.Int(level, "Six"),
                Four = reader.Int(level, "Four"),
                Wicket = reader.Int(level, "Wkt"),
                Zero = reader.Int(level, "Zero"),
                One = reader.Int(level, "One"),
                Two = reader.Int(level, "Two"),
                Three = reader.Int(level, "Three"),
                Extra = reader.Int(level, "Extra"),
            });
        }
        return records;
    }
}
