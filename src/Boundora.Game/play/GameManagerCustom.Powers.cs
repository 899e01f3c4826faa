using Boundora.Engine.Logging;
using Boundora.Engine.Rendering;
using Boundora.Engine.UI;
using Boundora.Game.core;

namespace Boundora.Game.play;

public sealed partial class GameManagerCustom
{
    public const int PowerSlowSpin = 1;
    public const int PowerThreeArrows = 2;
    public const int PowerLuckyShot = 3;
    public const int PowerSuperShot = 4;
    public const int PowerDoubleUp = 5;
    public const int SlowSpinDegreesPerSecond = 45;
    public const int DefaultStoredArrowSpeed = 150;

    /// <summary>A power button was pressed; only while the arrow turns, and at most one per ball.</summary>
    public void Button_PowerUse(int powerIndex)
    {
        // The bar shows again at each reset, a moment before the next wheel; a power pressed then would be spent on
        // a wheel about to be composed afresh.
        if (!InputController.canInput || UIManager.Instance is not { isRotateArrow: true }) return;
        obj_PowerInUseEffect.SetActive(true);
        var stockId = StockId(powerIndex);
        var count = powerStock.Count(stockId);
        if (count <= 0) return;

        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.PowerUseCount, prefs.GetInt(PrefKeys.PowerUseCount) + 1);
        powerStock.SetCount(stockId, Math.Max(0, count - 1));
        var entry = EntryFor(stockId);
        if (entry != null)
        {
            entry.text_PowerCount.Value = CountText(powerStock.Count(stockId));
            entry.obj_Power_InUseDiscription.SetActive(true);
        }
        powerBarRoot?.GameObject.SetActive(false);

        isAnyPowerUsedInCurrentBall = true;
        ApplyPower(powerIndex);
        DisablePowerUI();
        World.Log.Info("Power used: " + powerIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void ApplyPower(int id)
    {
        var wheel = FillCirclePartsAndValue.Instance!;
        switch (id)
        {
            case PowerSlowSpin:
            case 6:
                isPowerInUse_SlowSpin = true;
                MainArrow.AnimationSpeed = SlowSpinDegreesPerSecond;
                break;
            case PowerThreeArrows:
                isPowerInUse_ThreeArrows = true;
                wheel.ObjArrow_Ex1.SetActive(true);
                wheel.ObjArrow_Ex2.SetActive(true);
                break;
            case PowerLuckyShot:
            case 7:
                isPowerInUse_LuckyShot = true;
                wheel.AlterWheelForLuckyShot();
                PlayPowerEffect();
                break;
            case PowerSuperShot:
                isPowerInUse_SuperShot = true;
                wheel.alterWheelForSuperShot();
                PlayPowerEffect();
                break;
            case PowerDoubleUp:
                isPowerInUse_DoubleUp = true;
                break;
        }
    }

    private void PlayPowerEffect()
    {
        if (vfx_SuperShotPowerEffect == null) return;
        vfx_SuperShotPowerEffect.SetActive(false);
        vfx_SuperShotPowerEffect.SetActive(true);
    }

    /// <summary>Clears this ball's powers and puts the bar and the arrows back.</summary>
    public void ResetPowerState()
    {
        obj_PowerInUseEffect.SetActive(false);
        powerBarRoot?.GameObject.SetActive(true);
        MainArrow.AnimationSpeed = World.Preferences.GetInt(PrefKeys.ArrowSpeed, DefaultStoredArrowSpeed);
        var wheel = FillCirclePartsAndValue.Instance;
        if (wheel != null)
        {
            wheel.ObjArrow_Ex1.SetActive(false);
            wheel.ObjArrow_Ex2.SetActive(false);
        }
        isPowerInUse_SlowSpin = false;
        isPowerInUse_ThreeArrows = false;
        isPowerInUse_LuckyShot = false;
        isPowerInUse_SuperShot = false;
        isPowerInUse_DoubleUp = false;
        isPowerInUse_ExtraBall = false;
        isPowerInUse_Misfield = false;
        isAnyPowerUsedInCurrentBall = false;
        setUpPowerUI();
    }

    /// <summary>Orders the bar: usable powers first, then unlocked ones with none left, then locked ones, each in id order.</summary>
    public void setUpPowerUI()
    {
        var place = 0;
        for (var pass = 0; pass < 3; pass++)
        {
            for (var i = 0; i < list_PowerUI_GamePlay.Count; i++)
            {
                var id = i + 1;
                var entry = list_PowerUI_GamePlay[i];
                var unlocked = powerStock.IsUnlocked(id);
                var count = powerStock.Count(id);
                var belongs = pass switch
                {
                    0 => unlocked && count > 0,
                    1 => unlocked && count <= 0,
                    _ => !unlocked,
                };
                if (!belongs) continue;
                entry.button_PowerUI_GamePlay.Transform.SetSiblingIndex(place++);
                ShowEntry(entry, pass, count);
            }
        }
    }

    private static void ShowEntry(GamePlayPowerUI entry, int pass, int count)
    {
        var usable = pass == 0;
        entry.button_PowerUI_GamePlay.Interactable = usable;
        entry.button_PowerIcon.Interactable = usable;
        entry.obj_PowerLock.SetActive(pass == 2);
        entry.obj_Power_InUseDiscription.SetActive(false);
        var countArea = entry.text_PowerCount.GameObject.Transform.Parent!.GameObject;
        countArea.SetActive(pass != 2);
        if (pass == 2) return;
        entry.text_PowerCount.Value = usable ? CountText(count) : "0";
        SetCountColours(entry);
    }

    /// <summary>Makes the whole bar unusable for the rest of the ball.</summary>
    public void DisablePowerUI()
    {
        foreach (var entry in list_PowerUI_GamePlay)
        {
            entry.button_PowerUI_GamePlay.Interactable = false;
            entry.button_PowerIcon.Interactable = false;
            SetCountColours(entry);
        }
    }

    /// <summary>
    /// The count sits inside its button, and a disabled button draws its subtree at alpha 128; the count's own colours
    /// therefore stay opaque, or a dimmed entry would be dimmed twice.
    /// </summary>
    private static void SetCountColours(GamePlayPowerUI entry)
    {
        var background = entry.text_PowerCount.GameObject.Transform.Parent!.GameObject.GetComponent<Image>();
        if (background != null) background.Color = Color32.White;
        entry.text_PowerCount.Color = Color32.Black;
    }

    /// <summary>Ids 6 and 7 are slow spin and lucky shot under other names: they spend those powers' stock.</summary>
    public static int StockId(int id) => id switch
    {
        6 => PowerSlowSpin,
        7 => PowerLuckyShot,
        _ => id,
    };

    private GamePlayPowerUI? EntryFor(int id)
    {
        var index = id - 1;
        return index >= 0 && index < list_PowerUI_GamePlay.Count ? list_PowerUI_GamePlay[index] : null;
    }

    private ArrowAnimatorController MainArrow => imgArrow.GetComponent<ArrowAnimatorController>()!;

    private static string CountText(int count) => count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
