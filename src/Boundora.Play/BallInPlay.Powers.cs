using Boundora.Core;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Powers;
using Boundora.Play.Wheel;
using Boundora.Shell.Input;

namespace Boundora.Play;

public sealed partial class BallInPlay
{
    public const int PowerSlowSpin = 1;
    public const int PowerThreeArrows = 2;
    public const int PowerLuckyShot = 3;
    public const int PowerSuperShot = 4;
    public const int PowerDoubleUp = 5;
    public const int SlowSpinDegreesPerSecond = 45;
    public const int DefaultStoredArrowSpeed = 150;

    /// <summary>A power button was pressed; only while the arrow turns, and at most one per ball.</summary>
    public void ButtonPowerUse(int powerIndex)
    {
        // The bar shows again at each reset, a moment before the next wheel; a power pressed then would be spent on
        // a wheel about to be composed afresh.
        if (!InputGate.CanInput || DeliveryCycle.Instance is not { IsRotateArrow: true }) return;
        PowerInUseEffectObject.SetActive(true);
        var stockId = StockId(powerIndex);
        var count = PowerStock.Count(stockId);
        if (count <= 0) return;

        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.PowerUseCount, prefs.GetInt(PrefKeys.PowerUseCount) + 1);
        PowerStock.SetCount(stockId, Math.Max(0, count - 1));
        var entry = EntryFor(stockId);
        if (entry != null)
        {
            entry.TextPowerCount.Value = CountText(PowerStock.Count(stockId));
            entry.PowerInUseDiscriptionObject.SetActive(true);
        }
        PowerBarRoot?.GameObject.SetActive(false);

        IsAnyPowerUsedInCurrentBall = true;
        ApplyPower(powerIndex);
        DisablePowerUI();
        World.Log.Info("Power used: " + powerIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void ApplyPower(int id)
    {
        var wheel = OutcomeWheel.Instance!;
        switch (id)
        {
            case PowerSlowSpin:
            case 6:
                IsPowerInUseSlowSpin = true;
                MainArrow.AnimationSpeed = SlowSpinDegreesPerSecond;
                break;
            case PowerThreeArrows:
                IsPowerInUseThreeArrows = true;
                wheel.ObjArrowEx1.SetActive(true);
                wheel.ObjArrowEx2.SetActive(true);
                break;
            case PowerLuckyShot:
            case 7:
                IsPowerInUseLuckyShot = true;
                wheel.AlterWheelForLuckyShot();
                PlayPowerEffect();
                break;
            case PowerSuperShot:
                IsPowerInUseSuperShot = true;
                wheel.AlterWheelForSuperShot();
                PlayPowerEffect();
                break;
            case PowerDoubleUp:
                IsPowerInUseDoubleUp = true;
                break;
        }
    }

    private void PlayPowerEffect()
    {
        if (VfxSuperShotPowerEffect == null) return;
        VfxSuperShotPowerEffect.SetActive(false);
        VfxSuperShotPowerEffect.SetActive(true);
    }

    /// <summary>Clears this ball's powers and puts the bar and the arrows back.</summary>
    public void ResetPowerState()
    {
        PowerInUseEffectObject.SetActive(false);
        PowerBarRoot?.GameObject.SetActive(true);
        MainArrow.AnimationSpeed = World.Preferences.GetInt(PrefKeys.ArrowSpeed, DefaultStoredArrowSpeed);
        var wheel = OutcomeWheel.Instance;
        if (wheel != null)
        {
            wheel.ObjArrowEx1.SetActive(false);
            wheel.ObjArrowEx2.SetActive(false);
        }
        IsPowerInUseSlowSpin = false;
        IsPowerInUseThreeArrows = false;
        IsPowerInUseLuckyShot = false;
        IsPowerInUseSuperShot = false;
        IsPowerInUseDoubleUp = false;
        IsPowerInUseExtraBall = false;
        IsPowerInUseMisfield = false;
        IsAnyPowerUsedInCurrentBall = false;
        SetUpPowerUI();
    }

    /// <summary>Orders the bar: usable powers first, then unlocked ones with none left, then locked ones, each in id order.</summary>
    public void SetUpPowerUI()
    {
        var place = 0;
        for (var pass = 0; pass < 3; pass++)
        {
            for (var i = 0; i < PowerUIGamePlay.Count; i++)
            {
                var id = i + 1;
                var entry = PowerUIGamePlay[i];
                var unlocked = PowerStock.IsUnlocked(id);
                var count = PowerStock.Count(id);
                var belongs = pass switch
                {
                    0 => unlocked && count > 0,
                    1 => unlocked && count <= 0,
                    _ => !unlocked,
                };
                if (!belongs) continue;
                entry.ButtonPowerUIGamePlay.Transform.SetSiblingIndex(place++);
                ShowEntry(entry, pass, count);
            }
        }
    }

    private static void ShowEntry(PowerBarEntry entry, int pass, int count)
    {
        var usable = pass == 0;
        entry.ButtonPowerUIGamePlay.Interactable = usable;
        entry.ButtonPowerIcon.Interactable = usable;
        entry.PowerLockObject.SetActive(pass == 2);
        entry.PowerInUseDiscriptionObject.SetActive(false);
        var countArea = entry.TextPowerCount.GameObject.Transform.Parent!.GameObject;
        countArea.SetActive(pass != 2);
        if (pass == 2) return;
        entry.TextPowerCount.Value = usable ? CountText(count) : "0";
        SetCountColours(entry);
    }

    /// <summary>Makes the whole bar unusable for the rest of the ball.</summary>
    public void DisablePowerUI()
    {
        foreach (var entry in PowerUIGamePlay)
        {
            entry.ButtonPowerUIGamePlay.Interactable = false;
            entry.ButtonPowerIcon.Interactable = false;
            SetCountColours(entry);
        }
    }

    /// <summary>
    /// The count sits inside its button, and a disabled button draws its subtree at alpha 128; the count's own colours
    /// therefore stay opaque, or a dimmed entry would be dimmed twice.
    /// </summary>
    private static void SetCountColours(PowerBarEntry entry)
    {
        var background = entry.TextPowerCount.GameObject.Transform.Parent!.GameObject.GetComponent<Image>();
        if (background != null) background.Color = Color32.White;
        entry.TextPowerCount.Color = Color32.Black;
    }

    /// <summary>Ids 6 and 7 are slow spin and lucky shot under other names: they spend those powers' stock.</summary>
    public static int StockId(int id) => id switch
    {
        6 => PowerSlowSpin,
        7 => PowerLuckyShot,
        _ => id,
    };

    private PowerBarEntry? EntryFor(int id)
    {
        var index = id - 1;
        return index >= 0 && index < PowerUIGamePlay.Count ? PowerUIGamePlay[index] : null;
    }

    private WheelArrow MainArrow => ImgArrow.GetComponent<WheelArrow>()!;

    private static string CountText(int count) => count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
