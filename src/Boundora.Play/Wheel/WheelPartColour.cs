using Boundora.Engine.Rendering;

namespace Boundora.Play.Wheel;

/// <summary>One row of the colour table: a result, its colour and the picture a part with that result shows.</summary>
public sealed class WheelPartColour
{
    public string RunOrWicket { get; set; } = "";
    public Color32 Color { get; set; }

    /// <summary>The name of the picture's texture in the resources.</summary>
    public string ResultImage { get; set; } = "";
}
