using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Play.Powers;

/// <summary>One entry of the power bar, in power-id order.</summary>
public sealed class GamePlayPowerUI
{
    public string powerName = "";
    public Button button_PowerUI_GamePlay = null!;
    public Text text_PowerCount = null!;
    public Button button_PowerIcon = null!;
    public GameObject obj_PowerLock = null!;
    public GameObject obj_Power_InUseDiscription = null!;
}
