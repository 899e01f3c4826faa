using Boundora.Engine.Scene;
using Boundora.Play;

namespace Boundora.Modes.Match;

/// <summary>The eight banners of a credited ball's result, one per result; at most one shows.</summary>
public sealed class ResultBanners
{
    public GameObject? Zero { get; set; }
    public GameObject? One { get; set; }
    public GameObject? Two { get; set; }
    public GameObject? Three { get; set; }
    public GameObject? Four { get; set; }
    public GameObject? Six { get; set; }
    public GameObject? Extra { get; set; }
    public GameObject? Out { get; set; }

    /// <summary>Shows the banner of a result and hides the others; an empty result hides them all.</summary>
    public void Show(string wheelResult)
    {
        Zero?.SetActive(wheelResult == ShotResults.Zero);
        One?.SetActive(wheelResult == ShotResults.One);
        Two?.SetActive(wheelResult == ShotResults.Two);
        Three?.SetActive(wheelResult == ShotResults.Three);
        Four?.SetActive(wheelResult == ShotResults.Four);
        Six?.SetActive(wheelResult == ShotResults.Six);
        Extra?.SetActive(wheelResult == ShotResults.Extra);
        Out?.SetActive(wheelResult == ShotResults.Out);
    }

    public void Hide() => Show("");
}
