using System.Xml.Linq;
using Boundora.Core.Records;

namespace Boundora.Core.DataFiles;

/// <summary>The shape of WheelData.xml: "Level" records of part counts anywhere; a record numbered 0 is passed over.</summary>
internal static class WheelDataShape
{
    public static string? FindFault(XDocument document)
    {
        var reader = new ShapeReader();
        Read(document, reader);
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
