/*
 * Builds the match screen's overlay widgets: the score card, the auto-play and sound buttons, the
 * standings, the last-six strip and the two record popups. The class's Build method calls the
 * builders in back-to-front order while the screen and the controller are switched off. Each
 * builder creates rectangles under the same root and stores the texts and objects that change
 * during play in the screen or in the controller's parts, so those references are in place at the
 * first enable. PlayWedge and Speaker draw the button icons from plain shapes.
 */
using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Screens;

public static partial class MatchScreenBuilder
{
    public const string ScoreCardName = "ScoreCard";
    public const string ClockName = "CountDown";
    public const string StandingsName = "Standings";
    public const string RecordPopupName = "RecordBreakPopup";
    public const string HighScorePopupName = "RecordBreakPopup_HighScore";

    /// <summary>
    /// Tied to the hidden position in BuildRecordPopups: at x -440 a popup this wide ends at -40,
    /// fully off the canvas. Widening it beyond 440 would leave an edge showing. The message width
    /// is also derived from it.
    /// </summary>
    private const float RecordPopupWidth = 400f;

    private static readonly Color32 Navy = new(10, 22, 46, 232);
    private static readonly Color32 DeepNavy = new(6, 14, 32, 240);
    private static readonly Color32 Gold = new(242, 186, 52);
    private static readonly Color32 GoGreen = new(30, 140, 72);
    private static readonly Color32 StopRed = new(200, 60, 50);
    private static readonly Color32 Ink = new(235, 242, 255);
    private static readonly Color32 SoftInk = new(170, 186, 214);
    private static readonly Color32 Hairline = new(255, 255, 255, 56);
    private static readonly Color32 SlotFace = new(24, 44, 84);
    private static readonly Color32 SlotEdge = new(80, 110, 170);

    /// <summary>The card along the top: the format, the score, the batsmen, the lead or gap, and the clock.</summary>
    private static void BuildScoreCard(RectTransform root, MatchScreen screen, MatchController controller)
    {
        // Texts on the left end at 578 and the clock starts at 590, so longer scores have to fit
        // their own boxes instead of spreading right.
        var card = At(root, ScoreCardName, 8f, 8f, 704f, 122f);
        Panel(card, Navy, 26f, 2f, Hairline);
        var goldEdge = At(card, "GoldEdge", 18f, 0f, 560f, 4f);
        Panel(goldEdge, Gold, 2f);

        var badge = At(card, "FormatBadge", 16f, 12f, 128f, 28f);
        Panel(badge, Gold, 14f);
        var badgeText = Node("Txt-Format", badge);
        badgeText.Stretch(6f, 0f, 6f, 0f);
        screen.FormatText = Label(badgeText, "", 18f, new Color32(20, 26, 46), TextAlign.Center);
        // The badge carries dark ink on gold, so its shadow is a faint white.
        screen.FormatText.ShadowColor = new Color32(255, 255, 255, 70);

        controller.Ranking.AheadBehindText = Label(At(card, "Txt-AheadBehind", 156f, 10f, 420f, 32f), "", 26f, RaceRanking.AheadInk, TextAlign.Left);
        controller.Innings.MainScoreText = Label(At(card, "Txt-MainScore", 14f, 40f, 564f, 50f), "0/0 (0.0)", 46f, Ink, TextAlign.Left);

        var batsmen = At(card, "Batsmen", 14f, 90f, 564f, 28f);
        Panel(At(batsmen, "Bat-Icon", 2f, 6f, 6f, 16f), Gold, 3f);
        controller.Innings.Player1Text = Label(At(batsmen, "Txt-Player1", 16f, 0f, 270f, 28f), "", 19f, Ink, TextAlign.Left, bold: false);
        Panel(At(batsmen, "Divider", 290f, 5f, 2f, 18f), Hairline, 1f);
        controller.Innings.Player2Text = Label(At(batsmen, "Txt-Player2", 300f, 0f, 264f, 28f), "", 19f, SoftInk, TextAlign.Left, bold: false);

        var clock = At(card, ClockName, 590f, 9f, 104f, 104f);
        // The corner radius is half the side, and the shape is then set to an ellipse, so the
        // panel becomes a true circle with a gold rim.
        var ring = Panel(clock, DeepNavy, 52f, 4f, Gold);
        ring.Shape = ImageShape.Ellipse;
        var number = Node("Txt-CountDown", clock);
        // The insets stack two lines inside the 104 circle: the number fills 16 to 70 and the
        // caption 68 to 88.
        number.Stretch(6f, 16f, 6f, 34f);
        controller.Clock.ClockText = Label(number, "120", 44f, Gold, TextAlign.Center);
        var caption = Node("Txt-Sec", clock);
        caption.Stretch(10f, 68f, 10f, 16f);
        Label(caption, "SEC", 15f, SoftInk, TextAlign.Center);
        // Keeps the whole dial besides its text, so that the clock can be handled as one object,
        // rim and caption included.
        controller.Clock.ClockObject = clock.GameObject;
    }

    /// <summary>Auto-play and sound, just under the card on the left.</summary>
    private static void BuildToggles(RectTransform root, MatchScreen screen, MatchController controller)
    {
        var auto = At(root, AutoPlayButtonName, 16f, 140f, 168f, 50f);
        // Invisible, but it gives the button a hit area over the whole pill. It sits on the
        // parent, so it stays when the OFF and ON faces below are swapped.
        var hit = auto.GameObject.AddComponent<Image>();
        hit.Color = new Color32(0, 0, 0, 0);
        // Both faces fill the same pill and only OFF is left visible. Their names come from
        // AutoPlaySwitch, and the controller is given just the parent object, so the names are the
        // way to tell them apart.
        var off = Node(AutoPlaySwitch.OffName, auto);
        off.Stretch();
        Panel(off, Navy, 25f, 2f, new Color32(255, 255, 255, 120));
        PlayWedge(off, Ink);
        Label(At(off, "Txt", 48f, 0f, 112f, 50f), "AUTO OFF", 19f, Ink, TextAlign.Left);
        var on = Node(AutoPlaySwitch.OnName, auto);
        on.Stretch();
        Panel(on, Gold, 25f, 2f, new Color32(255, 240, 190));
        PlayWedge(on, new Color32(20, 26, 46));
        Label(At(on, "Txt", 48f, 0f, 112f, 50f), "AUTO ON", 19f, new Color32(20, 26, 46), TextAlign.Left).ShadowColor = default;
        on.GameObject.SetActive(false);
        Clickable(auto).OnClick += controller.OnAutoPlayButtonClicked;
        controller.AutoPlay.Button = auto.GameObject;

        var sound = At(root, SoundButtonName, 194f, 140f, 50f, 50f);
        var face = Panel(sound, Navy, 25f, 2f, new Color32(255, 255, 255, 120));
        face.Shape = ImageShape.Ellipse;
        // Unlike the auto-play pill, this button has no separate hit image, so its visible face
        // has to take the presses.
        face.RaycastTarget = true;
        var soundOn = Node(MatchScreen.SoundOnName, sound);
        soundOn.Stretch();
        Speaker(soundOn, Ink);
        // Two quarter arcs, 22 and 34 across, opening to the right. With the inner 78 percent cut
        // away, the first band spans radius 8.6 to 11 and the second 13.3 to 17, which leaves a
        // gap between them.
        for (var wave = 0; wave < 2; wave++)
        {
            var size = 22f + wave * 12f;
            var arc = Node("Wave-" + wave, soundOn).Place(V(0.5f, 0.5f), V(2f, 0f), V(size, size));
            var image = Panel(arc, Ink, 0f);
            image.Shape = ImageShape.Sector;
            image.SectorStartDegrees = -45f;
            image.SectorSweepDegrees = 90f;
            image.SectorInnerFraction = 0.78f;
        }
        var soundOff = Node(MatchScreen.SoundOffName, sound);
        soundOff.Stretch();
        Speaker(soundOff, SoftInk);
        // Added after the speaker so that it draws across it; the upright bar is turned by 45
        // degrees.
        var slash = Node("Slash", soundOff).Place(V(0.5f, 0.5f), V(0f, 0f), V(5f, 36f));
        Panel(slash, StopRed, 2f);
        slash.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // The button starts out showing the sound as on.
        soundOff.GameObject.SetActive(false);
        Clickable(sound).OnClick += () => screen.OnSoundToggleButtonClicked(sound);
        screen.SoundToggleButton = sound.GameObject;
    }

    /// <summary>The rank list: a small card of six rows on the left, above the wheel's place.</summary>
    private static void BuildStandings(RectTransform root, MatchController controller)
    {
        var card = At(root, StandingsName, 12f, 332f, 292f, 186f);
        Panel(card, new Color32(10, 22, 46, 200), 18f, 1.5f, Hairline);
        Label(At(card, "Txt-Title", 14f, 6f, 264f, 24f), "STANDINGS", 17f, Gold, TextAlign.Left);
        // One row for each of the six racers. RowTexts is filled from the top, so index 0 is the
        // bold, brighter row. The last row spans 157 to 181 and just fits the card's 186.
        for (var i = 0; i < 6; i++)
        {
            var row = At(card, "Row-" + i, 14f, 32f + i * 25f, 268f, 24f);
            controller.Ranking.RowTexts.Add(Label(row, "", 18f, i == 0 ? Ink : SoftInk, TextAlign.Left, bold: i == 0));
        }
    }

    /// <summary>The player's last six balls, six round slots above the power bar.</summary>
    private static void BuildStrip(RectTransform root, MatchScreen screen, MatchController controller)
    {
        // Anchored to the canvas's bottom with its pivot on its own bottom edge, so the negative
        // offset lifts it by exactly StripAboveBottom whatever the canvas height.
        var strip = Node(LowerBallParentName, root).Place(V(0f, 1f), V(16f, -StripAboveBottom), V(436f, 58f), V(0f, 1f));
        Panel(strip, Navy, 29f, 2f, Hairline);
        Label(At(strip, "Txt-Caption", 16f, 0f, 64f, 58f), "LAST 6", 16f, Gold, TextAlign.Left);
        for (var i = 0; i < OpponentRacer.StripLength; i++)
        {
            // A step of 57 leaves 11 between slots 46 wide. The sixth runs from 369 to 415 within
            // the strip's 436, so a longer strip would need a new step.
            var slot = At(strip, "Slot-" + i, 84f + i * 57f, 6f, 46f, 46f);
            var face = Panel(slot, SlotFace, 23f, 2f, SlotEdge);
            face.Shape = ImageShape.Ellipse;
            var dot = Node(OpponentRacer.DotBallName, slot).Place(V(0.5f, 0.5f), V(0f, 0f), V(14f, 14f));
            Panel(dot, new Color32(196, 204, 220), 7f).Shape = ImageShape.Ellipse;
            // The dot and the label share the slot's centre and both start hidden, so an unused
            // slot shows an empty circle.
            dot.GameObject.SetActive(false);
            var label = Node(OpponentRacer.StripTextName, slot);
            label.Stretch(2f, 2f, 2f, 2f);
            Label(label, "", 22f, Ink, TextAlign.Center);
            label.GameObject.SetActive(false);
            // Stored in left-to-right order. Only the slot object is kept, so its dot and label
            // are reached through the child names taken from OpponentRacer.
            controller.Strip.MainSlots.Add(slot.GameObject);
        }
        screen.LowerBallParent = strip;
        // Read after placing, so it records the strip's resting position.
        screen.LowerBallHome = strip.AnchoredPosition;
    }

    /// <summary>
    /// The two record popups, each in a lane across the canvas, so both share the on-screen and off-screen anchors:
    /// they slide in from beyond the left edge and back out.
    /// </summary>
    private static void BuildRecordPopups(RectTransform root, MatchController controller)
    {
        var records = controller.Records;
        // Both popups rest at height 0 because their lanes carry the vertical position: 202 to 258
        // and 264 to 320, between the buttons that end at 190 and the standings that start at 332.
        records.RecordIn = V(16f, 0f);
        records.HighScoreIn = V(16f, 0f);
        records.Out = V(-440f, 0f);
        (records.RecordPopup, records.RecordText) = RecordPopup(root, RecordPopupName, 202f, "RECORD", records.Out);
        (records.HighScorePopup, records.HighScoreText) = RecordPopup(root, HighScorePopupName, 264f, "BEST", records.Out);
    }

    /// <summary>
    /// Returns the popup, not its lane, since the popup is what slides. It is left at the hidden
    /// position and switched off as well.
    /// </summary>
    private static (RectTransform Popup, Text Message) RecordPopup(RectTransform root, string name, float top, string tag, Vector2 hidden)
    {
        var lane = At(root, name + "Lane", 0f, top, 720f, 56f);
        // Short enough to stop before the race column on the right.
        var popup = Node(name, lane).Place(Vector2.Zero, hidden, V(RecordPopupWidth, 56f), Vector2.Zero);
        Panel(popup, DeepNavy, 28f, 3f, Gold);
        var chip = At(popup, "Tag", 8f, 8f, 92f, 40f);
        Panel(chip, Gold, 20f);
        Label(chip, tag, 17f, new Color32(20, 26, 46), TextAlign.Center).ShadowColor = default;
        var message = Label(At(popup, "Txt-Record", 110f, 0f, RecordPopupWidth - 118f, 56f), "", 21f, Ink, TextAlign.Left);
        popup.GameObject.SetActive(false);
        return (popup, message);
    }

    /// <summary>A play wedge on the left of a pill.</summary>
    private static void PlayWedge(RectTransform pill, Color32 colour)
    {
        var wedge = At(pill, "Img-Play", 14f, 11f, 28f, 28f);
        var image = Panel(wedge, colour, 0f);
        image.Shape = ImageShape.Sector;
        // Sweeps from 150 to 210 degrees, centred on straight left, so the tip lies at the middle
        // of the square and points right like a play sign.
        image.SectorStartDegrees = 150f;
        image.SectorSweepDegrees = 60f;
    }

    /// <summary>A little loudspeaker: the box and its cone.</summary>
    private static void Speaker(RectTransform button, Color32 colour)
    {
        Panel(Node("Box", button).Place(V(0.5f, 0.5f), V(-9f, 0f), V(8f, 12f)), colour, 1f);
        var cone = Node("Cone", button).Place(V(0.5f, 0.5f), V(-2f, 0f), V(26f, 26f));
        var image = Panel(cone, colour, 0f);
        image.Shape = ImageShape.Sector;
        // Centred on straight right, from -30 to 30 degrees, so the cone widens away from the box
        // and towards the sound arcs.
        image.SectorStartDegrees = -30f;
        image.SectorSweepDegrees = 60f;
    }
}
