namespace Boundora.Play;

/// <summary>
/// What the delivery cycle tells the match being played, and asks of it. The match lives above the ball, so the
/// cycle knows it only through this; practice has none.
/// </summary>
public interface IMatchInPlay
{
    bool IsAutoPlayEnabled { get; }

    /// <summary>The result banner for the ball being credited; an empty result hides it.</summary>
    void ShowResultBanner(string wheelResult);

    void HideResultBanner();

    void SelectShotAutomatically();

    /// <summary>Scores credited runs for the batsman on strike (an extra counts no ball).</summary>
    void AddRuns(int run, bool isExtra);

    void AddWicket();

    /// <summary>A power was spent on this ball; challenges count them.</summary>
    void PowerUsed();

    /// <summary>A ball is over: the match either offers the next one or ends.</summary>
    void NextBallInMatch();
}
