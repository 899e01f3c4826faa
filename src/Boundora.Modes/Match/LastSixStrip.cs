/*
 * Keeps one list of ball labels and draws it on two rows of slots. Push and Clear change the list
 * and then redraw every slot from it, so slot i shows label i. Code that edits Labels directly
 * sees no redraw until the next Push or Clear.
 */
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

/// <summary>The player's last six balls: the main strip always shows its slots, the side strip only filled ones.</summary>
public sealed class LastSixStrip
{
    private static readonly Color32 StripInk = new(235, 242, 255);
    private static readonly Color32 BoundaryInk = new(242, 186, 52);
    private static readonly Color32 WicketInk = new(240, 90, 78);

    public List<string> Labels { get; } = new(OpponentRacer.StripLength);
    public List<GameObject> MainSlots { get; } = new();
    public List<GameObject> SideSlots { get; } = new();

    public void Clear()
    {
        Labels.Clear();
        Show();
    }

    public void Push(string label)
    {
        OpponentRacer.PushLastSix(Labels, label);
        Show();
    }

    private void Show()
    {
        for (var i = 0; i < MainSlots.Count; i++) ShowSlot(MainSlots[i], i, alwaysShown: true);
        for (var i = 0; i < SideSlots.Count; i++) ShowSlot(SideSlots[i], i, alwaysShown: false);
    }

    private void ShowSlot(GameObject slot, int index, bool alwaysShown)
    {
        // With two labels, index 2 has none: a main slot stays active but blank, a side slot is
        // deactivated.
        var hasLabel = index < Labels.Count;
        slot.SetActive(alwaysShown || hasLabel);
        var label = hasLabel ? Labels[index] : "";
        var isDot = label == MatchRules.DotLabel;
        // A dot ball is drawn by its own child object, so the text child is switched off for it.
        slot.Transform.Find(OpponentRacer.DotBallName)?.GameObject.SetActive(isDot);
        if (slot.Transform.Find(OpponentRacer.StripTextName) is not { } textObject) return;
        textObject.GameObject.SetActive(hasLabel && !isDot);
        if (textObject.GameObject.GetComponent<Text>() is not { } text) return;
        text.Value = label;
        // 8 and 12 are a four and a six doubled, so they take the boundary ink too.
        text.Color = label switch
        {
            MatchRules.WicketLabel => WicketInk,
            "4" or "6" or "8" or "12" => BoundaryInk,
            _ => StripInk,
        };
    }
}
