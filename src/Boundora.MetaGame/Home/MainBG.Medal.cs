using System.Collections;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Routines;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Home;

public sealed partial class MainBG
{
    /// <summary>How fast the medal bar fills, in bar units a second.</summary>
    public const float FillUnitsPerSecond = 100f;

    private static readonly WaitForSeconds FillStep = new(0.001f);

    /// <summary>Medal pictures (texture names) by level modulo 12.</summary>
    public List<string> List_RankImages = new();

    public GameObject? RankObj;
    public Image? Img_UserRank;
    public Text? Txt_CurrentRank;
    public Text? Txt_StartWithScore;
    public Text? Txt_CurrentMedal;

    /// <summary>The medal bar; its full range is 180 units.</summary>
    public Slider? ProgressBar;

    /// <summary>Shown while the bar fills.</summary>
    public GameObject? vfx_RankProgressBar;

    public float partValue;
    public float endValue;
    public float startValue;

    private Routine? _fill;

    /// <summary>Shows the medal level and its progress, and fills the bar up to it.</summary>
    public void UpdateUserRank()
    {
        if (RankObj != null) RankObj.SetActive(true);
        var level = UserProfile.UserRank;
        var current = UserProfile.UserRankCurrentValue;
        var ideal = UserProfile.UserRankIdealValue;
        if (Txt_StartWithScore != null) Txt_StartWithScore.Value = MedalDisplay.StartingScoreText(level);
        if (Txt_CurrentMedal != null) Txt_CurrentMedal.Value = MedalDisplay.LevelText(level);
        if (Txt_CurrentRank != null) Txt_CurrentRank.Value = MedalDisplay.ProgressText(level, current, ideal);
        partValue = MedalDisplay.PartValue(ideal);
        endValue = partValue * current;
        var picture = MedalDisplay.PictureIndex(level);
        if (Img_UserRank != null && picture < List_RankImages.Count) Img_UserRank.TextureName = List_RankImages[picture];
        if (ProgressBar == null) return;

        // After a level-up the bar is past the new target: it starts again from empty.
        startValue = ProgressBar.Value > endValue ? 0f : ProgressBar.Value;
        ProgressBar.Value = startValue;
        _fill?.Stop();
        _fill = null;
        if (GameObject.ActiveInHierarchy) _fill = StartCoroutine(UpdateSliderValue(ProgressBar));
    }

    private IEnumerator UpdateSliderValue(Slider bar)
    {
        if (vfx_RankProgressBar != null) vfx_RankProgressBar.SetActive(true);
        // A target past the bar's end would never be reached: the bar stops at its end.
        var target = Math.Min(endValue, bar.MaxValue);
        while (bar.Value < target)
        {
            // The last step stops on the target, so showing the same progress again does not restart the bar.
            startValue = Math.Min(startValue + FillUnitsPerSecond * World.Time.DeltaTime, target);
            bar.Value = startValue;
            yield return FillStep;
        }
        if (vfx_RankProgressBar != null) vfx_RankProgressBar.SetActive(false);
        _fill = null;
        if (UserProfile.HasInstance && UserProfile.Instance.isMedalRankUpdate)
            StackManager.Instance.SpawnUIScreen(ScreenNames.MedalUpScreen, false, true);
    }

    protected override void OnDisable()
    {
        // Routines stop with the screen; the effect must not be left showing for the next time.
        _fill = null;
        if (vfx_RankProgressBar != null) vfx_RankProgressBar.SetActive(false);
    }
}
