using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Rendering;
using Boundora.Play.Kit;


namespace Boundora.Play;

public sealed partial class GameManagerCustom
{
    /// <summary>Kit rows for the match kit start after the team rows plus this many.</summary>
    public const int MatchKitRowOffset = 13;

    /// <summary>The shop's preview indexes the kit rows from a different base.</summary>
    public const int ShopKitRowOffset = 16;

    public const int BattingSide = 0;
    public const int FieldingSide = 1;

    /// <summary>The player's team and chosen kit bat; the opponents field in their team's kit.</summary>
    public void setupTeamDress()
    {
        var profile = UserProfile.Instance;
        DressBattingSide(profile.MyTeam, MatchKitRowOffset);
        var fielding = FindTeamRow(profile.OppTeam);
        if (fielding == null || list_DressMaterials.Count <= FieldingSide) return;
        var mats = list_DressMaterials[FieldingSide];
        mats.mat_Assesories.TextureName = fielding.texture_Assesories;
        mats.mat_Body.TextureName = fielding.texture_Body;
        mats.mat_Dress_Shirt.TextureName = fielding.texture_Dress;
        mats.mat_Dress_Track.TextureName = fielding.texture_Dress;
        mats.mat_Face.TextureName = fielding.texture_Face;
    }

    /// <summary>The kit screens show the player's own team wearing the kit being tried.</summary>
    public void setupTeamDress_Shop() => DressBattingSide(UserProfile.Instance.PlayerSelectedTeam, ShopKitRowOffset);

    private void DressBattingSide(string? teamName, int offset)
    {
        var team = FindTeamRow(teamName);
        if (team == null || list_DressMaterials.Count <= BattingSide) return;
        var profile = UserProfile.Instance;
        var mats = list_DressMaterials[BattingSide];
        mats.mat_Dress_Shirt.TextureName = KitRow(profile.TshirtID, offset, team).texture_Dress;
        mats.mat_Dress_Track.TextureName = KitRow(profile.TrackID, offset, team).texture_Dress;
        mats.mat_Assesories.TextureName = KitRow(profile.AccessoryID, offset, team).texture_Assesories;
        mats.mat_Bat.TextureName = KitRow(profile.BatID, offset, team).texture_Bat;
        mats.mat_Body.TextureName = team.texture_Body;
        mats.mat_Face.TextureName = team.texture_Face;
    }

    /// <summary>The row for a kit id, or the team's own row when nothing is chosen or the id has no row.</summary>
    private TeamTexturing KitRow(int id, int offset, TeamTexturing team)
    {
        if (id == -1) return team;
        var index = id + offset;
        return index >= 0 && index < list_DressTextureData.Count ? list_DressTextureData[index] : team;
    }

    private TeamTexturing? FindTeamRow(string? teamName)
    {
        if (string.IsNullOrEmpty(teamName)) return null;
        foreach (var row in list_DressTextureData)
        {
            if (row.TeamName == teamName) return row;
        }
        return null;
    }
}
