/*
 * Builds the free-power popup from the shared power card, gives the card's picture and texts to a
 * ShopRewardScreen on its root, and adds OK.
 */
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.MetaGame.Ads;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>"ShopRewardScreen": the free power a video won, its picture and what it does, and OK.</summary>
public static class ShopRewardPopupBuilder
{
    public const string OkButtonName = "Btn-Ok";

    public static GameObject Build(World world)
    {
        var card = PowerCardBuilder.Build(world, ScreenNames.ShopRewardScreen, "FREE POWER");
        var frame = card.Frame;
        var screen = frame.Root.GameObject.AddComponent<ShopRewardScreen>();
        screen.PowerImage = card.Picture;
        screen.PowerNameText = card.Name;
        screen.PowerDescText = card.Description;
        // Build is not told which power was won, so the component gets the whole set of pictures
        // to choose from.
        screen.PowerImages.AddRange(PowerCard.PowerPictures());
        PopupBuilder.Button(frame.Buttons, OkButtonName, "OK", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnOkButtonPressed;
        return frame.Root.GameObject;
    }
}
