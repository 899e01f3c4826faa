using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.UI;

namespace Boundora.Modes.Match;

/// <summary>The standings: the six by score, the rank list, each panel's row, and the player's lead or gap.</summary>
public sealed class RaceRanking(RaceEntrants entrants)
{
    public static readonly Color32 AheadInk = new(255, 255, 255);
    public static readonly Color32 BehindInk = new(240, 90, 78);

    private readonly List<Racer> _ranked = new();
    private readonly List<(string Name, int Score)> _rowsShown = new();
    private readonly PanelGlides _glides = new();
    private (bool IsFirst, int Runs)? _aheadShown;

    /// <summary>How far apart the panels stand in the race column, set by the scene.</summary>
    public float RowSpacing { get; set; } = 118f;

    /// <summary>The rank list, one row per place.</summary>
    public List<Text> RowTexts { get; } = new();

    public Text? AheadBehindText { get; set; }

    /// <summary>The players by score, highest first; equal scores keep list order, so the player leads a tie.</summary>
    public IReadOnlyList<Racer> Ranked => _ranked;

    public void Rank(double now)
    {
        RankPlayers();
        for (var i = 0; i < _ranked.Count; i++)
        {
            ShowRow(i);
            MovePanel(_ranked[i], i, now);
        }
        ShowAheadBehind();
    }

    public void GlidePanels(double now) => _glides.Step(now);

    /// <summary>
    /// The rows in the last ranking's order with the scores as they stand: the panels show a score the moment it
    /// changes, and the rank list must not lag behind them until the next ranking.
    /// </summary>
    public void ShowScores()
    {
        for (var i = 0; i < _ranked.Count; i++) ShowRow(i);
    }

    /// <summary>A stable sort by score into a list kept from call to call.</summary>
    private void RankPlayers()
    {
        _ranked.Clear();
        foreach (var record in entrants.Racers)
        {
            var at = _ranked.Count;
            while (at > 0 && _ranked[at - 1].PlayerScore < record.PlayerScore) at--;
            _ranked.Insert(at, record);
        }
    }

    /// <summary>A row's text is only built again when its name or score changed.</summary>
    private void ShowRow(int position)
    {
        if (position >= RowTexts.Count) return;
        while (_rowsShown.Count <= position) _rowsShown.Add(("", int.MinValue));
        var record = _ranked[position];
        var shown = (record.PlayerName, record.PlayerScore);
        if (_rowsShown[position] == shown) return;
        _rowsShown[position] = shown;
        var name = record.PlayerName;
        var line = new TextLine(name.Length <= MatchRules.NameRoom
            ? stackalloc char[MatchRules.NameRoom + MatchRules.LineRoom]
            : new char[name.Length + MatchRules.LineRoom]);
        RowTexts[position].SetChars(MatchRules.RankRow(line, position + 1, name, record.PlayerScore).Written);
    }

    private void MovePanel(Racer record, int position, double now)
    {
        if (record.PlayerObj?.RectTransform is not { } panel) return;
        var racers = entrants.Racers;
        var target = new Vector2(panel.AnchoredPosition.X, position * RowSpacing);
        _glides.Send(racers.IndexOf(record), racers.Count, panel, target, now);
    }

    private void ShowAheadBehind()
    {
        if (_ranked.Count < 2 || AheadBehindText == null) return;
        var me = entrants.Me;
        var isFirst = _ranked[0] == me;
        var runs = isFirst ? me.PlayerScore - _ranked[1].PlayerScore : _ranked[0].PlayerScore - me.PlayerScore;
        if (_aheadShown == (isFirst, runs)) return;
        _aheadShown = (isFirst, runs);
        AheadBehindText.SetChars(MatchRules.AheadBehindLine(new TextLine(stackalloc char[MatchRules.LineRoom]), isFirst, runs).Written);
        AheadBehindText.Color = isFirst ? AheadInk : BehindInk;
    }
}
