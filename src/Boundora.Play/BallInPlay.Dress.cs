using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Rendering;
using Boundora.Play.Kit;


namespace Boundora.Play;

public sealed partial class BallInPlay
{
    /// <summary>Kit rows for the match kit start after the team rows plus this many.</summary>
    public const int MatchKitRowOffset = 13;

    /// <summary>The shop's preview indexes the kit rows from a different base.</summary>
    public const int ShopKitRowOffset = 16;

    public const int BattingSide = 0;
    public const int FieldingSide = 1;

    /// <summary>The player's team and chosen kit bat; the opponents field in their team's kit.</summary>
    public void SetupTeamDress()
    {
        var profile = UserProfile.Instance;
        DressBattingSide(profile.MyTeam, MatchKitRowOffset);
        var fielding = FindTeamRow(profile.OppTeam);
        if (fielding == null || DressMaterials.Count <= FieldingSide) return;
        var mats = DressMaterials[FieldingSide];
        mats.AccessoriesMaterial.TextureName = fielding.TextureAccessories;
        mats.BodyMaterial.TextureName = fielding.TextureBody;
        mats.DressShirtMaterial.TextureName = fielding.TextureDress;
        mats.DressTrackMaterial.TextureName = fielding.TextureDress;
        mats.FaceMaterial.TextureName = fielding.TextureFace;
    }

    /// <summary>The kit screens show the player's own team wearing the kit being tried.</summary>
    public void SetupTeamDressShop() => DressBattingSide(UserProfile.Instance.PlayerSelectedTeam, ShopKitRowOffset);

    private void DressBattingSide(string? teamName, int offset)
    {
        var team = FindTeamRow(teamName);
        if (team == null || DressMaterials.Count <= BattingSide) return;
        var profile = UserProfile.Instance;
        var mats = DressMaterials[BattingSide];
        mats.DressShirtMaterial.TextureName = KitRow(profile.TshirtID, offset, team).TextureDress;
        mats.DressTrackMaterial.TextureName = KitRow(profile.TrackID, offset, team).TextureDress;
        mats.AccessoriesMaterial.TextureName = KitRow(profile.AccessoryID, offset, team).TextureAccessories;
        mats.BatMaterial.TextureName = KitRow(profile.BatID, offset, team).TextureBat;
        mats.BodyMaterial.TextureName = team.TextureBody;
        mats.FaceMaterial.TextureName = team.TextureFace;
    }

    /// <summary>The row for a kit id, or the team's own row when nothing is chosen or the id has no row.</summary>
    private KitRow KitRow(int id, int offset, KitRow team)
    {
        if (id == -1) return team;
        var index = id + offset;
        return index >= 0 && index < DressTextureData.Count ? DressTextureData[index] : team;
    }

    private KitRow? FindTeamRow(string? teamName)
    {
        if (string.IsNullOrEmpty(teamName)) return null;
        foreach (var row in DressTextureData)
        {
            if (row.TeamName == teamName) return row;
        }
        return null;
    }
}
