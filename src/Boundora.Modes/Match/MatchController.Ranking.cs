using System.Numerics;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.Tweens;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

public sealed partial class MatchController
{
    public const float PanelMoveSeconds = 0.35f;

    public static readonly Color32 AheadInk = new(255, 255, 255);
    public static readonly Color32 BehindInk = new(240, 90, 78);

    /// <summary>How far apart the panels stand in the race column, set by the scene.</summary>
    public float RankRowSpacing { get; set; } = 118f;

    private readonly List<Racer> _ranked = new();
    private readonly List<(string Name, int Score)> _rowsShown = new();
    private PanelMove[] _panelMoves = Array.Empty<PanelMove>();
    private (bool IsFirst, int Runs)? _aheadShown;

    /// <summary>The players by score, highest first; equal scores keep list order, so the player leads a tie.</summary>
    public IReadOnlyList<Racer> Ranked => _ranked;

    /// <summary>Ranks the six, fills the rank list, moves the panels and tells the player the lead or the gap.</summary>
    public void SetPlayerRank()
    {
        RankPlayers();
        for (var i = 0; i < _ranked.Count; i++)
        {
            ShowRankRow(i);
            MovePanel(_ranked[i], i);
        }
        ShowAheadBehind();
    }

    /// <summary>A stable sort by score into a list kept from call to call.</summary>
    private void RankPlayers()
    {
        _ranked.Clear();
        foreach (var record in Racers)
        {
            var at = _ranked.Count;
            while (at > 0 && _ranked[at - 1].PlayerScore < record.PlayerScore) at--;
            _ranked.Insert(at, record);
        }
    }

    /// <summary>A row's text is only built again when its name or score changed.</summary>
    private void ShowRankRow(int position)
    {
        if (position >= RankTexts.Count) return;
        while (_rowsShown.Count <= position) _rowsShown.Add(("", int.MinValue));
        var record = _ranked[position];
        var shown = (record.PlayerName, record.PlayerScore);
        if (_rowsShown[position] == shown) return;
        _rowsShown[position] = shown;
        RankTexts[position].Value = MatchRules.RankRow(position + 1, record.PlayerName, record.PlayerScore);
    }

    private void MovePanel(Racer record, int position)
    {
        if (record.PlayerObj?.RectTransform is not { } panel) return;
        var index = Racers.IndexOf(record);
        if (_panelMoves.Length <= index) Array.Resize(ref _panelMoves, Racers.Count);
        var target = new Vector2(panel.AnchoredPosition.X, position * RankRowSpacing);
        ref var move = ref _panelMoves[index];
        if (move.IsRunning && move.Panel == panel)
        {
            if (move.To == target) return;
        }
        else if (panel.AnchoredPosition == target)
        {
            return;
        }
        move = new PanelMove(panel, panel.AnchoredPosition, target, World.Time.Time);
    }

    protected override void LateUpdate() => GlidePanels();

    /// <summary>Eases each moving panel towards its row on game time, as a tween would, with nothing made per move.</summary>
    private void GlidePanels()
    {
        var now = World.Time.Time;
        for (var i = 0; i < _panelMoves.Length; i++)
        {
            ref var move = ref _panelMoves[i];
            if (!move.IsRunning) continue;
            if (move.Panel.GameObject.IsDestroyed)
            {
                move.IsRunning = false;
                continue;
            }
            var elapsed = now - move.StartTime;
            var progress = EaseFunctions.Evaluate(Ease.OutCubic, (float)(elapsed / PanelMoveSeconds));
            move.Panel.AnchoredPosition = Vector2.Lerp(move.From, move.To, progress);
            if (elapsed >= PanelMoveSeconds) move.IsRunning = false;
        }
    }

    private void ShowAheadBehind()
    {
        if (_ranked.Count < 2 || AheadBehindText == null) return;
        var isFirst = _ranked[0] == Me;
        var runs = isFirst ? Me.PlayerScore - _ranked[1].PlayerScore : _ranked[0].PlayerScore - Me.PlayerScore;
        if (_aheadShown == (isFirst, runs)) return;
        _aheadShown = (isFirst, runs);
        AheadBehindText.Value = MatchRules.AheadBehindLine(isFirst, runs);
        AheadBehindText.Color = isFirst ? AheadInk : BehindInk;
    }

    private struct PanelMove(RectTransform panel, Vector2 from, Vector2 to, double startTime)
    {
        public RectTransform Panel { get; } = panel;
        public Vector2 From { get; } = from;
        public Vector2 To { get; } = to;
        public double StartTime { get; } = startTime;
        public bool IsRunning { get; set; } = true;
    }
}
