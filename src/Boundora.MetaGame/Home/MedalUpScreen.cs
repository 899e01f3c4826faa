using System.Globalization;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

/// <summary>The popup shown once the medal bar has filled after a level was gained.</summary>
public sealed class MedalUpScreen : Behaviour
{
    /// <summary>Medal pictures (texture names) by level modulo 12.</summary>
    public List<string> RankImages { get; set; } = new();

    public Text? MedalRankText { get; set; }
    public Image? MedalRankImage { get; set; }

    protected override void OnEnable()
    {
        var level = UserProfile.UserRank;
        if (UserProfile.HasInstance) UserProfile.Instance.IsMedalRankUpdate = false;
        // The starting score stops growing at the top level, so the text says what a match will start with.
        if (MedalRankText != null)
            MedalRankText.Value = "New starting score : " + MedalDisplay.StartingScore(level).ToString(CultureInfo.InvariantCulture);
        var picture = MedalDisplay.PictureIndex(level);
        if (MedalRankImage != null && picture < RankImages.Count) MedalRankImage.TextureName = RankImages[picture];
    }

    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }
}
