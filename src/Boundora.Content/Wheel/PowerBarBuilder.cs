/*
 * Builds the row of power buttons and everything that hangs on it, then hands the bar and its
 * entries back to be kept in the WheelScene. Build makes the containers first, because BuildEntry
 * parents its nodes to the bar and its caption to the separate captions node. Names flow from the
 * power list through NameOf, and TwoLines splits them for the narrow entry. The class keeps no
 * state: whatever is switched on, counted or unlocked later works through the references in each
 * PowerBarEntry.
 */
using Boundora.Content.Art;
using Boundora.Content.Screens;
using Boundora.Core.Records;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.MetaGame.Home;
using Boundora.Play.Powers;
using static Boundora.Content.Screens.UiFactory;
using static Boundora.Content.Wheel.WheelStyle;

namespace Boundora.Content.Wheel;

/// <summary>
/// The power bar under the wheel: one entry per power id, laid out in sibling order, each with its icon, name, count
/// badge and lock. The "in use" captions stand apart from the bar, in its place, because the bar hides while a power runs.
/// </summary>
internal static class PowerBarBuilder
{
    public const string BarName = "PowerBar";
    public const string InUseText = "in use";
    public const string LockedHintName = "LockedPowerHint";

    /// <summary>
    /// The list supplies names only. The number of entries comes from PowerIconArt.PowerCount, so
    /// an id missing from the list still gets an entry, with an empty name, and ids above the count
    /// are ignored.
    /// </summary>
    public static (RectTransform Bar, List<PowerBarEntry> Entries) Build(RectTransform hud, IReadOnlyList<PowerData> powers)
    {
        var bar = Node(BarName, hud).Place(V(0.5f, 1f), V(0f, -Margin), V(BarWidth, BarHeight), V(0.5f, 1f));
        Panel(bar, Bar, 28f, 2f, Hairline);
        var layout = bar.GameObject.AddComponent<PowerBarLayout>();
        // The layout moves entries but does not resize them, so its width must equal the one
        // BuildEntry gives each rect; both read EntryWidth.
        layout.EntryWidth = EntryWidth;
        layout.Spacing = EntrySpacing;
        // PowerBarLayout counts every child of the bar, so captions placed under it would widen
        // the row and push the entries aside.
        var captions = Node("PowerInUse", hud).Place(V(0.5f, 1f), V(0f, -Margin), V(BarWidth, BarHeight), V(0.5f, 1f));

        var hint = BuildLockedHint(hud);

        var entries = new List<PowerBarEntry>(PowerIconArt.PowerCount);
        // Ids start at 1 while the list starts at 0, so the entry for an id is at index id - 1.
        for (var id = 1; id <= PowerIconArt.PowerCount; id++)
        {
            var entry = BuildEntry(bar, captions, id, NameOf(powers, id));
            // The entry variable is new on each pass, so each handler keeps its own entry, and the
            // hint text is read at the tap.
            entry.ButtonLocked.OnClick += () => hint.Show(entry.UnlockHint);
            entries.Add(entry);
        }
        // Entries are all created at x = 0. Arranging here spreads them out at once instead of
        // leaving them stacked until the first LateUpdate.
        layout.Arrange();
        return (bar, entries);
    }

    private static PowerBarEntry BuildEntry(RectTransform bar, RectTransform captions, int id, string name)
    {
        var rect = Node("Power-" + id, bar).Place(V(0.5f, 0.5f), V(0f, 0f), V(EntryWidth, EntryHeight));
        Panel(rect, Navy, 22f, 2f, Hairline).RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();

        var iconRect = Node("Btn-Icon", rect).Place(V(0.5f, 0f), V(0f, 10f), V(72f, 72f), V(0.5f, 0f));
        // Picture turns raycasts off, so they are turned back on here for the icon's own button.
        WheelBuilder.Picture(iconRect, WheelArtNames.PowerIcon(id)).RaycastTarget = true;
        var iconButton = iconRect.GameObject.AddComponent<Button>();

        var nameRect = Node("Txt-Name", rect).Place(V(0.5f, 1f), V(0f, -8f), V(EntryWidth - 10f, 46f), V(0.5f, 1f));
        Label(nameRect, TwoLines(name), 17f, Color32.White, TextAlign.Center);

        var badge = Node("CountBadge", rect).Place(V(1f, 0f), V(-8f, 8f), V(40f, 40f), V(1f, 0f));
        Panel(badge, Color32.White, 0f, 2f, Navy).Shape = ImageShape.Ellipse;
        var countRect = Node("Txt-Count", badge);
        countRect.Stretch();
        var count = Label(countRect, "0", 24f, Color32.Black, TextAlign.Center);
        count.ShadowColor = Color32.Clear;

        // Added after the icon, name and badge, the lock lies over the whole entry. While active
        // it dims them and, as a raycast target, takes the tap meant for the buttons below. It
        // starts inactive, so an entry looks unlocked until PowerLockObject is switched on.
        var lockRect = Node("Img-Lock", rect);
        lockRect.Stretch();
        Panel(lockRect, new Color32(0, 0, 0, 130), 22f).RaycastTarget = true;
        var lockButton = lockRect.GameObject.AddComponent<Button>();
        WheelBuilder.Picture(Node("Img-LockIcon", lockRect).Place(V(0.5f, 0f), V(0f, 16f), V(56f, 56f), V(0.5f, 0f)), WheelArtNames.PowerLock);
        lockRect.GameObject.SetActive(false);

        return new PowerBarEntry
        {
            PowerName = name,
            ButtonPowerUIGamePlay = button,
            TextPowerCount = count,
            ButtonPowerIcon = iconButton,
            PowerLockObject = lockRect.GameObject,
            ButtonLocked = lockButton,
            UnlockHint = HomeChecks.UnlockHint(id),
            PowerInUseDiscriptionObject = BuildCaption(captions, id, name),
        };
    }

    /// <summary>The hidden line just above the bar that tells what a locked power waits for.</summary>
    private static LockedPowerHint BuildLockedHint(RectTransform hud)
    {
        // The component goes on the holder and only the panel is hidden, so the component's own
        // object stays active and can show the panel again.
        var holder = Node(LockedHintName, hud).Place(V(0.5f, 1f), V(0f, -Margin - BarHeight - 8f), V(560f, 56f), V(0.5f, 1f));
        var panel = Node("Panel", holder);
        panel.Stretch();
        Panel(panel, Night, 28f, 2f, Gold);
        var text = Node("Txt-Hint", panel);
        text.Stretch(14f, 0f, 14f, 0f);
        var hint = holder.GameObject.AddComponent<LockedPowerHint>();
        hint.Panel = panel.GameObject;
        hint.HintText = Label(text, "", 26f, Color32.White, TextAlign.Center);
        panel.GameObject.SetActive(false);
        return hint;
    }

    /// <summary>A banner naming the power at work on this ball, shown where the bar stood.</summary>
    private static GameObject BuildCaption(RectTransform captions, int id, string name)
    {
        // Captions share one centre, so two active at once would overlap.
        var rect = Node("InUse-" + id, captions).Place(V(0.5f, 0.5f), V(0f, 0f), V(520f, 96f));
        Panel(rect, Night, 48f, 3f, Gold);
        WheelBuilder.Picture(Node("Img-Icon", rect).Place(V(0f, 0.5f), V(14f, 0f), V(72f, 72f), V(0f, 0.5f)), WheelArtNames.PowerIcon(id));
        // The text starts at x = 100: 14 of inset, 72 of icon and a gap of 14.
        var title = Node("Txt-Power", rect).Place(V(0f, 0f), V(100f, 14f), V(400f, 40f), V(0f, 0f));
        Label(title, name, 30f, Color32.White, TextAlign.Left);
        var state = Node("Txt-InUse", rect).Place(V(0f, 0f), V(100f, 52f), V(400f, 30f), V(0f, 0f));
        Label(state, InUseText, 22f, Gold, TextAlign.Left, bold: false);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    private static string NameOf(IReadOnlyList<PowerData> powers, int id)
    {
        foreach (var power in powers)
            if (power.PowerId == id) return power.PowerDesc;
        return "";
    }

    /// <summary>Breaks a name at the space nearest its middle, so it reads in two short lines.</summary>
    internal static string TwoLines(string name)
    {
        // Only a strictly nearer space replaces the best one, so a tie keeps the earlier. "Free
        // Hit Now" has length 12 and middle 6; its spaces at 4 and 8 are both 2 away, giving
        // "Free" over "Hit Now". The chosen space is dropped, and a name without spaces, or an
        // empty one, comes back unchanged.
        var best = -1;
        for (var i = 0; i < name.Length; i++)
            if (name[i] == ' ' && (best < 0 || Math.Abs(i - name.Length / 2) < Math.Abs(best - name.Length / 2))) best = i;
        return best < 0 ? name : name[..best] + "\n" + name[(best + 1)..];
    }
}
