using System.Globalization;

namespace Tenaday.Core;

/// <summary>The stored forms of local dates, which do not depend on the device's language.</summary>
public static class Dates
{
    const string InstantFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>"" when unset.</summary>
    public static string Instant(DateTime? moment) => moment?.ToString(InstantFormat, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The start of the app day, one second past midnight.</summary>
    public static string DayMark(DateTime day) => Instant(day.Date.AddSeconds(1));

    public static string Day(DateTime day) => day.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);

    public static string Month(DateTime day) => day.ToString("MM/yyyy", CultureInfo.InvariantCulture);

    /// <summary>Reads an instant or a day mark. An unreadable one counts as unset.</summary>
    public static DateTime? Parse(string text) =>
        DateTime.TryParseExact(text, InstantFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment) ? moment : null;
}
