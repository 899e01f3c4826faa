using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.MetaGame.Feedback;

/// <summary>
/// "FeedBackRewardScreen": the first sent feedback pays 200 coins, counted up in steps; however early the popup
/// closes, the balance ends exactly 200 above what it was when it opened, and the reward is marked paid.
/// </summary>
public sealed class FeedbackRewardScreen : Behaviour
{
    public const int RewardCoins = 200;
    public const int CountSteps = 20;
    public const float CountDelaySeconds = 0.5f;
    public const float CountStepSeconds = 0.005f;

    private int _balanceAtOpening;
    private int _stepsCounted;
    private bool _open;

    protected override void OnEnable()
    {
        _balanceAtOpening = UserProfile.CoinBalance;
        _stepsCounted = 0;
        _open = true;
        CancelInvoke(nameof(CountStep));
        InvokeRepeating(CountStep, CountDelaySeconds, CountStepSeconds);
    }

    protected override void OnDisable()
    {
        if (!_open) return;
        _open = false;
        CancelInvoke(nameof(CountStep));
        UserProfile.SetDirectCoins(Saturating.Add(_balanceAtOpening, RewardCoins));
        World.Preferences.SetInt(PrefKeys.FeedBackRewardCollected, 1);
        World.Preferences.Save();
    }

    /// <summary>Closes the popup and the feedback screen under it.</summary>
    public void OnOkButtonPressed()
    {
        if (!InputGate.CanInput) return;
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    private void CountStep()
    {
        if (!_open) return;
        UserProfile.AddCoins(RewardCoins / CountSteps);
        if (++_stepsCounted >= CountSteps) CancelInvoke(nameof(CountStep));
    }
}
