namespace Boundora.Modes.Match;

/// <summary>The six in the race: the player's record first, the five opponents after it.</summary>
public sealed class RaceEntrants
{
    public List<Racer> Racers { get; set; } = new();

    /// <summary>The player's record; the scene always supplies the six.</summary>
    public Racer Me => Racers[0];

    public OpponentRacer? Opponent(int index) => Racers[index].PlayerObj?.GetComponent<OpponentRacer>();

    public void StartOpponents()
    {
        for (var i = 1; i < Racers.Count; i++) Opponent(i)?.StartPlay();
    }

    public void StopOpponents()
    {
        for (var i = 1; i < Racers.Count; i++) Opponent(i)?.TimerComplete();
    }
}
