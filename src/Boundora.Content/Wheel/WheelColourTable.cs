using Boundora.Content.Art;
using Boundora.Play.Wheel;


namespace Boundora.Content.Wheel;

/// <summary>The colour table the delivery cycle holds: one row per result in colour-slot order, with its badge.</summary>
public static class WheelColourTable
{
    public static List<CircleColorValues> Build()
    {
        var table = new List<CircleColorValues>(WheelPalette.Slots.Length);
        foreach (var (result, _, colour) in WheelPalette.Slots)
            table.Add(new CircleColorValues { RunOrWkt = result, color = colour, result_Image = WheelArtNames.ResultPicture(result) });
        return table;
    }
}
