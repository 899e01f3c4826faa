using System.Collections;
using System.Numerics;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Engine.Rendering;
using Boundora.Engine.Routines;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Ads;
using Boundora.Play;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;

namespace Boundora.Modes.Match;

/// <summary>The match screen: sets the match up when it opens and brings the six panels in one by one.</summary>
public sealed class MatchScreen : Behaviour
{
    public const string SoundOnName = "Img-On";
    public const string SoundOffName = "Img-Off";
    public const float PanelIntervalSeconds = 0.4f;

    private static readonly WaitForSeconds PanelInterval = new(PanelIntervalSeconds);

    /// <summary>The player's panel comes in at one of the first this many places.</summary>
    public const int OwnPanelPlaces = 3;

    // Room for the ad banner: the panels move up and shrink a little, the strip rises.
    public static readonly Vector2 PanelsShiftWithAds = new(-5f, -20f);
    public static readonly Vector2 PanelsShiftWithoutAds = new(-5f, 0f);
    public static readonly Vector3 PanelsScaleWithAds = new(0.94f, 0.97f, 1f);
    public const float StripLiftWithAds = 39f;

    /// <summary>The six panels, the player's and the opponents'.</summary>
    public RectTransform? PlayersParent { get; set; }

    /// <summary>The player's last-six strip.</summary>
    public RectTransform? LowerBallParent { get; set; }

    public GameObject? SoundToggleButton { get; set; }

    /// <summary>The format's badge in the score card.</summary>
    public Text? FormatText { get; set; }

    /// <summary>The panels in the order they were brought in.</summary>
    public List<GameObject> ListOfPlayers { get; set; } = new();

    /// <summary>The wheel's interface, shown while the match screen is.</summary>
    public GameObject? PlayHud { get; set; }

    /// <summary>The little figure on the player's own panel: it wears the batting side's kit.</summary>
    public RaceFigure? MyFigure { get; set; }

    /// <summary>A team's skin tone by its code, from the art that painted the figures.</summary>
    public Func<string, Color32> SkinTone { get; set; } = _ => Color32.White;

    /// <summary>The music's volume before the match lowered it, given back when the match screen closes.</summary>
    private float? _musicVolume;

    /// <summary>Where the layout puts the panels and the strip with no banner to make room for.</summary>
    public Vector2 PlayersParentHome { get; set; }
    public Vector2 LowerBallHome { get; set; }

    private Routine? _bringingIn;

    protected override void OnEnable()
    {
        var controller = MatchController.Instance;
        if (controller == null)
        {
            World.Log.Warning("The match screen opened with no match controller; no match was set up.");
            return;
        }
        controller.PowerUseInCurrentGame = 0;
        controller.Clock.ClockObject?.SetActive(false);
        AdServices.Current?.RequestBanner();
        if (AudioManager.Instance is { } music)
        {
            _musicVolume ??= music.MusicVolume;
            music.DecreaseBGSoundVolume();
        }
        ScreenStack.Instance.IsBackAccepted = false;
        DeliveryCycle.Instance?.LoadingScreen?.SetActive(true);
        PlayHud?.SetActive(true);
        controller.SetBotProbabilityOnStart();
        if (PlayersParent != null)
            foreach (var child in PlayersParent.Children) child.GameObject.SetActive(false);
        controller.InitializeIOGame();
        ShowSoundButton();
        ApplyLayout(World.Preferences.GetInt(PrefKeys.RemovedAd) != 0);
        var format = MatchFormat.Of(UserProfile.Instance.PlayOptionSelected);
        if (format?.OpeningClockText is { } clock && controller.Clock.ClockText != null) controller.Clock.ClockText.Value = clock;
        if (FormatText != null) FormatText.Value = format?.Badge ?? "";
    }

    protected override void OnDisable()
    {
        _bringingIn = null;
        // Also reached while the world is torn down, when no profile should be made afresh.
        if (UserProfile.HasInstance) UserProfile.Instance.ResetAllModes();
        MatchController.Instance?.StopMatch();
        // The banner belongs to the match screen's foot; over the home screen it would cover the play buttons.
        AdServices.Current?.RemoveBanner();
        // The music was lowered for the match; left low, it would stay low for the rest of the session.
        if (AudioManager.Instance is { } audio && _musicVolume is { } volume) audio.MusicVolume = volume;
        _musicVolume = null;
        PlayHud?.SetActive(false);
    }

    /// <summary>Called by the controller once the players are named: the panels come in, then play starts.</summary>
    public void StartLoadingPlayers()
    {
        ListOfPlayers.Clear();
        _bringingIn?.Stop();
        _bringingIn = StartCoroutine(BringInPlayers());
    }

    /// <summary>The sound button, when input is allowed.</summary>
    public void OnSoundToggleButtonClicked(Transform t)
    {
        if (!InputGate.CanInput) return;
        AudioManager.Instance?.ButtonToggleSound(t);
    }

    /// <summary>Lays the panels and the strip out for a banner at the bottom, or for none.</summary>
    public void ApplyLayout(bool adsRemoved)
    {
        if (PlayersParent != null)
        {
            PlayersParent.AnchoredPosition = PlayersParentHome + (adsRemoved ? PanelsShiftWithoutAds : PanelsShiftWithAds);
            PlayersParent.LocalScale = adsRemoved ? Vector3.One : PanelsScaleWithAds;
        }
        if (LowerBallParent != null)
            LowerBallParent.AnchoredPosition = LowerBallHome - new Vector2(0f, adsRemoved ? 0f : StripLiftWithAds);
    }

    private void ShowSoundButton()
    {
        if (SoundToggleButton == null) return;
        var on = World.Preferences.GetInt(PrefKeys.PrefsSoundStatus) == 1;
        SoundToggleButton.Transform.Find(SoundOnName)?.GameObject.SetActive(on);
        SoundToggleButton.Transform.Find(SoundOffName)?.GameObject.SetActive(!on);
    }

    /// <summary>One panel every 0.4 s, the player's at a random one of the first three places; play starts 0.4 s after the last.</summary>
    private IEnumerator BringInPlayers()
    {
        var controller = MatchController.Instance!;
        var players = controller.Racers;
        var own = World.Random.Range(0, OwnPanelPlaces);
        var nextOpponent = 1;
        for (var place = 0; place < players.Count; place++)
        {
            var record = place == own || nextOpponent >= players.Count ? players[0] : players[nextOpponent++];
            if (record.PlayerObj is { } panel)
            {
                if (panel.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, place * controller.Ranking.RowSpacing);
                panel.SetActive(true);
                ListOfPlayers.Add(panel);
                if (record == players[0])
                {
                    ShowOwnFlag(controller);
                    DressOwnFigure();
                }
                else panel.GetComponent<OpponentRacer>()?.SetupTeamDress(ProfileLabel.TeamPart(record.PlayerName));
            }
            yield return PanelInterval;
        }
        _bringingIn = null;
        controller.StartGamePlay();
    }

    private void DressOwnFigure()
    {
        if (MyFigure == null || BallInPlay.Instance is not { } gm || gm.DressMaterials.Count <= BallInPlay.BattingSide) return;
        MyFigure.Wear(gm.DressMaterials[BallInPlay.BattingSide]);
        MyFigure.ShowSkin(SkinTone(ProfileLabel.TeamPart(UserProfile.Instance.PlayerName)));
    }

    /// <summary>The flag of the player's team code; a code without a flag leaves the picture as it was.</summary>
    private static void ShowOwnFlag(MatchController controller)
    {
        if (controller.MyPlayerTeamFlagImage is not { } image) return;
        var code = ProfileLabel.TeamPart(UserProfile.Instance.PlayerName);
        foreach (var flag in controller.TeamFlagImages)
        {
            if (flag.TeamName != code) continue;
            image.TextureName = flag.TeamFlagImage;
            return;
        }
    }
}
