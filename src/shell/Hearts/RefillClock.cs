namespace Tenaday.Shell;

/// <summary>Gives back one heart every four hours, counted from when a missing one was first noticed.</summary>
static class RefillClock
{
    static readonly TimeSpan period = TimeSpan.FromSeconds(Hearts.heartRefillPeriod);

    /// <summary>Started hours until the next heart, from 1 to 4.</summary>
    public static int HoursToNextHeart => Player.GetHeartRefillStartTime() is { } start
        ? (int)Math.Clamp(Math.Ceiling((start + period - Words.Now()).TotalHours), 1, period.TotalHours)
        : (int)period.TotalHours;

    /// <summary>Gives the hearts that are due, and starts, moves on or stops the clock.</summary>
    public static void FillFreeHearts() => Player.SaveTogether(() =>
    {
        var stored = Player.GetHeartRefillStartTime();
        var start = stored ?? Words.Now();
        var due = Math.Min((int)((Words.Now() - start) / period), Hearts.maxAmount - Hearts.Amount);
        if (due > 0)
        {
            Player.Settings.hearts += due;
            Player.SaveProfileDataOnLocal();
            start += due * period;
        }

        DateTime? next = Hearts.AreFull ? null : start;
        if (next != stored) Player.SetHeartRefillStartTime(next);
    });
}
