using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Play.Powers;

/// <summary>One entry of the power bar, in power-id order.</summary>
public sealed class PowerBarEntry
{
    public string PowerName { get; set; } = "";
    public Button ButtonPowerUIGamePlay { get; set; } = null!;
    public Text TextPowerCount { get; set; } = null!;
    public Button ButtonPowerIcon { get; set; } = null!;
    public GameObject PowerLockObject { get; set; } = null!;

    /// <summary>The lock over a locked power: it takes the click the dimmed button ignores.</summary>
    public Button ButtonLocked { get; set; } = null!;

    /// <summary>What unlocks the power, shown when its lock is clicked.</summary>
    public string UnlockHint { get; set; } = "";
    public GameObject PowerInUseDiscriptionObject { get; set; } = null!;
}
