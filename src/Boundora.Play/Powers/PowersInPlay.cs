using System.Globalization;
using Boundora.Core;
using Boundora.Core.Analytics;
using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Play.Wheel;
using Boundora.Shell.Input;

namespace Boundora.Play.Powers;

/// <summary>The powers used on the current ball: spending one from the bar, what it does to the wheel, and clearing them.</summary>
public sealed class PowersInPlay(IPreferenceStore prefs, IGameLog log, DeliveryCycle delivery, OutcomeWheel wheel, UserProfile profile,
    PowerBar bar, GameObject inUseEffect, GameObject? burst, GameObject arrow)
{
    public const int SlowSpinDegreesPerSecond = 45;
    public const int DefaultStoredArrowSpeed = 150;

    public bool IsSlowSpin { get; set; }
    public bool IsThreeArrows { get; set; }
    public bool IsLuckyShot { get; set; }
    public bool IsSuperShot { get; set; }
    public bool IsDoubleUp { get; set; }
    public bool IsAnyUsedThisBall { get; set; }

    /// <summary>A power button was pressed; only while the arrow turns, and at most one per ball.</summary>
    public void Use(int powerIndex, IPowerStock stock)
    {
        // The bar shows again at each reset, a moment before the next wheel; a power pressed then would be spent on
        // a wheel about to be composed afresh.
        if (!InputGate.CanInput || !delivery.IsRotateArrow) return;
        inUseEffect.SetActive(true);
        var stockId = PowerIds.StockId(powerIndex);
        var count = stock.Count(stockId);
        if (count <= 0) return;

        if (stock.CountsAsPlayersUse) prefs.SetInt(PrefKeys.PowerUseCount, prefs.GetInt(PrefKeys.PowerUseCount) + 1);
        stock.SetCount(stockId, Math.Max(0, count - 1));
        bar.ShowSpent(stockId, stock);
        bar.SetShown(false);

        IsAnyUsedThisBall = true;
        AnalyticsController.Instance.FirePowerUseEvent(powerIndex, profile.GetPowerDetails(stockId)?.PowerDesc ?? "");
        Apply(powerIndex);
        bar.Disable();
        if (profile.IsInMatch) delivery.Match?.PowerUsed();
        log.Info("Power used: " + powerIndex.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Clears this ball's powers and puts the bar and the arrows back.</summary>
    public void Reset(IPowerStock stock)
    {
        inUseEffect.SetActive(false);
        bar.SetShown(true);
        MainArrow.AnimationSpeed = prefs.GetInt(PrefKeys.ArrowSpeed, DefaultStoredArrowSpeed);
        wheel.ObjArrowEx1.SetActive(false);
        wheel.ObjArrowEx2.SetActive(false);
        IsSlowSpin = false;
        IsThreeArrows = false;
        IsLuckyShot = false;
        IsSuperShot = false;
        IsDoubleUp = false;
        IsAnyUsedThisBall = false;
        bar.Order(stock);
    }

    private void Apply(int id)
    {
        switch (id)
        {
            case PowerIds.SlowSpin:
            case 6:
                IsSlowSpin = true;
                MainArrow.AnimationSpeed = SlowSpinDegreesPerSecond;
                break;
            case PowerIds.ThreeArrows:
                IsThreeArrows = true;
                wheel.ObjArrowEx1.SetActive(true);
                wheel.ObjArrowEx2.SetActive(true);
                break;
            case PowerIds.LuckyShot:
            case 7:
                IsLuckyShot = true;
                wheel.AlterWheelForLuckyShot();
                PlayBurst();
                break;
            case PowerIds.SuperShot:
                IsSuperShot = true;
                wheel.AlterWheelForSuperShot();
                PlayBurst();
                break;
            case PowerIds.DoubleUp:
                IsDoubleUp = true;
                break;
        }
    }

    private void PlayBurst()
    {
        if (burst == null) return;
        burst.SetActive(false);
        burst.SetActive(true);
    }

    private WheelArrow MainArrow => arrow.GetComponent<WheelArrow>()!;
}
