namespace Boundora.Play.Kit;

/// <summary>One row of kit: a team's own textures, or a shop skin's. Values are texture names in the resources.</summary>
public sealed class KitRow
{
    /// <summary>The team code for a team row ("IND"); a skin row's own name, which no team has.</summary>
    public string TeamName { get; set; } = "";
    public string TextureAccessories { get; set; } = "";
    public string TextureBody { get; set; } = "";
    /// <summary>One sheet for shirt and trousers: the shirt on the top half, the trousers on the bottom half.</summary>
    public string TextureDress { get; set; } = "";
    public string TextureFace { get; set; } = "";
    public string TextureBat { get; set; } = "";
}
