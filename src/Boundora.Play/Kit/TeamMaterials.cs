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
        mat_Assesories = new Material(teamSide + "-Assesories");
        mat_Body = new Material(teamSide + "-Body");
        mat_Dress_Shirt = new Material(teamSide + "-Shirt") { TextureTiling = KitSheet.ShirtTiling, TextureOffset = KitSheet.ShirtOffset };
        mat_Dress_Track = new Material(teamSide + "-Track") { TextureTiling = KitSheet.TrackTiling, TextureOffset = KitSheet.TrackOffset };
        mat_Face = new Material(teamSide + "-Face");
        mat_Bat = new Material(teamSide + "-Bat");
    }

    public string TeamSide;
    public Material mat_Assesories;
    public Material mat_Body;
    public Material mat_Dress_Shirt;
    public Material mat_Dress_Track;
    public Material mat_Face;
    public Material mat_Bat;

    /// <summary>Puts one row's textures on every material, the shirt and the trousers both from its dress sheet.</summary>
    public void Wear(TeamTexturing row)
    {
        mat_Assesories.TextureName = row.texture_Assesories;
        mat_Body.TextureName = row.texture_Body;
        mat_Dress_Shirt.TextureName = row.texture_Dress;
        mat_Dress_Track.TextureName = row.texture_Dress;
        mat_Face.TextureName = row.texture_Face;
        mat_Bat.TextureName = row.texture_Bat;
    }
}
