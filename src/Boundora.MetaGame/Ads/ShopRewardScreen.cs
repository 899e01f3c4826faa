/*
 * Draws one id from the comma-separated TotalUnlockedPowers preference, shows that power and adds
 * one to its count. SetPowerInfo does all of this and gives a power on each call, so it must run
 * once per reward; the OK button only goes back.
 */
using System.Globalization;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Popups;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Ads;

/// <summary>"ShopRewardScreen": the free power a watched video won, drawn from the unlocked ones and given at once.</summary>
public sealed class ShopRewardScreen : Behaviour
{
    public List<string> PowerImages { get; set; } = new();
    public Image? PowerImage { get; set; }
    public Text? PowerNameText { get; set; }
    public Text? PowerDescText { get; set; }

    public int PowerID { get; private set; }

    public void SetPowerInfo()
    {
        var unlocked = World.Preferences.GetString(PrefKeys.TotalUnlockedPowers).Split(',');
        // Split returns at least one entry, and a single entry is taken without a random draw.
        var pick = unlocked.Length == 1 ? 0 : World.Random.Range(0, unlocked.Length);
        // An entry that is not a number ends here, with nothing shown or given.
        if (!int.TryParse(unlocked[pick], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return;
        PowerID = id;
        var profile = UserProfile.Instance;
        if (profile.GetPowerDetails(id) is not { } power) return;
        if (PowerNameText != null) PowerNameText.Value = "You got " + power.PowerDesc;
        if (PowerDescText != null) PowerDescText.Value = PowerUnlockScreen.Description(id);
        // Ids start at 1, so power 3 uses entry 2; an id past the list keeps the current picture.
        if (PowerImage != null && id <= PowerImages.Count) PowerImage.TextureName = PowerImages[id - 1];
        profile.SetPowerCount(id, profile.GetPowerCount(id) + 1);
    }

    public void OnOkButtonPressed()
    {
        if (InputGate.CanInput) ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
