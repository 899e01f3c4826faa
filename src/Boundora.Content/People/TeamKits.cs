using Boundora.Content.Art;
using Boundora.Content.Teams;
using Boundora.Play;
using Boundora.Play.Kit;


namespace Boundora.Content.People;

/// <summary>
/// The kit rows and the two sides' materials. Rows: one per team in roster order, then the shop skins, enough
/// of them that every kit id the shop sells reaches a row from either dressing offset. The umpire wears his
/// own materials, which no dressing touches.
/// </summary>
public sealed class TeamKits
{
    /// <summary>The highest id of a kit item: shirts and trousers run 1 to 22, bats and accessories 1 to 10.</summary>
    public const int HighestKitId = 22;

    public const int BattingSide = 0;
    public const int FieldingSide = 1;

    /// <summary>Rows after the teams' own: one for every item id.</summary>
    public static int SkinRowCount => HighestKitId + KitLooks.ItemRowOffset + 1 - TeamRoster.Teams.Count;

    private TeamKits(List<KitRow> rows, List<TeamMaterials> sides, TeamMaterials umpire)
    {
        DressTextureData = rows;
        DressMaterials = sides;
        Umpire = umpire;
    }

    public List<KitRow> DressTextureData { get; }

    /// <summary>Entry 0 the batting side, entry 1 the fielding side.</summary>
    public List<TeamMaterials> DressMaterials { get; }

    public TeamMaterials Batting => DressMaterials[BattingSide];

    public TeamMaterials Fielding => DressMaterials[FieldingSide];

    public TeamMaterials Umpire { get; }

    /// <summary>The rows and materials, the batting side dressed as the first team and the fielding side as the second.</summary>
    public static TeamKits Build()
    {
        var rows = new List<KitRow>();
        foreach (var team in TeamRoster.Teams) rows.Add(Row(team.Code, team.Code, team.Code));
        for (var n = 0; n < SkinRowCount; n++) rows.Add(Row(KitArt.SkinKey(n), KitArt.SkinKey(n), KitArt.NeutralKey));
        var sides = new List<TeamMaterials> { new("Batting"), new("Fielding") };
        sides[BattingSide].Wear(rows[0]);
        sides[FieldingSide].Wear(rows[1]);
        var umpire = new TeamMaterials(KitArt.UmpireKey);
        umpire.Wear(Row(KitArt.UmpireKey, KitArt.UmpireKey, KitArt.UmpireKey));
        return new TeamKits(rows, sides, umpire);
    }

    private static KitRow Row(string name, string kitKey, string personKey) => new()
    {
        TeamName = name,
        TextureAccessories = KitArt.Accessories(kitKey),
        TextureBody = KitArt.Body(personKey),
        TextureDress = KitArt.Dress(kitKey),
        TextureFace = KitArt.Face(personKey),
        TextureBat = KitArt.Bat(kitKey),
    };
}
