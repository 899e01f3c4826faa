using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Shell.Effects;

/// <summary>
/// The coins of a reward popup flying into the top bar's balance, which counts up as they leave and ends on the
/// exact total when the popup closes. Put it on the popup's root with a <see cref="CoinFly"/> whose
/// <see cref="CoinFly.From"/> is the popup's own coin.
/// </summary>
/// <remarks>
/// The popup pays the reward first, in one write (so a crash mid-flight neither loses nor repeats it), then calls
/// <see cref="Begin"/> with the balance from before the payment. While the coins fly, the top bar's coin panel is
/// lifted above the popup; hiding or destroying the popup puts it back and sets the balance to the old one plus
/// the reward.
/// </remarks>
public sealed class RewardCoinCounter : Behaviour
{
    public const int LiftedPanelOrder = 1;
    public const int CoinsOrder = 2;

    private int _startBalance;
    private int _reward;
    private int _added;
    private int _step;
    private Canvas? _panelCanvas;
    private Action<int>? _launched;
    private CountPlan _plan;
    private int _stepsTaken;
    private double _nextStepAt;

    public CoinFly? Coins { get; set; }

    /// <summary>The top bar's coin panel, lifted while the coins fly.</summary>
    public RectTransform? CoinPanel { get; set; }

    /// <summary>Where the coins land: the coin of <see cref="CoinPanel"/>.</summary>
    public RectTransform? CoinTarget { get; set; }

    public bool IsCounting { get; private set; }

    /// <summary>The balance the player ends with.</summary>
    public int EndBalance => _startBalance + _reward;

    /// <summary>Coins counted so far into the shown balance.</summary>
    public int AddedCoins => _added;

    /// <summary>Flies <paramref name="coinCount"/> coins and counts the balance up from <paramref name="startBalance"/> towards the reward.</summary>
    public void Begin(int startBalance, int reward, int coinCount) => Begin(startBalance, reward, coinCount, CoinStep.For(reward), default);

    /// <summary>Flies the coins while the balance counts up by <paramref name="plan"/>, never past the reward.</summary>
    public void Begin(int startBalance, int reward, int coinCount, CountPlan plan) => Begin(startBalance, reward, coinCount, 0, plan);

    private void Begin(int startBalance, int reward, int coinCount, int stepPerCoin, CountPlan plan)
    {
        Finish();
        _startBalance = startBalance;
        _reward = reward;
        _added = 0;
        _step = stepPerCoin;
        _plan = plan;
        _stepsTaken = 0;
        _nextStepAt = World.Time.Time + plan.DelaySeconds;
        IsCounting = true;
        Lift(true);
        Announce(startBalance);
        if (Coins == null) return;
        var canvas = Coins.GameObject.GetComponent<Canvas>() ?? Coins.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = CoinsOrder;
        Coins.To = CoinTarget;
        Coins.CoinLaunched = _launched ??= OnCoinLaunched;
        Coins.Fly(coinCount, CoinFly.NarrowSpread);
    }

    /// <summary>Puts the panel back and lands the balance on its exact total; once per <see cref="Begin"/>.</summary>
    public void Finish()
    {
        if (!IsCounting) return;
        IsCounting = false;
        Coins?.Stop();
        Lift(false);
        if (UserProfile.HasInstance) UserProfile.SetDirectCoins(EndBalance);
    }

    protected override void Update()
    {
        if (!IsCounting) return;
        var now = World.Time.Time;
        var rose = false;
        while (_stepsTaken < _plan.Steps && now >= _nextStepAt)
        {
            _stepsTaken++;
            _nextStepAt += _plan.IntervalSeconds;
            _added = Math.Min(_reward, _added + _plan.PerStep);
            rose = true;
        }
        if (rose) Announce(_startBalance + _added);
    }

    protected override void OnDisable() => Finish();

    protected override void OnDestroy() => Finish();

    private void OnCoinLaunched(int sent)
    {
        if (_step == 0 || _added >= _reward) return;
        _added = Math.Min(_reward, _added + _step);
        Announce(_startBalance + _added);
    }

    private static void Announce(int balance)
    {
        if (UserProfile.HasInstance) UserProfile.Instance.FireCoinUpdateEvent(balance);
    }

    private void Lift(bool up)
    {
        if (CoinPanel == null) return;
        _panelCanvas ??= CoinPanel.GameObject.GetComponent<Canvas>() ?? CoinPanel.GameObject.AddComponent<Canvas>();
        _panelCanvas.OverrideSorting = up;
        _panelCanvas.SortingOrder = up ? LiftedPanelOrder : 0;
    }
}
