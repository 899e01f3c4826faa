/*
 * Builds three advertising surfaces under one canvas: a full-canvas reel with a progress bar, a
 * card on a dimmed background and a strip along the bottom edge. Build calls one private builder
 * per surface, gathers the returned controls into a HouseAdParts and gives that to a
 * HouseAdProvider on an object of its own. Each builder returns its root first, already inactive,
 * followed by the controls that change while an ad is up. Texts that vary start empty. Positions
 * count y downwards, so an anchor with y = 1 lies on the bottom edge and needs a negative offset
 * to move up.
 */
using Boundora.Content.Screens;
using Boundora.Core.Ads;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Ads;

/// <summary>Builds the house ads over the whole canvas, hidden, and the provider that shows them.</summary>
public static class HouseAdsBuilder
{
    public const string ReelName = "HouseVideo";
    public const string ReelCloseName = "Btn-CloseVideo";
    public const string InterstitialName = "HouseInterstitial";
    public const string SkipName = "Btn-Skip";
    public const string BannerName = "HouseBanner";

    private static readonly Color32 Ink = new(255, 244, 214);

    public static HouseAdProvider Build(RectTransform canvas)
    {
        // The tuples are matched by position, and several members share the type Text. Swapping
        // two of them still compiles but would send the title's words to the body, so keep this
        // order in step with the return statements.
        var (reel, face, reelTitle, reelBody, progress, timeLeft, close) = BuildReel(canvas);
        var (card, cardTitle, cardBody, wait, skip) = BuildInterstitial(canvas);
        var (banner, bannerText, bannerButton) = BuildBanner(canvas);
        var parts = new HouseAdParts
        {
            Reel = reel,
            ReelFace = face,
            ReelTitle = reelTitle,
            ReelBody = reelBody,
            ReelProgress = progress,
            ReelTimeLeft = timeLeft,
            ReelClose = close,
            Interstitial = card,
            InterstitialTitle = cardTitle,
            InterstitialBody = cardBody,
            InterstitialWait = wait,
            InterstitialSkip = skip,
            Banner = banner,
            BannerText = bannerText,
            BannerButton = bannerButton,
        };
        // The host is switched off before the component is added and on again only after Parts is
        // set. Provider code that runs on activation therefore finds its parts assigned; keep this
        // order.
        var host = new GameObject(nameof(HouseAdProvider), canvas.GameObject.World);
        host.SetActive(false);
        var provider = host.AddComponent<HouseAdProvider>();
        provider.Parts = parts;
        host.SetActive(true);
        return provider;
    }

    private static (GameObject, Image, Text, Text, Slider, Text, Button) BuildReel(RectTransform canvas)
    {
        var root = Node(ReelName, canvas);
        root.Stretch();
        var face = root.GameObject.AddComponent<Image>();
        face.Color = new Color32(40, 70, 150);
        // The stretched image takes pointer hits, so taps on the reel do not reach controls behind
        // it.
        face.RaycastTarget = true;
        var tag = Node("Txt-Tag", root).Place(V(0f, 0f), V(30f, 40f), V(300f, 44f), V(0f, 0f));
        Label(tag, "VIDEO", 30f, Ink, TextAlign.Left);
        var title = Node("Txt-Title", root).Place(V(0.5f, 0.5f), V(0f, -160f), V(660f, 110f));
        var titleText = Label(title, "", 72f, Color32.White, TextAlign.Center);
        var body = Node("Txt-Body", root).Place(V(0.5f, 0.5f), V(0f, 10f), V(640f, 180f));
        var bodyText = Label(body, "", 38f, Ink, TextAlign.Center, bold: false);
        var bar = Node("ProgressBar", root).Place(V(0.5f, 1f), V(0f, -120f), V(600f, 28f), V(0.5f, 1f));
        var slider = bar.GameObject.AddComponent<Slider>();
        // The slider serves only as a progress bar: the player cannot drag it, and it draws no
        // handle.
        slider.Interactable = false;
        slider.ShowHandle = false;
        slider.TrackColor = new Color32(0, 0, 0, 150);
        slider.FillColor = new Color32(255, 214, 96);
        // Sits just above the bar: the bar covers 120 to 148 units from the bottom edge and this
        // label 160 to 200, which leaves a gap of 12.
        var left = Node("Txt-TimeLeft", root).Place(V(0.5f, 1f), V(0f, -160f), V(200f, 40f), V(0.5f, 1f));
        var leftText = Label(left, "", 30f, Color32.White, TextAlign.Center);
        var close = PopupBuilder.Button(root, ReelCloseName, "Close", new Color32(0, 0, 0, 170),
            new ButtonPlace(V(1f, 0f), V(-100f, 70f), V(150f, 64f)));
        root.GameObject.SetActive(false);
        return (root.GameObject, face, titleText, bodyText, slider, leftText, close);
    }

    private static (GameObject, Text, Text, Text, Button) BuildInterstitial(RectTransform canvas)
    {
        var root = Node(InterstitialName, canvas);
        root.Stretch();
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = new Color32(4, 10, 24, 230);
        dim.RaycastTarget = true;
        var card = Node("MainContent", root).Place(V(0.5f, 0.5f), V(0f, 0f), V(620f, 520f));
        Panel(card, new Color32(110, 60, 140, 250), 40f, 4f, PopupBuilder.CardEdge);
        var title = Node("Txt-Title", card).Place(V(0.5f, 0f), V(0f, 60f), V(560f, 80f), V(0.5f, 0f));
        var titleText = Label(title, "", 52f, Color32.White, TextAlign.Center);
        var body = Node("Txt-Body", card).Place(V(0.5f, 0f), V(0f, 170f), V(560f, 160f), V(0.5f, 0f));
        var bodyText = Label(body, "", 34f, Ink, TextAlign.Center, bold: false);
        var wait = Node("Txt-Wait", card).Place(V(0.5f, 1f), V(0f, -70f), V(300f, 50f), V(0.5f, 1f));
        var waitText = Label(wait, "", 32f, Ink, TextAlign.Center);
        // Skip overlaps the place of the wait text, so the two are meant to be shown one after the
        // other.
        var skip = PopupBuilder.Button(card, SkipName, "Skip", PopupBuilder.Go, new ButtonPlace(V(0.5f, 1f), V(0f, -80f), V(260f, 84f)));
        // The button has its own inactive state. Activating the root later shows the card without
        // Skip, until the button itself is activated.
        skip.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return (root.GameObject, titleText, bodyText, waitText, skip);
    }

    private static (GameObject, Text, Button) BuildBanner(RectTransform canvas)
    {
        var strip = Node(BannerName, canvas).Place(V(0.5f, 1f), V(0f, 0f), V(AdPlacements.BannerWidth, AdPlacements.BannerHeight), V(0.5f, 1f));
        var face = strip.GameObject.AddComponent<Image>();
        face.Color = new Color32(242, 186, 52);
        var text = Node("Txt-Banner", strip);
        // Insets the text by 8 units at the sides and 4 above and below, so it stays off the
        // strip's edges.
        text.Stretch(8f, 4f, 8f, 4f);
        var label = Label(text, "", 20f, new Color32(20, 26, 46), TextAlign.Center);
        label.ShadowColor = Color32.Clear;
        // The button sits on the strip itself, so the whole banner is the click area and not just
        // its text.
        var button = strip.GameObject.AddComponent<Button>();
        strip.GameObject.SetActive(false);
        return (strip.GameObject, label, button);
    }
}
