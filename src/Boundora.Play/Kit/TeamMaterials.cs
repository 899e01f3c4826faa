using Boundora.Engine.Rendering;

namespace Boundora.Play.Kit;

/// <summary>
/// The materials one side wears. Every figure of the side shares these, so setting a texture here re-dresses
/// the whole side.
/// </summary>
public sealed class TeamMaterials
{
    public TeamMaterials(string teamSide = "Side")
    {
        TeamSide = teamSide;
        AccessoriesMaterial = new Material(teamSide + "-Assesories");
        BodyMaterial = new Material(teamSide + "-Body");
        DressShirtMaterial = new Material(teamSide + "-Shirt") { TextureTiling = KitSheet.ShirtTiling, TextureOffset = KitSheet.ShirtOffset };
        DressTrackMaterial = new Material(teamSide + "-Track") { TextureTiling = KitSheet.TrackTiling, TextureOffset = KitSheet.TrackOffset };
        FaceMaterial = new Material(teamSide + "-Face");
        BatMaterial = new Material(teamSide + "-Bat");
    }

    public string TeamSide { get; set; }
    public Material AccessoriesMaterial { get; set; }
    public Material BodyMaterial { get; set; }
    public Material DressShirtMaterial { get; set; }
    public Material DressTrackMaterial { get; set; }
    public Material FaceMaterial { get; set; }
    public Material BatMaterial { get; set; }

    /// <summary>Puts one row's textures on every material, the shirt and the trousers both from its dress sheet.</summary>
    public void Wear(KitRow row)
    {
        AccessoriesMaterial.TextureName = row.TextureAccessories;
        BodyMaterial.TextureName = row.TextureBody;
        DressShirtMaterial.TextureName = row.TextureDress;
        DressTrackMaterial.TextureName = row.TextureDress;
        FaceMaterial.TextureName = row.TextureFace;
        BatMaterial.TextureName = row.TextureBat;
    }
}
