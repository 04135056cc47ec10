namespace Tenaday.Platform;

/// <param name="Interval">The time between repeats; null for a reminder that comes once.</param>
public sealed record Reminder(string Title, string Text, TimeSpan Delay, TimeSpan? Interval = null);

/// <summary>Holds reminders until they are due, for as long as the app runs: a desktop has no service that would.</summary>
/// <param name="icon">The picture on every reminder, as a PNG.</param>
public sealed class ReminderQueue(byte[] icon)
{
    // Timers stand still while the machine sleeps, so the wall clock is read again this often.
    static readonly TimeSpan longestNap = TimeSpan.FromMinutes(1);

    CancellationTokenSource? pending;

    static TimeProvider Time => Device.Current.Time;

    /// <summary>Replaces the pending reminders. Their delays count from now.</summary>
    public void Schedule(IEnumerable<Reminder> reminders)
    {
        CancelAll();
        pending = new CancellationTokenSource();
        var now = Time.GetUtcNow();
        Routine.Run(Deliver([.. reminders.Select(reminder => new Entry(reminder, now + reminder.Delay))], pending.Token));
    }

    public void CancelAll()
    {
        pending?.Cancel();
        pending?.Dispose();
        pending = null;
    }

    async Task Deliver(List<Entry> entries, CancellationToken cancel)
    {
        while (entries.Count > 0)
        {
            var left = entries.Min(entry => entry.Due) - Time.GetUtcNow();
            var nap = TimeSpan.FromTicks(Math.Clamp(left.Ticks, TimeSpan.TicksPerMillisecond, longestNap.Ticks));
            await Task.Delay(nap, Time, cancel);
            cancel.ThrowIfCancellationRequested();

            var now = Time.GetUtcNow();
            var due = entries.FindAll(entry => entry.Due <= now);
            // Reminders that fall due together, as after a sleep, say the same thing only once.
            foreach (var entry in due.DistinctBy(entry => entry.Reminder.Title)) Show(entry.Reminder);
            entries = [.. entries.Except(due), .. due.Select(entry => entry.RepeatAfter(now)).OfType<Entry>()];
        }
    }

    void Show(Reminder reminder)
    {
        var iconFile = Device.Current.Data.File("icon.png");
        if (!File.Exists(iconFile)) Files.TryWrite(iconFile, icon);
        Routine.Run(Device.Current.Notifier.Show(reminder.Title, reminder.Text, iconFile));
    }

    sealed record Entry(Reminder Reminder, DateTimeOffset Due)
    {
        public Entry? RepeatAfter(DateTimeOffset now) => Reminder.Interval is { } interval
            ? this with { Due = Due + interval * (Math.Floor((now - Due) / interval) + 1) }
            : null;
    }
}
