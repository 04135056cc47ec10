namespace Tenaday.Shell;

/// <summary>Which reminders follow when the learner leaves now, and when.</summary>
static class ReminderPlan
{
    const int Morning = 10, Daytime = 13, Evening = 19;

    static readonly TimeSpan day = TimeSpan.FromDays(1);

    public static IEnumerable<Reminder> FromNow()
    {
        var (settings, now) = (Player.Settings, Words.Now());
        if (settings.full_energy != 0 && !Hearts.AreFull && Player.GetHeartRefillStartTime() is not null)
        {
            var missing = Hearts.maxAmount - Hearts.Amount;
            yield return Once("NTF_FULL_ENERGY", TimeSpan.FromSeconds(missing * Hearts.heartRefillPeriod));
        }
        if (settings.remind_exercises != 0 && !Words.isNewDay())
        {
            yield return Once("NTF_NEW_EXERCISE", WithinADay(Player.GetApplicationTomorrow() - now));
        }

        TimeSpan Until(int days, int hour) => now.Date.AddDays(days).AddHours(hour) - now;
        if (settings.remind_morning != 0) yield return Daily(WithinADay(Until(1, Morning)));
        if (settings.remind_daytime != 0) yield return Daily(WithinADay(Until(1, Daytime)));
        if (settings.remind_evening != 0) yield return Daily(WithinADay(Until(1, Evening)));
        if (settings.remind_weekly != 0) yield return Daily(TimeSpan.FromHours((int)Until(7, Evening).TotalHours));
    }

    /// <summary>
    /// The span's whole hours, without its days. With no whole hour it is the exact rest: a reminder at the moment of leaving
    /// would come with every switch of windows.
    /// </summary>
    static TimeSpan WithinADay(TimeSpan span) =>
        span.Hours > 0 ? TimeSpan.FromHours(span.Hours) : span - span.Days * day is { Ticks: > 0 } rest ? rest : day;

    static Reminder Once(string key, TimeSpan delay) => new(Texts.Get(key + "_TITLE"), Texts.Get(key + "_TEXT"), delay);

    static Reminder Daily(TimeSpan delay) => new(
        Texts.Get("NTF_CONTINUE_PLAY_TITLE_" + Words.suffix.ToUpperInvariant()), Texts.Get("NTF_CONTINUE_PLAY_TEXT"), delay, day);
}
