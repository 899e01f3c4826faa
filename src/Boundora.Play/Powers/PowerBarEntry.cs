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
    public GameObject PowerInUseDiscriptionObject { get; set; } = null!;
}
