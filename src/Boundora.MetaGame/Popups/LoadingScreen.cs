using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.MetaGame.Popups;

/// <summary>The loading overlay: in front of everything while it shows, with dots that count up and start again.</summary>
public sealed class LoadingScreen : Behaviour
{
    public const float DotSeconds = 0.5f;

    private static readonly string[] DotCycle = ["", ".", "..", "..."];

    public Text? DotText { get; set; }

    protected override void OnEnable()
    {
        Transform.SetAsLastSibling();
        CancelInvoke(nameof(AdvanceDots));
        InvokeRepeating(AdvanceDots, DotSeconds, DotSeconds);
    }

    // Delayed calls outlive a disable, so the cycle is stopped by hand.
    protected override void OnDisable() => CancelInvoke(nameof(AdvanceDots));

    /// <summary>The text after <paramref name="dots"/> in the cycle; a text outside the cycle stays as it is.</summary>
    public static string NextDots(string dots)
    {
        var at = Array.IndexOf(DotCycle, dots);
        return at < 0 ? dots : DotCycle[(at + 1) % DotCycle.Length];
    }

    private void AdvanceDots()
    {
        if (DotText != null) DotText.Value = NextDots(DotText.Value);
    }
}
