using Boundora.Engine.Rendering;

namespace Boundora.Play.Wheel;

/// <summary>One row of the colour table: a result, its colour and the picture a part with that result shows.</summary>
public sealed class CircleColorValues
{
    public string RunOrWkt = "";
    public Color32 color;

    /// <summary>The name of the picture's texture in the resources.</summary>
    public string result_Image = "";
}
