using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.MetaGame.Leaderboard;

/// <summary>
/// A scrolled list of up to 100 rows drawn by a pool of a dozen: only the rows in view exist, placed at their
/// index, and each is filled again only when the scroll brings another row to it, so scrolling allocates nothing.
/// </summary>
public sealed class LeaderboardList : Behaviour
{
    public const float RowHeight = 85f;

    public ScrollArea? Scroll { get; set; }
    public RectTransform? Content { get; set; }
    public List<LeaderboardRowView> Pool { get; } = new();
    public LeaderboardLook? Look { get; set; }

    private LeaderboardRowData[] _rows = [];
    private int _first = -1;

    public int RowCount => _rows.Length;

    /// <summary>How far the list has scrolled down, in canvas units.</summary>
    public float ScrollOffset => Scroll?.ScrollOffset.Y ?? 0f;

    /// <summary>Shows another list, from its top.</summary>
    public void Show(LeaderboardRowData[] rows)
    {
        _rows = rows;
        if (Content != null)
        {
            Content.SizeDelta = new Vector2(Content.SizeDelta.X, rows.Length * RowHeight);
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, 0f);
        }
        _first = -1;
        Bind();
    }

    protected override void LateUpdate() => Bind();

    private void Bind()
    {
        var first = Math.Max(0, (int)(ScrollOffset / RowHeight));
        if (first == _first || Look is null) return;
        _first = first;
        for (var i = 0; i < Pool.Count; i++)
        {
            var view = Pool[i];
            var index = first + i;
            var shown = index < _rows.Length;
            view.Rect.GameObject.SetActive(shown);
            if (!shown) continue;
            view.Rect.AnchoredPosition = new Vector2(0f, index * RowHeight);
            view.Fill(_rows[index], Look);
        }
    }
}
