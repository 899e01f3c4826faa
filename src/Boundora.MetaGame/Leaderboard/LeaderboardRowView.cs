using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.MetaGame.Leaderboard;

/// <summary>What one row shows, made once per opening so that scrolling only hands over texts already made.</summary>
public readonly record struct LeaderboardRowData(string Name, string FlagTexture, string Score, int Place, string PlaceLabel, bool IsPlayer, bool IsComputer);

/// <summary>The colours a row takes: the player's own backdrops, everyone else's, and the three place badges.</summary>
public sealed record LeaderboardLook(Color32 Row, Color32 MyRow, Color32 Score, Color32 MyScore, Color32[] Badges);

/// <summary>
/// One row's widgets, with the layout's names: the backdrop, "Img-Score/Txt-Score", "RankPanel/Img-Top3",
/// "RankPanel/Img-After3/Text", "Txt-Name/Txt-PlayerName" and its "Img-Flag", and the computer player's mark.
/// </summary>
public sealed class LeaderboardRowView
{
    public required RectTransform Rect { get; init; }
    public required Image Backdrop { get; init; }
    public required Image ScoreBackdrop { get; init; }
    public required Text Score { get; init; }
    public required GameObject Top3 { get; init; }
    public required Image Top3Image { get; init; }
    public required Text Top3Text { get; init; }
    public required GameObject After3 { get; init; }
    public required Image After3Image { get; init; }
    public required Text After3Text { get; init; }
    public required Text Name { get; init; }
    public required Image Flag { get; init; }
    public required GameObject ComputerMark { get; init; }

    /// <summary>Badge numbers, made once.</summary>
    private static readonly string[] BadgeNumbers = ["1", "2", "3"];

    public void Fill(in LeaderboardRowData row, LeaderboardLook look, bool pinned = false)
    {
        Backdrop.Color = row.IsPlayer || pinned ? look.MyRow : look.Row;
        ScoreBackdrop.Color = row.IsPlayer ? look.MyScore : look.Score;
        var top3 = row.Place is >= 1 and <= 3;
        Top3.SetActive(top3);
        After3.SetActive(!top3);
        if (top3)
        {
            Top3Image.Color = look.Badges[row.Place - 1];
            Top3Text.Value = BadgeNumbers[row.Place - 1];
        }
        else
        {
            After3Text.Value = row.PlaceLabel;
            After3Image.Color = row.IsPlayer ? look.MyScore : look.Score;
        }
        Name.Value = row.Name;
        Score.Value = row.Score;
        Flag.TextureName = row.FlagTexture;
        Flag.GameObject.SetActive(row.FlagTexture.Length > 0);
        ComputerMark.SetActive(row.IsComputer);
    }
}
