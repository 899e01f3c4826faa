/*
 * Builds the home frame in a fixture's world and checks its labels, its layout and that it takes
 * no clicks. The label test stores a player and starts the profile before building, then steps the
 * world so the labels can fill in. The layout test gathers every rectangle under the background
 * and compares canvas bounds, where Y grows downwards. The click test builds a draw list from the
 * same world and probes it at a few points.
 */
using System.Numerics;
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Tests.Core;
using Boundora.Shell;
using Boundora.Shell.Widgets;

namespace Boundora.Game.Tests.Content;

public sealed class HomeFrameTests : IDisposable
{
    private readonly ProfileFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Top_bar_labels_show_the_stored_player_and_the_balance_once_built()
    {
        // The stored name joins the side and the player's own name: from AUS-Kim the label shows
        // Kim and the image beside it the AUS flag. It is stored before the profile starts, so
        // that the profile finds it.
        _fixture.Prefs.SetString(PrefKeys.PlayerName, "AUS-Kim");
        var profile = _fixture.StartProfile();
        var frame = HomeFrameBuilder.Build(_fixture.World);
        _fixture.Step(0.2);

        Assert.Equal("MainBG", frame.MainBG.Name);
        Assert.Same(frame.Canvas.Transform, frame.MainBG.Transform.Parent);
        Assert.NotNull(frame.Canvas.GetComponent<Canvas>());
        var name = frame.MainBG.Transform.Find("TopBar/Txt-PlayerName")!;
        Assert.Same(frame.NameLabel, name.GameObject.GetComponent<ProfileLabel>());
        Assert.Equal("Kim", name.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(TextureNames.Flag("AUS"), name.Find("Image")!.GameObject.GetComponent<Image>()!.TextureName);
        Assert.Equal(profile.GetCoinCount().ToString(), frame.CoinLabel.TxtCoins!.Value);
    }

    [Fact]
    public void Frame_fits_the_canvas_and_its_pieces_do_not_overlap()
    {
        var frame = HomeFrameBuilder.Build(_fixture.World);
        var canvas = new UiRect(0f, 0f, UiCanvasSpace.ReferenceWidth, UiCanvasSpace.ReferenceHeight);
        var rects = new List<RectTransform>();
        // The background itself is in the list as well as everything below it, so it too has to
        // fit the canvas.
        Collect(frame.MainBG.RectTransform!, rects);
        foreach (var rect in rects)
        {
            var bounds = rect.CanvasBounds;
            Assert.True(bounds.X >= 0f && bounds.Y >= 0f && bounds.Right <= canvas.Right && bounds.Bottom <= canvas.Bottom,
                $"'{rect.GameObject.Name}' reaches outside the canvas: {bounds}.");
        }

        var bar = frame.MainBG.Transform.Find("TopBar")!;
        var pieces = new[] { bar.Find("Txt-PlayerName/Image")!, bar.Find("Txt-PlayerName")!, bar.Find("CoinBalance")! }
            .Select(t => ((RectTransform)t).CanvasBounds).ToList();
        // Each pair is compared once, three pairs for the three pieces. The overlap is measured as
        // an area, so pieces that merely share an edge still pass.
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
                Assert.Equal(0f, pieces[i].Intersect(pieces[j]).Width * pieces[i].Intersect(pieces[j]).Height);

        var banner = ((RectTransform)frame.MainBG.Transform.Find("TitleBanner")!).CanvasBounds;
        Assert.Equal("Boundora (Cricket)", frame.MainBG.Transform.Find("TitleBanner/Face/Txt-Title")!.GameObject.GetComponent<Text>()!.Value);
        // With Y growing downwards, a top edge at or beyond another's bottom edge means lying
        // below it; touching is allowed.
        Assert.True(banner.Y >= ((RectTransform)bar).CanvasBounds.Bottom, "The banner sits under the top bar.");
        Assert.True(frame.Content.CanvasBounds.Y >= banner.Bottom, "The content area starts below the banner.");
    }

    [Fact]
    public void The_frame_lets_every_click_through()
    {
        HomeFrameBuilder.Build(_fixture.World);
        var list = new UiDrawList();
        list.Build(_fixture.World);
        // An empty draw list would also answer -1 at every point, so the list must first be shown
        // to hold something.
        Assert.True(list.Count > 5);
        foreach (var point in new[] { new Vector2(360f, 200f), new Vector2(60f, 68f), new Vector2(600f, 68f), new Vector2(360f, 900f) })
            Assert.Equal(-1, list.HitTest(point));
    }

    private static void Collect(RectTransform rect, List<RectTransform> into)
    {
        // A parent is added before its children. A child without a RectTransform ends that branch,
        // and nothing beneath it is collected.
        into.Add(rect);
        foreach (var child in rect.Children)
            if (child is RectTransform r) Collect(r, into);
    }
}
