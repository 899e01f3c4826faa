namespace Boundora.Shell.Navigation;

/// <summary>The home screen's check chain, which the back rule resumes as each popup of the chain closes.</summary>
public interface IHomeChecks
{
    void CheckForPowerUnlock();

    void CheckForRateUsPopup();

    void CheckForRateUsPopupAfterDelay();

    void CheckForAchievement();
}
