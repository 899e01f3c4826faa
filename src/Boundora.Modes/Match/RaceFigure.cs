using Boundora.Engine.Rendering;
using Boundora.Engine.UI;
using Boundora.Play.Kit;

namespace Boundora.Modes.Match;

/// <summary>The figure's images by what they wear, so dressing sets a texture on all of a kind at once.</summary>
public sealed record RaceFigure(List<Image> Shirt, List<Image> Trousers, List<Image> Accessories, List<Image> Bat, List<Image> Skin)
{
    /// <summary>Wears what a side's materials show (the player's own panel wears the batting side's).</summary>
    public void Wear(TeamMaterials side)
    {
        Put(Shirt, side.DressShirtMaterial.TextureName);
        Put(Trousers, side.DressTrackMaterial.TextureName);
        Put(Accessories, side.AccessoriesMaterial.TextureName);
        Put(Bat, side.BatMaterial.TextureName);
    }

    public void ShowSkin(Color32 skin)
    {
        foreach (var part in Skin) part.Color = skin;
    }

    private static void Put(List<Image> parts, string? textureName)
    {
        foreach (var part in parts) part.TextureName = textureName;
    }
}
