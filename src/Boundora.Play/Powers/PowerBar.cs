using System.Globalization;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Play.Powers;

/// <summary>
/// The bar of power buttons under the wheel: its order, its counts, and whether it can be used. The number keys press
/// the entries by place, 1 the leftmost, as a click on each would.
/// </summary>
public sealed class PowerBar(IReadOnlyList<PowerBarEntry> entries, RectTransform? root)
{
    private const int UsablePass = 0;
    private const int LockedPass = 2;

    private static readonly string[] PlaceKeys = ["1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public void SetShown(bool shown) => root?.GameObject.SetActive(shown);

    /// <summary>Orders the bar: usable powers first, then unlocked ones with none left, then locked ones, each in id order.</summary>
    public void Order(IPowerStock stock)
    {
        var place = 0;
        for (var pass = UsablePass; pass <= LockedPass; pass++)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var id = i + 1;
                var entry = entries[i];
                var unlocked = stock.IsUnlocked(id);
                var count = stock.Count(id);
                var belongs = pass switch
                {
                    UsablePass => unlocked && count > 0,
                    LockedPass => !unlocked,
                    _ => unlocked && count <= 0,
                };
                if (!belongs) continue;
                entry.ButtonPowerUIGamePlay.KeyHint = place < PlaceKeys.Length ? PlaceKeys[place] : null;
                entry.ButtonPowerUIGamePlay.Transform.SetSiblingIndex(place++);
                Show(entry, pass, count);
            }
        }
    }

    /// <summary>
    /// The number key for a place on the bar: the entry there is pressed as a click on its centre, so a locked one shows
    /// what unlocks it and a spent, empty or hidden one does nothing.
    /// </summary>
    public bool PressKey(int number, UiEventSystem ui)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var button = entries[i].ButtonPowerUIGamePlay;
            if (button.Transform.GetSiblingIndex() == number - 1) return ui.Press(button.GameObject);
        }
        return false;
    }

    /// <summary>Shows what is left of a power just spent and marks it in use.</summary>
    public void ShowSpent(int id, IPowerStock stock)
    {
        var index = id - 1;
        if (index < 0 || index >= entries.Count) return;
        var entry = entries[index];
        entry.TextPowerCount.Value = CountText(stock.Count(id));
        entry.PowerInUseDiscriptionObject.SetActive(true);
    }

    /// <summary>Makes the whole bar unusable for the rest of the ball.</summary>
    public void Disable()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            entry.ButtonPowerUIGamePlay.Interactable = false;
            entry.ButtonPowerIcon.Interactable = false;
            SetCountColours(entry);
        }
    }

    private static void Show(PowerBarEntry entry, int pass, int count)
    {
        var usable = pass == UsablePass;
        entry.ButtonPowerUIGamePlay.Interactable = usable;
        entry.ButtonPowerIcon.Interactable = usable;
        entry.PowerLockObject.SetActive(pass == LockedPass);
        entry.PowerInUseDiscriptionObject.SetActive(false);
        var countArea = entry.TextPowerCount.GameObject.Transform.Parent!.GameObject;
        countArea.SetActive(pass != LockedPass);
        if (pass == LockedPass) return;
        entry.TextPowerCount.Value = usable ? CountText(count) : "0";
        SetCountColours(entry);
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

    private static string CountText(int count) => count.ToString(CultureInfo.InvariantCulture);
}
