/*
 * Holds the widgets of a single day and switches them together, so a day's look and its
 * clickability change in one call. The daily reward screen picks the arguments by comparing the
 * day with today and checking whether it was collected, then calls Show; nothing here reads the
 * profile.
 */
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.MetaGame.DailyReward;

/// <summary>One day's button of the daily reward screen and the parts its state shows.</summary>
public sealed class DailyRewardDay
{
    public const string BorderName = "Img_Border";
    public const string ParticlesName = "Particles";
    public const string CoinImageName = "Img_Coin";
    public const string TextName = "Text";
    public const string CollectTextName = "Text_Collect";

    public const string Collected = "Collected";
    public const string TapToCollect = "Tap to collect";
    public const string NotYet = "To be collect";

    public const byte DimAlpha = 128;

    public required Button Button { get; init; }
    public required GameObject Border { get; init; }
    public required GameObject Particles { get; init; }
    public required Image CoinImage { get; init; }
    public required Text Text { get; init; }
    public required Text CollectText { get; init; }

    /// <summary>Shows one row of the table of states.</summary>
    public void Show(string label, bool bright, bool interactable, bool? highlight)
    {
        // Null, passed for days before today, hides the border but leaves the particles as they
        // were; true or false sets both.
        if (highlight is { } on)
        {
            Border.SetActive(on);
            Particles.SetActive(on);
        }
        else Border.SetActive(false);
        CollectText.Value = label;
        var alpha = bright ? (byte)255 : DimAlpha;
        // Only alpha changes, so each part keeps its own tint.
        CoinImage.Color = CoinImage.Color.WithAlpha(alpha);
        Text.Color = Text.Color.WithAlpha(alpha);
        CollectText.Color = CollectText.Color.WithAlpha(alpha);
        Button.Interactable = interactable;
    }
}
