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
    public List<string> List_RankImages = new();

    public Text? txt_MedalRank;
    public Image? Img_MedalRank;

    protected override void OnEnable()
    {
        var level = UserProfile.UserRank;
        if (UserProfile.HasInstance) UserProfile.Instance.isMedalRankUpdate = false;
        // The starting score stops growing at the top level, so the text says what a match will start with.
        if (txt_MedalRank != null)
            txt_MedalRank.Value = "New starting score : " + MedalDisplay.StartingScore(level).ToString(CultureInfo.InvariantCulture);
        var picture = MedalDisplay.PictureIndex(level);
        if (Img_MedalRank != null && picture < List_RankImages.Count) Img_MedalRank.TextureName = List_RankImages[picture];
    }

    public void OnOkButtonPressed()
    {
        if (!InputController.canInput) return;
        StackManager.Instance.OnBackButtonPressed(false);
    }
}
