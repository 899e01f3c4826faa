using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.UI;

namespace Boundora.Play.Powers;

/// <summary>A short line by the power bar, answering a click on a locked power with what unlocks it.</summary>
public sealed class LockedPowerHint : Behaviour
{
    public const float ShownSeconds = 2.5f;

    /// <summary>The line's panel; the hint itself stays active so its delayed hide can run.</summary>
    public GameObject Panel { get; set; } = null!;

    public Text HintText { get; set; } = null!;

    private readonly KeptCall _hide;

    public LockedPowerHint() => _hide = new(Hide);

    public void Show(string text)
    {
        HintText.Value = text;
        Panel.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(_hide, ShownSeconds);
    }

    private void Hide() => Panel.SetActive(false);
}
