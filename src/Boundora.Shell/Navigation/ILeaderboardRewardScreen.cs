namespace Boundora.Shell.Navigation;

/// <summary>"LeaderBoardRewardScreen": leaving it by the back key still pays a reward not yet collected.</summary>
public interface ILeaderboardRewardScreen
{
    void CollectIfUncollected();
}
