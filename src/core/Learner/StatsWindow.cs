using System.Globalization;

namespace Tenaday.Core;

/// <summary>The last 7 days or the last 12 months, oldest first, as the statistics keep and show them.</summary>
public sealed class StatsWindow
{
    readonly Func<DateTime, int, DateTime> shift;
    readonly Func<DateTime, string> format;
    readonly Func<DateTime, string> name;

    StatsWindow(int length, Func<DateTime, int, DateTime> shift, Func<DateTime, string> format, Func<DateTime, string> name) =>
        (Length, this.shift, this.format, this.name) = (length, shift, format, name);

    public static StatsWindow Days { get; } =
        new(7, (day, by) => day.AddDays(by), Dates.Day, day => Name("MISC_DAY_", day, "ddd"));

    public static StatsWindow Months { get; } =
        new(12, (day, by) => day.AddMonths(by), Dates.Month, day => Name("MISC_MONTH_", day, "MMM"));

    public int Length { get; }

    /// <summary>The short name of each row's weekday or month, in the interface language.</summary>
    public IReadOnlyList<string> Labels => [.. Moments().Select(name)];

    /// <summary>Moves the profile's five windows to today.</summary>
    public static void RedateAll(Profile profile)
    {
        var (stats, test) = (profile.userStats, profile.gameSettings.premiumTest);
        stats.goalStats = Days.Redate(stats.goalStats);
        stats.dailyStats = Days.Redate(stats.dailyStats);
        stats.monthlyStats = Months.Redate(stats.monthlyStats);
        test.dailyStats = Days.Redate(test.dailyStats);
        test.monthlyStats = Months.Redate(test.monthlyStats);
    }

    /// <summary>The profile's five windows, each with its rows.</summary>
    public static (StatsWindow Window, IReadOnlyList<DatedRow> Rows)[] AllOf(Profile profile)
    {
        var (stats, test) = (profile.userStats, profile.gameSettings.premiumTest);
        return [(Days, stats.goalStats), (Days, stats.dailyStats), (Months, stats.monthlyStats),
            (Days, test.dailyStats), (Months, test.monthlyStats)];
    }

    /// <summary>Gives the rows today's dates and leaves every value in its row.</summary>
    public void Relabel(IEnumerable<DatedRow> rows)
    {
        foreach (var (row, moment) in rows.Zip(Moments())) row.date = format(moment);
    }

    /// <summary>The window as of now: rows that are still inside it are kept, the others are new and empty.</summary>
    public List<T> Redate<T>(List<T> rows) where T : DatedRow, new() =>
        [.. Moments().Select(format).Select(date => rows.Find(row => row.date == date) ?? new T { date = date })];

    IEnumerable<DateTime> Moments()
    {
        var now = Words.Now();
        return Enumerable.Range(1 - Length, Length).Select(offset => shift(now, offset));
    }

    static string Name(string prefix, DateTime day, string pattern) =>
        Texts.Get(prefix + day.ToString(pattern, CultureInfo.InvariantCulture).ToUpperInvariant());
}
