namespace Boundora.Core.Records;

/// <summary>One day of the player's reward week: its place in the week (1 to 7) and the weekday it falls on.</summary>
public sealed class RewardWeekDay
{
    public int DayNumber { get; set; }
    public DayOfWeek Day { get; set; }
}
