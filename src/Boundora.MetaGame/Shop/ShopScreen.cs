using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Shell.Effects;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Shop;

/// <summary>
/// "ShopScreen": five tabs (T-shirts, track trousers, bats, accessories, powers) of items two a row, and the player's
/// figure in the chosen kit above them. It opens on the tab of the latest unlock, scrolled to it, or on the powers.
/// </summary>
public sealed partial class ShopScreen : Behaviour
{
    public const string ScrollPanelName = "ScrollPanel";
    public const string ScrollContentPath = "ScrollPanel/ScrollContent";
    public const string AlertBadgeName = "AlertParent";

    /// <summary>The face of the open tab's button and of the others.</summary>
    public Color32 EnabledTabColor { get; set; }
    public Color32 DisabledTabColor { get; set; }

    /// <summary>The tab buttons by tab id − 1, each with its alert badge.</summary>
    public List<Button> TabButtons { get; set; } = new();

    /// <summary>The panels by tab id − 1: T-shirts, track trousers, bats, accessories, powers.</summary>
    public List<GameObject> Panels { get; set; } = new();

    /// <summary>The category and id of the latest unlock, read as the screen opens; 0 when there is none.</summary>
    public int TabId { get; set; }
    public int ItemId { get; set; }

    /// <summary>The tab showing now.</summary>
    public int OpenTab { get; private set; }

    public ShopModel? Model { get; set; }

    /// <summary>The rising "Already Selected!" message.</summary>
    public RisingMessage? Message { get; set; }

    /// <summary>The owned ids of each kit category by tab id − 1, as last read from UserData.</summary>
    public List<HashSet<int>> OwnedLists { get; } = [[], [], [], []];

    private CanvasGroup? _homeGroup;
    private float _homeAlpha = 1f;

    protected override void OnEnable()
    {
        var prefs = World.Preferences;
        TabId = prefs.GetInt(PrefKeys.LastUnlockedItem);
        ItemId = prefs.GetInt(PrefKeys.LastUnlockedItemID);
        HideTabBadges();
        Home()?.HideStoreAlert();
        ToggleShopPanelButton(TabId == 0 ? ShopCatalog.PowerTab : TabId);
        Model?.Show();
        HideHome();
        OfferFreePowerVideo();
    }

    protected override void OnDisable()
    {
        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.LastUnlockedItem, 0);
        prefs.SetInt(PrefKeys.LastUnlockedItemID, 0);
        Model?.Hide();
        ShowHome();
    }

    /// <summary>A tab button: 1 to 4 the kit, anything else the powers.</summary>
    public void ToggleShopPanelButton(int id)
    {
        if (ShopCatalog.Kit(id) is null) id = ShopCatalog.PowerTab;
        OpenTab = id;
        World.Log.Info("Shop tab shown: " + TabName(id));
        HideTabBadges();
        for (var i = 0; i < TabButtons.Count; i++)
            if (TabButtons[i].GameObject.GetComponent<Image>() is { } face) face.Color = i == id - 1 ? EnabledTabColor : DisabledTabColor;
        for (var i = 0; i < Panels.Count; i++) Panels[i].SetActive(i == id - 1);
        var scroll = Scroll(id);
        if (scroll != null) scroll.ScrollOffset = System.Numerics.Vector2.Zero;
        if (ShopCatalog.Kit(id) is not { } tab)
        {
            FillPowerPanel();
            return;
        }
        FillKitPanel(tab);
        // Two items a row: the row of the new item comes into view.
        if (scroll != null && id == TabId && ItemId >= 3)
            scroll.ScrollOffset = new System.Numerics.Vector2(0f, ShopCatalog.RowOffset(tab, ItemId));
    }

    /// <summary>The back button, when input is allowed.</summary>
    public void OnBackButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    /// <summary>The scroll area of a tab's panel.</summary>
    public ScrollArea? Scroll(int tabId) =>
        tabId >= 1 && tabId <= Panels.Count ? Panels[tabId - 1].Transform.Find(ScrollPanelName)?.GameObject.GetComponent<ScrollArea>() : null;

    /// <summary>The item objects of a tab's panel, item id i at position i − 1.</summary>
    public Transform? Items(int tabId) => tabId >= 1 && tabId <= Panels.Count ? Panels[tabId - 1].Transform.Find(ScrollContentPath) : null;

    private static string TabName(int id) => ShopCatalog.Kit(id)?.Name ?? "Powers";

    private void HideTabBadges()
    {
        foreach (var button in TabButtons) button.Transform.Find(AlertBadgeName)?.GameObject.SetActive(false);
    }

    private static HomeScreen? Home() => UserProfile.HasInstance ? UserProfile.Instance.HomeScreen?.GetComponent<HomeScreen>() : null;

    // The figure's stage is drawn behind the interface: the home screen under the shop would show through its window.
    private void HideHome()
    {
        if (UserProfile.Instance.HomeScreen is not { } home) return;
        _homeGroup = home.GetComponent<CanvasGroup>() ?? home.AddComponent<CanvasGroup>();
        _homeAlpha = _homeGroup.Alpha;
        _homeGroup.Alpha = 0f;
    }

    private void ShowHome()
    {
        if (_homeGroup == null) return;
        _homeGroup.Alpha = _homeAlpha;
        _homeGroup = null;
    }
}
