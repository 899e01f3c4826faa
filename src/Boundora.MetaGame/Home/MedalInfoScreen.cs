using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

/// <summary>The rank-information popup: what the medal levels are and what they give, with the player's own marked.</summary>
public sealed class MedalInfoScreen : Behaviour
{
    /// <summary>The mark round each level's medal, by level − 1 (levels 1 to 12).</summary>
    public List<GameObject> LevelMarks { get; set; } = new();

    /// <summary>Buys the rest of this medal in the coin shop: shown below the top level while the store is up.</summary>
    public GameObject? BuyButton { get; set; }

    protected override void OnEnable()
    {
        var level = MedalDisplay.StartingScore(UserProfile.UserRank);
        for (var i = 0; i < LevelMarks.Count; i++) LevelMarks[i].SetActive(i == level - 1);
        BuyButton?.SetActive(UserProfile.UserRank < MedalDisplay.MaxLevel && Store.InAppPurchaseController.Instance?.IsInitialized == true);
    }

    public void OnBuyButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.IsBuyMedalPressed = true;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.IsBuyMedalPressed = false;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
