using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Popups;

/// <summary>The popup of a power the home screen's check has just unlocked.</summary>
public sealed class PowerUnlockScreen : Behaviour
{
    /// <summary>What each power does, by id − 1.</summary>
    private static readonly string[] Descriptions =
    [
        "Slows down the wheel",
        "Best out of 3",
        "Wheel gets lucky",
        "Hit a 4 or 6",
        "2x the shot",
    ];

    /// <summary>Short names for the popup's title, by id − 1: the description already says what a power does.</summary>
    private static readonly string[] Names = ["Slow Spin", "Three Arrows", "Lucky Wheel", "4 or 6", "Double Runs"];

    /// <summary>Power pictures (texture names) by id − 1.</summary>
    public List<string> PowerImages { get; set; } = new();

    public Image? PowerImage { get; set; }
    public Text? PowerNameText { get; set; }
    public Text? PowerDescText { get; set; }

    /// <summary>Set by the home screen before <see cref="SetPowerInfo"/>.</summary>
    public int PowerID { get; set; }

    /// <summary>The description of a power, or empty for an id without one.</summary>
    public static string Description(int powerId) => powerId >= 1 && powerId <= Descriptions.Length ? Descriptions[powerId - 1] : "";

    /// <summary>A power's short name; an id without one keeps the name its record gives.</summary>
    public static string ShortName(int powerId, string recordName) => powerId >= 1 && powerId <= Names.Length ? Names[powerId - 1] : recordName;

    /// <summary>Unlocks <see cref="PowerID"/> and shows it.</summary>
    public void SetPowerInfo()
    {
        var profile = UserProfile.Instance;
        profile.UnlockPower(PowerID);
        if (profile.GetPowerDetails(PowerID) is not { } power) return;
        if (PowerNameText != null) PowerNameText.Value = ShortName(PowerID, power.PowerDesc) + " Unlocked";
        if (PowerDescText != null) PowerDescText.Value = Description(PowerID);
        if (PowerImage != null && PowerID >= 1 && PowerID <= PowerImages.Count) PowerImage.TextureName = PowerImages[PowerID - 1];
    }

    /// <summary>Closing runs the home screen's power check again.</summary>
    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
