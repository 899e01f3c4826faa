using Boundora.Core.Records;

namespace Boundora.Modes.Match;

/// <summary>The two batsmen at the crease: their runs and balls, who is on strike, the wickets, and who comes in next.</summary>
public sealed class CreaseBatsmen
{
    public int Player1Score { get; set; }
    public int Player2Score { get; set; }
    public int Player1BallFaced { get; set; }
    public int Player2BallFaced { get; set; }
    public string Player1Name { get; set; } = "";
    public string Player2Name { get; set; } = "";
    public int BatsmanOnStrike { get; set; } = 1;
    public int WicketsFallen { get; set; }
    public bool IsAllOut { get; set; }

    /// <summary>The team's batting order, once picked.</summary>
    public TeamBatsmen? BattingOrder { get; private set; }

    public void Reset()
    {
        Player1Score = 0;
        Player2Score = 0;
        Player1BallFaced = 0;
        Player2BallFaced = 0;
        WicketsFallen = 0;
        BatsmanOnStrike = 1;
    }

    /// <summary>The two at the crease come from the team's batting order, past the wickets already fallen.</summary>
    public void PickFrom(List<TeamBatsmen> teams, string team)
    {
        BattingOrder = null;
        foreach (var candidate in teams)
        {
            if (candidate.TeamName != team) continue;
            BattingOrder = candidate;
            break;
        }
        Player1Name = BatsmanAt(WicketsFallen) ?? "";
        Player2Name = BatsmanAt(WicketsFallen + 1) ?? "";
    }

    /// <summary>The batsman on strike faces a ball and scores off it.</summary>
    public void Face(int run)
    {
        if (BatsmanOnStrike == 1)
        {
            Player1Score += run;
            Player1BallFaced++;
        }
        else
        {
            Player2Score += run;
            Player2BallFaced++;
        }
    }

    public void CrossOver() => BatsmanOnStrike = BatsmanOnStrike == 1 ? 2 : 1;

    /// <summary>The batsman on strike is out and the next of the order takes his place, and the strike; true when all are out.</summary>
    public bool Out()
    {
        WicketsFallen++;
        if (BatsmanOnStrike == 1) Player1BallFaced++;
        else Player2BallFaced++;

        if (WicketsFallen >= MatchRules.Wickets)
        {
            IsAllOut = true;
            return true;
        }
        var next = BatsmanAt(WicketsFallen + 1) ?? BatsmanAt(WicketsFallen);
        if (BatsmanOnStrike == 1)
        {
            Player1Score = 0;
            Player1BallFaced = 0;
            if (next != null) Player1Name = next;
        }
        else
        {
            Player2Score = 0;
            Player2BallFaced = 0;
            if (next != null) Player2Name = next;
        }
        return false;
    }

    private string? BatsmanAt(int position)
    {
        var names = BattingOrder?.Playernames;
        return names != null && position >= 0 && position < names.Count ? names[position] : null;
    }
}
