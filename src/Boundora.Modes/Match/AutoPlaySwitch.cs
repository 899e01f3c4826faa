using Boundora.Engine.Scene;

namespace Boundora.Modes.Match;

/// <summary>Whether auto-play is on, and the button that shows it: "Img-Disable" while on, "Img-Enable" while off.</summary>
public sealed class AutoPlaySwitch
{
    public const string OnName = "Img-Disable";
    public const string OffName = "Img-Enable";

    public bool IsOn { get; set; }
    public GameObject? Button { get; set; }

    public void Show()
    {
        if (Button == null) return;
        Button.Transform.Find(OnName)?.GameObject.SetActive(IsOn);
        Button.Transform.Find(OffName)?.GameObject.SetActive(!IsOn);
    }
}
