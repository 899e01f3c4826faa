using Boundora.Content.Art;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Ads;
using Boundora.Shell.Navigation;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

/// <summary>"ShopRewardScreen": the free power a video won, its picture and what it does, and OK.</summary>
public static class ShopRewardPopupBuilder
{
    public const string OkButtonName = "Btn-Ok";

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.ShopRewardScreen, "FREE POWER", cardHeight: 600f);
        var picture = Node("Img-Power", frame.Body).Place(V(0.5f, 0f), V(0f, 20f), V(170f, 170f), V(0.5f, 0f));
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var name = Node("Txt-PowerName", frame.Body).Place(V(0.5f, 0f), V(0f, 210f), V(540f, 56f), V(0.5f, 0f));
        var nameText = Label(name, "", 38f, PopupBuilder.Accent, TextAlign.Center);
        var desc = Node("Txt-PowerDesc", frame.Body).Place(V(0.5f, 0f), V(0f, 276f), V(540f, 48f), V(0.5f, 0f));
        var descText = Label(desc, "", 32f, PopupBuilder.BodyInk, TextAlign.Center, bold: false);

        var screen = frame.Root.GameObject.AddComponent<ShopRewardScreen>();
        screen.PowerImage = image;
        screen.PowerNameText = nameText;
        screen.PowerDescText = descText;
        for (var id = 1; id <= PowerIconArt.PowerCount; id++) screen.PowerImages.Add(WheelArtNames.PowerIcon(id));
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        return frame.Root.GameObject;
    }
}
