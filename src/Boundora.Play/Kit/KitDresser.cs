using Boundora.Core.Profile;

namespace Boundora.Play.Kit;

/// <summary>Puts the teams' kit on the two sides' materials: the player's chosen items to bat, the opponents' team kit to field.</summary>
public sealed class KitDresser(IReadOnlyList<KitRow> rows, IReadOnlyList<TeamMaterials> sides, UserProfile profile)
{
    public const int BattingSide = 0;
    public const int FieldingSide = 1;

    /// <summary>The player's team and chosen kit bat; the opponents field in their team's kit.</summary>
    public void DressForPlay()
    {
        DressBattingSide(profile.MyTeam);
        var fielding = FindTeamRow(profile.OppTeam);
        if (fielding == null || sides.Count <= FieldingSide) return;
        var mats = sides[FieldingSide];
        mats.AccessoriesMaterial.TextureName = fielding.TextureAccessories;
        mats.BodyMaterial.TextureName = fielding.TextureBody;
        mats.DressShirtMaterial.TextureName = fielding.TextureDress;
        mats.DressTrackMaterial.TextureName = fielding.TextureDress;
        mats.FaceMaterial.TextureName = fielding.TextureFace;
    }

    /// <summary>The kit screens show the player's own team wearing the kit being tried.</summary>
    public void DressForShop() => DressBattingSide(profile.PlayerSelectedTeam);

    private void DressBattingSide(string? teamName)
    {
        var team = FindTeamRow(teamName);
        if (team == null || sides.Count <= BattingSide) return;
        var mats = sides[BattingSide];
        mats.DressShirtMaterial.TextureName = RowFor(profile.TshirtID, team).TextureDress;
        mats.DressTrackMaterial.TextureName = RowFor(profile.TrackID, team).TextureDress;
        mats.AccessoriesMaterial.TextureName = RowFor(profile.AccessoryID, team).TextureAccessories;
        mats.BatMaterial.TextureName = RowFor(profile.BatID, team).TextureBat;
        mats.BodyMaterial.TextureName = team.TextureBody;
        mats.FaceMaterial.TextureName = team.TextureFace;
    }

    /// <summary>The row for a kit id, or the team's own row when nothing is chosen or the id has no row.</summary>
    private KitRow RowFor(int id, KitRow team) => KitLooks.ItemRow(rows, id) ?? team;

    private KitRow? FindTeamRow(string? teamName)
    {
        if (string.IsNullOrEmpty(teamName)) return null;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].TeamName == teamName) return rows[i];
        }
        return null;
    }
}
