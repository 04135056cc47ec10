/*
 * Keeps the learner's counters as lists of dated rows, by day or by month, each list starting as
 * what StatsWindow makes of an empty one.
 */
using System.Text.Json.Serialization;

namespace Tenaday.Core;

public sealed class UserStats
{
    /// <summary>
    /// The day roll-over judges the streak by the last row but one, so at least two rows must be
    /// here.
    /// </summary>
    public List<Goal> goalStats = StatsWindow.Days.Redate<Goal>([]);
    public List<Daily> dailyStats = StatsWindow.Days.Redate<Daily>([]);
    public List<Monthly> monthlyStats = StatsWindow.Months.Redate<Monthly>([]);
}

/// <summary>The timed test's scores, whole numbers from 0 to 5.</summary>
public sealed class PremiumTest
{
    public float currentScore;
    public float highScore;
    public List<DailyF> dailyStats = StatsWindow.Days.Redate<DailyF>([]);
    public List<MonthlyF> monthlyStats = StatsWindow.Months.Redate<MonthlyF>([]);
}

public abstract class DatedRow
{
    /// <summary>
    /// Lessons find their row by comparing this text with Dates.Day or Dates.Month, so the formats
    /// must agree. Order -1 writes it ahead of the other members.
    /// </summary>
    [JsonPropertyOrder(-1)]
    public string date = "";
}

public sealed class Goal : DatedRow
{
    public int taskDone;
    public bool isGoalDone;
}

public sealed class Daily : DatedRow
{
    public int repeats;
}

public sealed class Monthly : DatedRow
{
    public int repeats;
}

public sealed class DailyF : DatedRow
{
    public float highScore;
}

public sealed class MonthlyF : DatedRow
{
    public float highScore;
}
