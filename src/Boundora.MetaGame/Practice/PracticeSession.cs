using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Randomness;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Play.Powers;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Practice;

/// <summary>
/// Batting outside a match: the home screen's "Practice" entry hands over to the delivery cycle, which offers ball after
/// ball until the player goes back home. Results still count towards the lifetime totals.
/// </summary>
public sealed class PracticeSession : Behaviour, IHomeActivity
{
    public const string PracticeButtonName = "Btn-Practice";
    public const string HomeButtonName = "Btn-PracticeHome";

    /// <summary>How many of each power a practice session lends when trying powers is switched on.</summary>
    public const int TrialPowersEach = 3;

    /// <summary>Shown on the home screen only: the banner and the home buttons.</summary>
    public GameObject[] HomeOnly { get; set; } = Array.Empty<GameObject>();

    /// <summary>Shown while practising only: the practice bar and the batting controls.</summary>
    public GameObject[] PracticeOnly { get; set; } = Array.Empty<GameObject>();

    public Text ScoreText { get; set; } = null!;

    /// <summary>The match's banners: each credited ball's result shows until the next ball is offered.</summary>
    public ResultBanners Banners { get; set; } = new();

    public bool IsPractising { get; private set; }
    public int Runs { get; private set; }
    public int Balls { get; private set; }
    public int Wickets { get; private set; }

    private DeliveryCycle? _subscribed;
    // Made once: a method group handed to Invoke would allocate with every ball.
    private readonly KeptCall _hideBanner;

    public PracticeSession() => _hideBanner = new(HideBanner);

    /// <summary>The practice session of the current world; the back rule hands it the back key while it bats.</summary>
    public static PracticeSession? Current => WorldInstance<PracticeSession>.Current;

    protected override void Awake()
    {
        if (!WorldInstance<PracticeSession>.Claim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => WorldInstance<PracticeSession>.Release(this);

    protected override void OnEnable()
    {
        _subscribed = DeliveryCycle.Instance;
        if (_subscribed != null) _subscribed.ResultCredited += OnResultCredited;
    }

    protected override void OnDisable()
    {
        if (_subscribed != null) _subscribed.ResultCredited -= OnResultCredited;
        _subscribed = null;
    }

    /// <summary>The home screen's "Practice" button.</summary>
    public void ButtonPractice()
    {
        if (IsPractising || !InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        IsPractising = true;
        Runs = Balls = Wickets = 0;
        ShowScore();
        DressTeams();
        if (GameContext.Options.PracticeTrialPowers) BallInPlay.Instance!.PowerStock = new TrialPowerStock(TrialPowersEach);
        Show(HomeOnly, false);
        Show(PracticeOnly, true);
        DeliveryCycle.Instance!.OnNextButtonPressed();
    }

    /// <summary>The practice bar's home button, and the back key while practising (through the back rule).</summary>
    public void ButtonHome()
    {
        if (!IsPractising || !InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        Leave();
    }

    private void Leave()
    {
        IsPractising = false;
        HideBanner();
        BallInPlay.Instance!.PowerStock = ProfilePowerStock.Instance;
        DeliveryCycle.Instance!.StopDeliveries();
        Show(PracticeOnly, false);
        Show(HomeOnly, true);
    }

    /// <summary>The player bats in his own team's kit against a side drawn from the others.</summary>
    private void DressTeams()
    {
        var profile = UserProfile.Instance;
        profile.MyTeam = profile.PlayerSelectedTeam;
        var others = profile.TeamCodes.FindAll(team => team != profile.MyTeam);
        if (others.Count > 0) profile.OppTeam = others[World.Random.Range(0, others.Count)];
        BallInPlay.Instance!.SetupTeamDress();
    }

    private static void Show(GameObject[] objects, bool shown)
    {
        foreach (var obj in objects) obj.SetActive(shown);
    }

    private void OnResultCredited(string result, int runs)
    {
        if (!IsPractising) return;
        // A wide or no-ball is not a ball of the over.
        if (result != ShotResults.Extra) Balls++;
        Runs += runs;
        if (result == ShotResults.Out) Wickets++;
        ShowScore();
        Banners.Show(result);
        CancelInvoke(nameof(HideBanner));
        Invoke(_hideBanner, DeliveryCycle.NextBallDelaySeconds);
    }

    private void HideBanner()
    {
        CancelInvoke(nameof(HideBanner));
        Banners.Hide();
    }

    private void ShowScore() =>
        ScoreText.SetChars(new TextLine(stackalloc char[MatchRules.LineRoom]).Append(Runs).Append("/").Append(Wickets)
            .Append("  ·  ").Append(Balls).Append(Balls == 1 ? " ball" : " balls").Written);
}
