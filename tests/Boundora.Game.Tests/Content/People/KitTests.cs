/*
 * Checks the kits from the table of texture names to the materials the figures wear. The first two
 * tests look at the rows alone: their order, their unique names, and whether each name leads to a
 * painted texture. The last uses the whole cast to show that a side shares one set of materials,
 * so that changing the set dresses everyone in it.
 */
using Boundora.Content.Art;
using Boundora.Content.People;
using Boundora.Content.Teams;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Play;
using Boundora.Play.Kit;

namespace Boundora.Game.Tests.Content.People;

public sealed class KitTests
{
    [Fact]
    public void Team_rows_come_first_in_roster_order_and_every_item_id_reaches_a_skin_row_of_its_own()
    {
        var rows = TeamKits.Build().DressTextureData;
        Assert.Equal(TeamRoster.Teams.Select(t => t.Code), rows.Take(TeamRoster.Teams.Count).Select(r => r.TeamName));
        Assert.Null(KitLooks.ItemRow(rows, KitLooks.NoItem));
        // Ids run from 1 to HighestKitId without a gap; each must find a row, none of them a
        // team's, and no two ids may share one.
        var skins = Enumerable.Range(1, TeamKits.HighestKitId).Select(id => KitLooks.ItemRow(rows, id)).ToList();
        Assert.All(skins, skin => Assert.DoesNotContain(skin!.TeamName, TeamRoster.Teams.Select(t => t.Code)));
        Assert.Equal(TeamKits.HighestKitId, skins.Distinct().Count());
        // Rows are looked up by name, as with WI further down, so a repeated name would make the
        // lookup ambiguous.
        Assert.Equal(rows.Count, rows.Select(r => r.TeamName).Distinct().Count());
    }

    [Fact]
    public void Every_texture_a_row_names_is_painted_and_the_skins_look_different()
    {
        using var world = new World(new WorldSetup());
        // The textures are looked up in this world's registry, so the art has to be registered
        // there first.
        KitArt.RegisterAll(world.Resources);
        var kits = TeamKits.Build();
        foreach (var row in kits.DressTextureData)
            foreach (var name in new[] { row.TextureAccessories, row.TextureBody, row.TextureDress, row.TextureFace, row.TextureBat })
                Assert.True(world.Resources.GetTexture(name) is not null, $"{row.TeamName}: no texture '{name}'");
        var dresses = kits.DressTextureData.Select(r => world.Resources.GetTexture(r.TextureDress)!).ToList();
        Assert.All(dresses, d => Assert.Equal((64, 128), (d.Width, d.Height)));
        // Compares every pair once, and only the first 64 * 64 entries, so two dresses that differ
        // merely further down still count as having the same shirt.
        for (var a = 0; a < dresses.Count; a++)
            for (var b = a + 1; b < dresses.Count; b++)
                Assert.False(dresses[a].Pixels.AsSpan(0, 64 * 64).SequenceEqual(dresses[b].Pixels.AsSpan(0, 64 * 64)), $"{dresses[a].Name} and {dresses[b].Name} have the same shirt");
    }

    [Fact]
    public void Figures_wear_their_sides_materials_and_a_new_texture_on_one_dresses_the_whole_side()
    {
        using var f = new CastFixture();
        var c = f.Cast;
        AssertWears(c.Striker, f.Kits.Batting, withBat: true);
        AssertWears(c.NonStriker, f.Kits.Batting, withBat: true);
        AssertWears(c.Umpire, f.Kits.Umpire, withBat: false);
        foreach (var fielding in c.Fielders.Append(c.Bowler).Append(c.Keeper)) AssertWears(fielding, f.Kits.Fielding, withBat: false);

        // Wear is called once on the shared set and on no figure. The keeper's shirt then shows
        // the new texture because its renderer holds that same material object.
        f.Kits.Fielding.Wear(f.Kits.DressTextureData.Single(r => r.TeamName == "WI"));
        var shirt = CastFixture.Part(c.Keeper, "Shirt").GameObject.GetComponent<MeshRenderer>()!.Material!;
        Assert.Same(f.Kits.Fielding.DressShirtMaterial, shirt);
        Assert.Equal(KitArt.Dress("WI"), shirt.TextureName);
        // The batting side has its own set, so it must still wear IND after the fielding side
        // changes.
        Assert.Equal(KitArt.Dress("IND"), f.Kits.Batting.DressShirtMaterial.TextureName);
    }

    private static void AssertWears(Figure figure, TeamMaterials side, bool withBat)
    {
        Assert.Same(side, figure.Materials);
        var renderers = new List<MeshRenderer>();
        figure.Root.GetComponentsInChildren(renderers);
        Assert.InRange(renderers.Count, 18, 25);
        var mine = new[] { side.AccessoriesMaterial, side.BodyMaterial, side.DressShirtMaterial, side.DressTrackMaterial, side.FaceMaterial, side.BatMaterial };
        Assert.All(renderers, r => Assert.Contains(r.Material, mine));
        var worn = renderers.Select(r => r.Material).Distinct().Count();
        // The check above shows only that nothing foreign is worn. The count adds that the batsmen
        // use all six materials, while people without a bat use five.
        Assert.Equal(withBat ? 6 : 5, worn);
    }
}
