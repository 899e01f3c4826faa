using Boundora.Core.Profile;
using Boundora.Game.Tests.Core;
using Boundora.Play.Kit;

namespace Boundora.Game.Tests.Play.Kit;

/// <summary>Which row each kit item is taken from, for a match and for the shop's preview.</summary>
public sealed class KitDresserTests : IDisposable
{
    private const int RowCount = 20;
    private readonly ProfileFixture _profile = new();
    private readonly List<KitRow> _rows = new();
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
        profile.MyTeam = "BBB";
        profile.PlayerSelectedTeam = "BBB";
        profile.OppTeam = "AAA";
    }

    public void Dispose() => _profile.Dispose();

    [Theory]
    [InlineData(false, -1, "dress1")]
    [InlineData(false, 0, "dress13")]
    [InlineData(false, 2, "dress15")]
    [InlineData(false, RowCount - KitDresser.MatchKitRowOffset, "dress1")]
    [InlineData(true, 0, "dress16")]
    [InlineData(true, RowCount - KitDresser.ShopKitRowOffset - 1, "dress19")]
    [InlineData(true, RowCount - KitDresser.ShopKitRowOffset, "dress1")]
    public void A_chosen_shirt_comes_from_its_row_past_the_offset_or_the_team_s_own_row_when_none_is_there(bool shop, int shirt, string expected)
    {
        var profile = UserProfile.Instance;
        profile.TshirtID = shirt;
        profile.TrackID = profile.BatID = profile.AccessoryID = -1;

        if (shop) _dresser.DressForShop();
        else _dresser.DressForPlay();

        var batting = _sides[KitDresser.BattingSide];
        Assert.Equal(expected, batting.DressShirtMaterial.TextureName);
        Assert.Equal(("dress1", "bat1", "face1"), (batting.DressTrackMaterial.TextureName, batting.BatMaterial.TextureName, batting.FaceMaterial.TextureName));
    }

    [Fact]
    public void A_team_with_no_row_leaves_its_side_undressed()
    {
        UserProfile.Instance.MyTeam = "ZZZ";
        UserProfile.Instance.OppTeam = "YYY";
        _dresser.DressForPlay();
        Assert.All(_sides, side => Assert.True(string.IsNullOrEmpty(side.DressShirtMaterial.TextureName)));
    }
}
