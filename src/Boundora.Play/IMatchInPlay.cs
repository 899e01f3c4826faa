namespace Boundora.Play;

/// <summary>
/// What the delivery cycle tells the match being played, and asks of it. The match lives above the ball, so the
/// cycle knows it only through this; practice has none.
/// </summary>
public interface IMatchInPlay
{
    bool isAutoPlayEnabled { get; }

    /// <summary>The result banner for the ball being credited; an empty result hides it.</summary>
    void ShowResultObj(string wheelResult);

    void TurnOffResultObj();

    void SelectShotAutomatically();

    /// <summary>Scores credited runs for the batsman on strike (an extra counts no ball).</summary>
    void AddRunsAndWkts(int run, bool isExtra);

    void AddWkts();

    /// <summary>A ball is over: the match either offers the next one or ends.</summary>
    void NextBallInMatch();
}
