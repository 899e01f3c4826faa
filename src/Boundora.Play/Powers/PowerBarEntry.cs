using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Play.Powers;

/// <summary>One entry of the power bar, in power-id order.</summary>
public sealed class PowerBarEntry
{
    public string PowerName = "";
    public Button ButtonPowerUIGamePlay = null!;
    public Text TextPowerCount = null!;
    public Button ButtonPowerIcon = null!;
    public GameObject PowerLockObject = null!;
    public GameObject PowerInUseDiscriptionObject = null!;
}
