using Boundora.Engine.Randomness;
using Boundora.Shell.Widgets;

namespace Boundora.Modes.Match;

/// <summary>Draws the opponents of a new race: a team code and first name each, no two alike, a starting score and kit.</summary>
public sealed class OpponentDraw
{
    public const int KitIdMin = 1;
    public const int KitIdMaxExclusive = 23;

    /// <summary>Five opponents need five different names.</summary>
    public const int MinimumFirstNames = 5;

    public List<string> TeamCodes { get; set; } = new();
    public List<string> FirstNames { get; set; } = new();

    /// <summary>The names in this race so far, the player's among them.</summary>
    public List<string> NamesTaken { get; } = new();

    public void Draw(List<Racer> racers, string playerName, int userRank, GameRandom random)
    {
        if (FirstNames.Count < MinimumFirstNames || TeamCodes.Count == 0)
            throw new InvalidOperationException($"A match needs team codes and at least {MinimumFirstNames} first names for its opponents.");
        racers[0].PlayerName = playerName;
        NamesTaken.Add(playerName);
        for (var i = 1; i < racers.Count; i++)
        {
            var record = racers[i];
            var code = TeamCodes[random.Range(0, TeamCodes.Count)];
            string name;
            // Panels show the first name alone, so two teams' "Wyatt" would read as one batsman twice.
            do name = code + "-" + FirstNames[random.Range(0, FirstNames.Count)];
            while (IsFirstNameTaken(ProfileLabel.ShownName(name)));
            record.PlayerName = name;
            NamesTaken.Add(name);
            record.PlayerScore = random.Range(0, userRank + 2);
            record.PlayerTshirtID = DrawKitId(racers, i, r => r.PlayerTshirtID, random);
            record.PlayerTrakID = DrawKitId(racers, i, r => r.PlayerTrakID, random);
            record.PlayerBatID = DrawKitId(racers, i, r => r.PlayerBatID, random);
            record.PlayerAccessoryID = DrawKitId(racers, i, r => r.PlayerAccessoryID, random);
        }
    }

    private bool IsFirstNameTaken(string firstName)
    {
        foreach (var taken in NamesTaken)
            if (ProfileLabel.ShownName(taken) == firstName) return true;
        return false;
    }

    /// <summary>A kit id no earlier opponent of this match wears for the same kind.</summary>
    private static int DrawKitId(List<Racer> racers, int opponent, Func<Racer, int> kind, GameRandom random)
    {
        int id;
        do id = random.Range(KitIdMin, KitIdMaxExclusive);
        while (IsKitTaken(racers, opponent, kind, id));
        return id;
    }

    private static bool IsKitTaken(List<Racer> racers, int opponent, Func<Racer, int> kind, int id)
    {
        for (var earlier = 1; earlier < opponent; earlier++)
            if (kind(racers[earlier]) == id) return true;
        return false;
    }
}
