/*
 * Builds the card shown before a match and registers that builder under its screen name. The
 * frame's title and an empty message go to the screen component as fields to fill, and the close
 * cross and both buttons are wired to its handlers.
 */
using Boundora.Engine;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.MetaGame.Home;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>"PlayOptionScreen": the pre-match card of a T20 or an ODI, with Continue.</summary>
public static class PlayOptionPopupBuilder
{
    public const string ContinueButtonName = "Btn-Continue";
    public const string StartsWithButtonName = "Btn-StartsWith";

    public static void Register(ResourceRegistry resources) => resources.RegisterPrefab(ScreenNames.PlayOptionScreen, Build);

    public static GameObject Build(World world)
    {
        var frame = PopupBuilder.Build(world, ScreenNames.PlayOptionScreen, "T20", cardHeight: 620f);
        var screen = frame.Root.GameObject.AddComponent<PlayOptionScreen>();
        screen.TitleText = frame.Title;
        screen.DescriptionText = PopupBuilder.Message(frame.Body, CommonPopups.MessageName, "");
        PopupCloseCross.Build(frame.MainContent).OnClick += screen.OnCloseButtonPressed;
        PopupBuilder.Button(frame.Buttons, ContinueButtonName, "Continue", PopupBuilder.Go, PopupBuilder.RowSlot(0, 1)).OnClick += screen.OnContinueButtonPressed;
        // Sits above Continue: its lower edge is 100 - 42 = 58 above the row's centre and Continue
        // reaches 42, which leaves a gap of 16.
        var headStart = PopupBuilder.Button(frame.Buttons, StartsWithButtonName, "Start with 6 runs", PopupBuilder.Neutral,
            new ButtonPlace(UiFactory.V(0.5f, 0.5f), UiFactory.V(0f, -100f), UiFactory.V(420f, 84f)));
        headStart.OnClick += screen.OnStartsWithButtonClicked;
        screen.StartsWithButton = headStart.GameObject;
        // PopupBuilder.Button names its label node "Text"; if that name changed, this field would
        // silently become null.
        screen.StartsWithText = headStart.GameObject.Transform.Find("Text")?.GameObject.GetComponent<Engine.UI.Text>();
        // Hidden last, so the head start shows only once something switches it on.
        headStart.GameObject.SetActive(false);
        return frame.Root.GameObject;
    }
}
