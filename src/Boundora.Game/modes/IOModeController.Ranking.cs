using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Tweens;

namespace Boundora.Game.modes;

public sealed partial class IOModeController
{
    public const float PanelMoveSeconds = 0.35f;

    public static readonly Color32 AheadInk = new(255, 255, 255);
    public static readonly Color32 BehindInk = new(240, 90, 78);

    /// <summary>How far apart the panels stand in the race column, set by the scene.</summary>
    public float rankRowSpacing = 118f;

    private readonly List<IOPlayerData> _ranked = new();
    private readonly List<(string Name, int Score)> _rowsShown = new();
    private readonly List<(Tween? Move, Vector2 Target)> _panelMoves = new();
    private (bool IsFirst, int Runs)? _aheadShown;

    /// <summary>The players by score, highest first; equal scores keep list order, so the player leads a tie.</summary>
    public IReadOnlyList<IOPlayerData> Ranked => _ranked;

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
        foreach (var record in ioPlayerDataList)
        {
            var at = _ranked.Count;
            while (at > 0 && _ranked[at - 1].playerScore < record.playerScore) at--;
            _ranked.Insert(at, record);
        }
    }

    /// <summary>A row's text is only built again when its name or score changed.</summary>
    private void ShowRankRow(int position)
    {
        if (position >= list_RankTexts.Count) return;
        while (_rowsShown.Count <= position) _rowsShown.Add(("", int.MinValue));
        var record = _ranked[position];
        var shown = (record.playerName, record.playerScore);
        if (_rowsShown[position] == shown) return;
        _rowsShown[position] = shown;
        list_RankTexts[position].Value = MatchRules.RankRow(position + 1, record.playerName, record.playerScore);
    }

    private void MovePanel(IOPlayerData record, int position)
    {
        if (record.playerObj?.RectTransform is not { } panel) return;
        var index = ioPlayerDataList.IndexOf(record);
        while (_panelMoves.Count <= index) _panelMoves.Add((null, Vector2.Zero));
        var target = new Vector2(panel.AnchoredPosition.X, position * rankRowSpacing);
        var (move, movingTo) = _panelMoves[index];
        if (move is { IsRunning: true })
        {
            if (movingTo == target) return;
            move.Cancel();
        }
        else if (panel.AnchoredPosition == target)
        {
            return;
        }
        _panelMoves[index] = (panel.MoveTo(target, PanelMoveSeconds, Ease.OutCubic), target);
    }

    private void ShowAheadBehind()
    {
        if (_ranked.Count < 2 || txt_AheadBehind == null) return;
        var isFirst = _ranked[0] == Me;
        var runs = isFirst ? Me.playerScore - _ranked[1].playerScore : _ranked[0].playerScore - Me.playerScore;
        if (_aheadShown == (isFirst, runs)) return;
        _aheadShown = (isFirst, runs);
        txt_AheadBehind.Value = MatchRules.AheadBehindLine(isFirst, runs);
        txt_AheadBehind.Color = isFirst ? AheadInk : BehindInk;
    }
}
