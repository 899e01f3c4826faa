using Boundora.Content.Art;
using Boundora.Play.Wheel;


namespace Boundora.Content.Wheel;

/// <summary>The colour table the delivery cycle holds: one row per result in colour-slot order, with its badge.</summary>
public static class WheelColourTable
{
    public static List<WheelPartColour> Build()
    {
        var table = new List<WheelPartColour>(WheelPalette.Slots.Length);
        foreach (var (result, _, colour) in WheelPalette.Slots)
            table.Add(new WheelPartColour { RunOrWicket = result, Color = colour, ResultImage = WheelArtNames.ResultPicture(result) });
        return table;
    }
}
