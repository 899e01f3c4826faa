namespace Boundora.Game.modes;

public sealed partial class IOModeController
{
    /// <summary>Reads the opponents' base table from the preferences (when the controller is enabled).</summary>
    public void LoadBaseTable() { }

    public void SetBotProbabilityOnStart() { }

    public void SetBotProbability(int diffiCulty) { }

    public BotDifficultyProbability GetBotProbability(int addCount) => new();
}
