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

public sealed partial class HomeScreen
{
    /// <summary>How fast the medal bar fills, in bar units a second.</summary>
    public const float FillUnitsPerSecond = 100f;

    private static readonly WaitForSeconds FillStep = new(0.001f);

    /// <summary>Medal pictures (texture names) by level modulo 12.</summary>
    public List<string> RankImages { get; set; } = new();

    public GameObject? RankObj { get; set; }
    public Image? UserRankImage { get; set; }
    public Text? CurrentRankText { get; set; }
    public Text? StartWithScoreText { get; set; }
    public Text? CurrentMedalText { get; set; }

    /// <summary>The medal bar; its full range is 180 units.</summary>
    public Slider? ProgressBar { get; set; }

    /// <summary>Shown while the bar fills.</summary>
    public GameObject? VfxRankProgressBar { get; set; }

    public float PartValue { get; set; }
    public float EndValue { get; set; }
    public float StartValue { get; set; }

    private Routine? _fill;

    /// <summary>Shows the medal level and its progress, and fills the bar up to it.</summary>
    public void UpdateUserRank()
    {
        if (RankObj != null) RankObj.SetActive(true);
        var level = UserProfile.UserRank;
        var current = UserProfile.UserRankCurrentValue;
        var ideal = UserProfile.UserRankIdealValue;
        if (StartWithScoreText != null) StartWithScoreText.Value = MedalDisplay.StartingScoreText(level);
        if (CurrentMedalText != null) CurrentMedalText.Value = MedalDisplay.LevelText(level);
        if (CurrentRankText != null) CurrentRankText.Value = MedalDisplay.ProgressText(level, current, ideal);
        PartValue = MedalDisplay.PartValue(ideal);
        EndValue = PartValue * current;
        var picture = MedalDisplay.PictureIndex(level);
        if (UserRankImage != null && picture < RankImages.Count) UserRankImage.TextureName = RankImages[picture];
        if (ProgressBar != null) FillBar(ProgressBar);
        CheckForStoreAlert();
    }

    private void FillBar(Slider bar)
    {
        // After a level-up the bar is past the new target: it starts again from empty.
        StartValue = bar.Value > EndValue ? 0f : bar.Value;
        bar.Value = StartValue;
        _fill?.Stop();
        _fill = null;
        if (GameObject.ActiveInHierarchy) _fill = StartCoroutine(UpdateSliderValue(bar));
    }

    private IEnumerator UpdateSliderValue(Slider bar)
    {
        if (VfxRankProgressBar != null) VfxRankProgressBar.SetActive(true);
        // A target past the bar's end would never be reached: the bar stops at its end.
        var target = Math.Min(EndValue, bar.MaxValue);
        while (bar.Value < target)
        {
            // The last step stops on the target, so showing the same progress again does not restart the bar.
            StartValue = Math.Min(StartValue + FillUnitsPerSecond * World.Time.DeltaTime, target);
            bar.Value = StartValue;
            yield return FillStep;
        }
        if (VfxRankProgressBar != null) VfxRankProgressBar.SetActive(false);
        _fill = null;
        if (UserProfile.HasInstance && UserProfile.Instance.IsMedalRankUpdate)
            ScreenStack.Instance.SpawnUIScreen(ScreenNames.MedalUpScreen, false, true);
    }

    protected override void OnDisable()
    {
        // Routines stop with the screen; the effect must not be left showing for the next time.
        _fill = null;
        if (VfxRankProgressBar != null) VfxRankProgressBar.SetActive(false);
    }
}
