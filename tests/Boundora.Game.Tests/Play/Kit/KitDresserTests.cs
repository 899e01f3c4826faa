/*
 * Checks which table row the KitDresser takes each kit texture from. The constructor fills twenty
 * rows whose textures carry their row number, so a texture name such as dress12 tells which row
 * was used. The player's team is row 1 and the opponent row 0. The tests then change the profile,
 * call DressForPlay or DressForShop, and read the names left on the shared side materials.
 */
using Boundora.Core.Profile;
using Boundora.Game.Tests.Core;
using Boundora.Play.Kit;

namespace Boundora.Game.Tests.Play.Kit;

/// <summary>Which row each kit item is taken from: one table for a match and for the shop's preview alike.</summary>
public sealed class KitDresserTests : IDisposable
{
    private const int RowCount = 20;
    private readonly ProfileFixture _profile = new();
    private readonly List<KitRow> _rows = new();
    /// <summary>
    /// The order matters: KitDresser.BattingSide is used as an index into this list.
    /// </summary>
    private readonly List<TeamMaterials> _sides = new() { new TeamMaterials("Batting"), new TeamMaterials("Fielding") };
    private readonly KitDresser _dresser;

    public KitDresserTests()
    {
        var profile = _profile.StartProfile();
        // The first two rows are teams, the rest skins; every texture is named after its row.
        for (var i = 0; i < RowCount; i++)
        {
            _rows.Add(new KitRow
            {
                TeamName = i switch { 0 => "AAA", 1 => "BBB", _ => "Skin" + i },
                TextureDress = "dress" + i,
                TextureBat = "bat" + i,
                TextureAccessories = "acc" + i,
                TextureBody = "body" + i,
                TextureFace = "face" + i,
            });
        }
        _dresser = new KitDresser(_rows, _sides, profile);
        // The teams are set after the dresser is built, so it has to look them up when it dresses,
        // not when it is constructed.
        profile.MyTeam = "BBB";
        profile.PlayerSelectedTeam = "BBB";
        profile.OppTeam = "AAA";
    }

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// A chosen item takes row offset + id: shirt 1 gives dress10 and shirt 3 gives dress12, so the
    /// offset is 9. Ids of 0 or less, and ids that run past the last row, fall back to the team's
    /// own row, dress1.
    /// </summary>
    [Theory]
    [InlineData(-1, "dress1")]
    [InlineData(0, "dress1")]
    [InlineData(1, "dress10")]
    [InlineData(3, "dress12")]
    [InlineData(RowCount - KitLooks.ItemRowOffset - 1, "dress19")]
    [InlineData(RowCount - KitLooks.ItemRowOffset, "dress1")]
    public void A_chosen_shirt_looks_the_same_in_a_match_and_in_the_shop_and_no_item_is_the_team_s_own_kit(int shirt, string expected)
    {
        var profile = UserProfile.Instance;
        profile.TshirtID = shirt;
        profile.TrackID = profile.BatID = profile.AccessoryID = -1;

        var batting = _sides[KitDresser.BattingSide];
        _dresser.DressForPlay();
        // The name is kept here because DressForShop writes to the same material.
        var inMatch = batting.DressShirtMaterial.TextureName;
        _dresser.DressForShop();

        Assert.Equal(expected, inMatch);
        Assert.Equal(expected, batting.DressShirtMaterial.TextureName);
        Assert.Equal(("dress1", "bat1", "face1"), (batting.DressTrackMaterial.TextureName, batting.BatMaterial.TextureName, batting.FaceMaterial.TextureName));
    }

    [Fact]
    public void A_team_with_no_row_leaves_its_side_undressed()
    {
        // PlayerSelectedTeam still names a team with a row, so this also shows that a match is
        // dressed by MyTeam and OppTeam.
        UserProfile.Instance.MyTeam = "ZZZ";
        UserProfile.Instance.OppTeam = "YYY";
        _dresser.DressForPlay();
        Assert.All(_sides, side => Assert.True(string.IsNullOrEmpty(side.DressShirtMaterial.TextureName)));
    }
}
