namespace Boundora.Play.Kit;

/// <summary>
/// The one table from a kit id to its look, for the player's batting kit, the opponents' figures and the shop alike.
/// Item ids start at 1; 0, which a new profile holds, and anything below mean no item chosen: the team's own kit.
/// </summary>
public static class KitLooks
{
    public const int NoItem = 0;

    /// <summary>Item n wears row n + 9: the items' rows follow the ten teams' own.</summary>
    public const int ItemRowOffset = 9;

    /// <summary>The row of a chosen item, or null for no item or an id past the rows.</summary>
    public static KitRow? ItemRow(IReadOnlyList<KitRow> rows, int kitId)
    {
        if (kitId <= NoItem) return null;
        var index = kitId + ItemRowOffset;
        return index < rows.Count ? rows[index] : null;
    }
}
