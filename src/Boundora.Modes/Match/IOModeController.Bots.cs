using Boundora.Engine;
using Boundora.Engine.Scene;

namespace Boundora.Modes.Match;

public sealed partial class IOModeController
{
    /// <summary>Table steps by place in the player list: the first opponent strongest, the fifth weakest.</summary>
    private static readonly int[] OpponentSteps = { 2, 1, 0, -1, -2 };

    /// <summary>Reads the opponents' base table from the preferences (when the controller is enabled).</summary>
    public void LoadBaseTable() => defaultProbability = BotDifficultyProbability.Load(World.Preferences);

    /// <summary>Gives each opponent of the player list its table for the match.</summary>
    public void SetBotProbabilityOnStart()
    {
        for (var position = 1; position <= OpponentSteps.Length && position < ioPlayerDataList.Count; position++)
        {
            var opponent = ioPlayerDataList[position].playerObj?.GetComponent<IOPlayerManager>();
            if (opponent != null) opponent.botScoreProbabilty = GetBotProbability(OpponentSteps[position - 1]);
        }
    }

    /// <summary>Moves the base table by a match's result and stores it; a step of 0 leaves it as it is.</summary>
    public void SetBotProbability(int diffiCulty)
    {
        if (diffiCulty == 0) return;
        defaultProbability = GetBotProbability(diffiCulty);
        defaultProbability.Store(World.Preferences);
    }

    public BotDifficultyProbability GetBotProbability(int addCount) => defaultProbability.Derive(addCount);
}
