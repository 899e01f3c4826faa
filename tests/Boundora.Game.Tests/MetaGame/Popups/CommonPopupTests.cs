using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Services;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Game.Tests.Shell.Stack;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;

namespace Boundora.Game.Tests.MetaGame.Popups;

public sealed class CommonPopupTests : IDisposable
{
    private readonly ScreenSession _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Returns whether the click was taken. No frame is run, so a caller that expects a delayed
    /// effect must tick afterwards.
    /// </summary>
    private bool Click(string path) => UiQuery.Click(_s.World, "UICanvas/" + path);

    [Fact]
    public void Yes_on_the_quit_dialog_asks_the_host_to_quit_even_while_input_is_held()
    {
        _s.PressBackKey();
        // Input is held here on purpose: unlike OK on the ordinary popups, Yes must still work.
        InputGate.IsLoading = true;

        Assert.True(Click(ScreenNames.QuitGameScreen + "/MainContent/Buttons/" + CommonPopups.YesButtonName));

        Assert.True(((RecordingAppLifetime)GameContext.Options.App).QuitRequested);
        Assert.Equal(2, _s.ButtonSounds);
    }

    [Theory]
    [InlineData("Buttons/" + CommonPopups.NoButtonName)]
    [InlineData(CommonPopups.CloseButtonName)]
    public void No_and_close_on_the_quit_dialog_hide_it_and_leave_the_home_screen(string button)
    {
        _s.PressBackKey();
        var dialog = _s.Top!;

        Assert.True(Click(ScreenNames.QuitGameScreen + "/MainContent/" + button));

        // This dialog is switched off rather than destroyed, so the check is on its active state.
        Assert.False(dialog.ActiveSelf);
        Assert.Same(_s.Home, _s.Top);
        Assert.False(((RecordingAppLifetime)GameContext.Options.App).QuitRequested);
    }

    [Theory]
    [InlineData(ScreenNames.NoCoinScreen)]
    [InlineData(ScreenNames.NoInternetAvailable)]
    [InlineData(ScreenNames.CommonPopup)]
    public void Ok_closes_a_popup_only_while_input_is_allowed(string name)
    {
        var popup = _s.Open(name);
        var ok = name + "/MainContent/Buttons/" + CommonPopups.OkButtonName;

        InputGate.IsLoading = true;
        Click(ok);
        // The frame gives a delayed close time to happen, so a popup still on top shows that the
        // click was ignored and not merely late.
        _s.Session.Tick();
        Assert.Same(popup, _s.Top);

        InputGate.IsLoading = false;
        Click(ok);
        _s.Session.Tick();
        Assert.True(popup.IsDestroyed);
        Assert.Same(_s.Home, _s.Top);
    }

    [Fact]
    public void Buy_on_the_not_enough_coins_popup_opens_the_purchases_only_once_the_popup_is_gone()
    {
        _s.StandIn(ScreenNames.IAPScreen);
        var popup = _s.Open(ScreenNames.NoCoinScreen);
        Assert.False(UiQuery.Find(_s.World, "UICanvas/NoCoinScreen/MainContent/Buttons/" + CommonPopups.BuyButtonName)!.ActiveSelf);

        // The button is inactive on this popup, so the handler is called directly instead of
        // through a click.
        popup.GetComponent<NotEnoughCoinsScreen>()!.OnBuyButtonPressed();
        // The popup has already left the stack, but the purchases are not open yet. They appear in
        // the next frame, together with the popup's destruction.
        Assert.Same(_s.Home, _s.Top);

        _s.Session.Tick();
        Assert.True(popup.IsDestroyed);
        Assert.Equal(ScreenNames.IAPScreen, _s.TopName);
    }

    [Fact]
    public void The_update_screen_opens_the_store_page_and_cannot_be_left()
    {
        _s.Open(ScreenNames.ForceUpdateScreen);

        Assert.True(Click(ScreenNames.ForceUpdateScreen + "/MainContent/Buttons/" + CommonPopups.UpdateButtonName));
        // The back key must do nothing here: the update screen stays on top even after its button
        // has been used.
        _s.PressBackKey();

        Assert.Equal([GameContext.Options.StorePageUrl], ((RecordingUrlOpener)GameContext.Options.UrlOpener).Opened);
        Assert.Equal(ScreenNames.ForceUpdateScreen, _s.TopName);
    }

    [Fact]
    public void Show_message_opens_the_common_popup_in_front_with_its_title_and_text()
    {
        // Another popup is opened first, so that being in front means something.
        _s.Open(ScreenNames.NoInternetAvailable);

        _s.Stack.ShowMessage("Heads up", "Something to say");

        var popup = _s.Top!;
        Assert.Equal(ScreenNames.CommonPopup, popup.Name);
        // The last child of a parent is drawn over its siblings, hence the highest index.
        Assert.Equal(popup.Transform.Parent!.ChildCount - 1, popup.Transform.GetSiblingIndex());
        var script = popup.GetComponent<MessagePopup>()!;
        Assert.Equal("Heads up", script.HeaderText!.Value);
        Assert.Equal("Something to say", script.CommonText!.Value);
    }

    [Theory]
    [InlineData(ScreenNames.NoCoinScreen, ScreenStack.SetBackDepth)]
    [InlineData(ScreenNames.NoInternetAvailable, 0f)]
    public void Packaged_screens_open_stretched_past_the_canvas_and_the_coin_popup_set_back(string name, float depth)
    {
        var popup = _s.Open(name);

        Assert.Same(_s.Canvas, popup.Transform.Parent);
        Assert.Equal(depth, popup.Transform.LocalPosition.Z);
        var bounds = popup.RectTransform!.CanvasBounds;
        // The popup runs from -10 to 730 across the canvas, compared to three decimals.
        Assert.Equal(-10f, bounds.X, 3);
        Assert.Equal(740f, bounds.Width, 3);
    }

    [Fact]
    public void Objects_from_resources_take_their_last_name_and_are_not_made_twice_unless_asked()
    {
        // The made object carries a different name on purpose, to show that the spawner renames it
        // to the last part of the path.
        _s.World.Resources.RegisterPrefab("Effects/Sparkle", w => new GameObject("Sparkle(Clone)", w));

        var first = _s.Stack.SpawnObjectFromResources("Effects/Sparkle", false);
        var duplicate = _s.Stack.SpawnObjectFromResources("Effects/Sparkle", false);
        var second = _s.Stack.SpawnObjectFromResources("Effects/Sparkle", true);

        Assert.Equal("Sparkle", first!.Name);
        // With the flag false, an existing object of that name means nothing is made and null
        // comes back. With true a second one is made.
        Assert.Null(duplicate);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // Spawned objects have no parent and stay off the window stack, so back handling does not
        // meet them.
        Assert.Null(first.Transform.Parent);
        Assert.DoesNotContain(first, _s.Stack.GameWindowStack);
    }

    [Fact]
    public void The_world_cup_text_is_not_packaged_so_it_reads_as_nothing_and_says_so()
    {
        // A missing resource gives null instead of throwing, and the log names the resource.
        Assert.Null(_s.Stack.GetWorldCupJson());
        Assert.True(_s.Log.Contains(ScreenStack.WorldCupJsonResource));
    }
}
