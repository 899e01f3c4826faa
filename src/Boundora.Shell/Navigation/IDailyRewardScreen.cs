namespace Boundora.Shell.Navigation;

/// <summary>The daily reward screen, refreshed by the back rule when its collect popup closes.</summary>
public interface IDailyRewardScreen
{
    void SetScreenUI();
}
