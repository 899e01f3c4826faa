using Boundora.Engine.Scene;

namespace Boundora.Game.screens;

/// <summary>The home screen: medal panel, play buttons, and the checks it runs each time it shows again.</summary>
public sealed partial class MainBG : Behaviour
{
    public bool IsFirstTimeLoad = true;

    public void CheckForPowerUnlock() => throw new NotImplementedException();

    public void CheckForRateUsPopup() => throw new NotImplementedException();

    public void CheckForRateUsPopupAfterDelay() => throw new NotImplementedException();

    public void ChekForAchievement() => throw new NotImplementedException();

    public void UpdateUserRank() => throw new NotImplementedException();

    public void OnPlayButtonPressed(string modeName) => throw new NotImplementedException();
}
