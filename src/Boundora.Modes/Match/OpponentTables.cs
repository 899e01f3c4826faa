using Boundora.Engine.Prefs;

namespace Boundora.Modes.Match;

/// <summary>The opponents' base table, kept in the preferences and moved by each result, and each opponent's table for a match.</summary>
public sealed class OpponentTables(RaceEntrants entrants)
{
    /// <summary>Table steps by place in the player list: the first opponent strongest, the fifth weakest.</summary>
    private static readonly int[] OpponentSteps = { 2, 1, 0, -1, -2 };

    public OpponentResultTable Base { get; set; } = new();

    public void Load(IPreferenceStore prefs) => Base = OpponentResultTable.Load(prefs);

    public void HandOut()
    {
        for (var position = 1; position <= OpponentSteps.Length && position < entrants.Racers.Count; position++)
        {
            var opponent = entrants.Opponent(position);
            if (opponent != null) opponent.BotScoreProbabilty = Derive(OpponentSteps[position - 1]);
        }
    }

    /// <summary>A step of 0 leaves the base table as it is.</summary>
    public void Move(int step, IPreferenceStore prefs)
    {
        if (step == 0) return;
        Base = Derive(step);
        Base.Store(prefs);
    }

    public OpponentResultTable Derive(int step) => Base.Derive(step);
}
