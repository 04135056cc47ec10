/*
 * Checks when reminders come after the learner leaves the app, and that coming back cancels them.
 * SetFocus plays the window losing or regaining activation, Pass moves the clock on by minutes,
 * and Shown reads what the RecordingNotifier has received with its times. The settings and the
 * clock must be in place before the focus goes.
 */
using System.Globalization;
using System.Reflection;

namespace Tenaday.Tests;

public class ReminderTests
{
    /// <summary>The headless platform has no window manager, so this plays its part.</summary>
    internal static void SetFocus(TestApp app, bool hasFocus) => typeof(WindowBase)
        .GetMethod(hasFocus ? "HandleActivated" : "HandleDeactivated", BindingFlags.Instance | BindingFlags.NonPublic)!
        .Invoke(app.Window, null);

    /// <summary>
    /// Expected times are day and hour in the month of TestApp.Start, whose day is the 12th. An
    /// exercises reminder comes an hour after leaving, but 23:30 gives 00:01, not 00:30. "1.00:30"
    /// is a TimeSpan of a day and half an hour, so the learner leaves on the 13th and none follows.
    /// With three hearts, the energy reminder comes eight hours after leaving.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("morning", "15:30", 48, "13 09:30", "14 09:30")]
    [InlineData("morning", "08:45", 12, "12 09:45")]
    [InlineData("morning", "09:30", 30, "12 10:00", "13 10:00")]
    [InlineData("morning", "10:00", 30, "13 10:00")]
    [InlineData("daytime", "15:30", 24, "13 12:30")]
    [InlineData("evening", "15:30", 24, "12 18:30")]
    [InlineData("weekly", "15:30", 200, "19 18:30", "20 18:30")]
    [InlineData("exercises", "22:10", 30, "12 23:10")]
    [InlineData("exercises", "23:30", 30, "13 00:01")]
    [InlineData("exercises", "1.00:30", 30)]
    [InlineData("energy", "15:30", 40, "12 23:30")]
    [InlineData("energy, but refilled", "15:30", 24)]
    [InlineData("none", "15:30", 200)]
    public void EachReminderComesAtItsTimes(string kind, string leftAt, int hoursAway, params string[] expected)
    {
        using var app = HeartsTests.WithHearts(3);
        // Matches the beginning only, so "energy, but refilled" also switches the energy reminder
        // on, and "none" switches all six off.
        int On(string name) => kind.StartsWith(name) ? 1 : 0;
        var settings = Player.Settings;
        (settings.remind_morning, settings.remind_daytime) = (On("morning"), On("daytime"));
        (settings.remind_evening, settings.remind_weekly) = (On("evening"), On("weekly"));
        (settings.remind_exercises, settings.full_energy) = (On("exercises"), On("energy"));
        // With the hearts already full there is nothing left to announce, even though the setting
        // is on.
        if (kind.EndsWith("refilled")) Hearts.BuyRefill();

        app.Clock.JumpTo(TestApp.Start.Date + TimeSpan.Parse(leftAt, CultureInfo.InvariantCulture));
        SetFocus(app, false);
        Pass(app, hoursAway);
        Assert.Equal(expected, Shown(app).Select(shown => $"{shown.At:dd HH:mm}"));
    }

    [AvaloniaFact]
    public void ComingBackDropsTheRemindersAndReopensTheSound()
    {
        using var app = TestApp.AtHome();
        // Remembered before leaving, because only the one restart caused by the return is to be
        // counted.
        var restarts = app.Audio.Restarts;
        SetFocus(app, false);
        Pass(app, hours: 1);
        SetFocus(app, true);
        Pass(app, hours: 48);
        Assert.Equal((0, restarts + 1), (Shown(app).Count, app.Audio.Restarts));
    }

    [AvaloniaFact]
    public void AfterALongSleepEachMissedTextComesOnce()
    {
        using var app = HeartsTests.WithHearts(3);
        SetFocus(app, false);
        // One jump passes the daily times again and again, yet each text may be shown only once,
        // not once per missed day.
        app.Clock.Jump(TimeSpan.FromDays(10));
        Pass(app, hours: 1);
        Assert.Equal(["Your hearts are full again", "A new day, new exercises", "Time for some Spanish"],
            Shown(app).Select(shown => shown.Title));
    }

    static List<(DateTime At, string Title)> Shown(TestApp app) => ((RecordingNotifier)app.Notifier).Shown;

    /// <summary>
    /// Goes minute by minute and lets the app react each time, so that a reminder is recorded
    /// within the minute it falls due.
    /// </summary>
    static void Pass(TestApp app, int hours)
    {
        for (var minute = 0; minute < hours * 60; minute++)
        {
            app.Clock.Step(60);
            app.Wait(0);
        }
    }
}
