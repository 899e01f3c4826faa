using Boundora.Engine;
using Boundora.Engine.Scene;

namespace Boundora.Modes.Match;

public sealed partial class MatchController
{
    /// <summary>Table steps by place in the player list: the first opponent strongest, the fifth weakest.</summary>
    private static readonly int[] OpponentSteps = { 2, 1, 0, -1, -2 };

    /// <summary>Reads the opponents' base table from the preferences (when the controller is enabled).</summary>
    public void LoadBaseTable() => DefaultProbability = OpponentResultTable.Load(World.Preferences);

    /// <summary>Gives each opponent of the player list its table for the match.</summary>
    public void SetBotProbabilityOnStart()
    {
        for (var position = 1; position <= OpponentSteps.Length && position < Racers.Count; position++)
        {
            var opponent = Racers[position].PlayerObj?.GetComponent<OpponentRacer>();
            if (opponent != null) opponent.BotScoreProbabilty = GetBotProbability(OpponentSteps[position - 1]);
        }
    }

    /// <summary>Moves the base table by a match's result and stores it; a step of 0 leaves it as it is.</summary>
    public void SetBotProbability(int diffiCulty)
    {
        if (diffiCulty == 0) return;
        DefaultProbability = GetBotProbability(diffiCulty);
        DefaultProbability.Store(World.Preferences);
    }

    public OpponentResultTable GetBotProbability(int addCount) => DefaultProbability.Derive(addCount);
}
