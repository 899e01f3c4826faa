namespace Boundora.Play;

public sealed partial class DeliveryCycle
{
    /// <summary>The match being played, set by the composition; practice leaves it alone.</summary>
    public IMatchInPlay? Match { get; set; }

    /// <summary>The match to credit, while one is being played.</summary>
    private IMatchInPlay? MatchInPlay => InMatch ? Match : null;

    /// <summary>The first ball of a match.</summary>
    public void StartAnimation()
    {
        Cameras.ShowMatchStart();
        WheelPlacer.Place(inMatch: true);
        ShowWheel();
        EnableCountDown();
        IsPauseOff = false;
    }

    /// <summary>The next ball of a match.</summary>
    public void EnableNextShot()
    {
        OfferWheel(inMatch: true);
        if (Match == null) return;
        Match.HideResultBanner();
        if (Match.IsAutoPlayEnabled) Match.SelectShotAutomatically();
    }
}
