/*
 * Checks the progress screen: the meter of right answers a day, the charts and the counts taken
 * from the profile. Most values are written into the profile before launch and read back from the
 * controls after the tab is tapped. The chart's scale is also checked directly through
 * Progress.Chart, without an app.
 */
using Tenaday.Shell;

namespace Tenaday.Tests;

public class ProgressTests
{
    /// <summary>
    /// A day counts once begun: 150 answers after 24.1 hours make 150 / 2 = 75. Halves go to the
    /// even number, so 2.5 shows "2" and 3.5 shows "4", and a clock set back still counts one day.
    /// The needle follows the unrounded speed: 150 gives 140 - 150 * 280 / 600 = 70 degrees, and
    /// 900 stops at -140.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(150, 12, "150", 70)]
    [InlineData(150, 24.1, "75", 105)]
    [InlineData(5, 36, "2", 138.8)]
    [InlineData(7, 36, "4", 138.4)]
    [InlineData(900, -48, "900", -140)]
    public void TheMeterShowsRightAnswersForEachDayBegun(int repeats, double hours, string speed, double angle)
    {
        using var app = TestApp.AtHome(profile => profile.totalRepeats = repeats);
        app.Clock.Jump(TimeSpan.FromHours(hours));
        app.Tap("progressSceneBtn", thenWait: 0.8);
        var turn = app.Find<Control>("meterArrow").RenderTransform!.Value;
        Assert.Equal($"Right answers a day: {speed}", app.Text("studySpeed"));
        // Reads the angle back from the rotation matrix. The minus sign makes turns to the left
        // positive, because the y axis points down on screen.
        Assert.Equal(angle, double.RadiansToDegrees(Math.Atan2(-turn.M12, turn.M11)), precision: 1);
    }

    /// <summary>
    /// Rounds up to the next hundred and leaves a whole hundred as it is, while a chart without
    /// answers still gets a scale to 300.
    /// </summary>
    [Theory, InlineData(0, 300), InlineData(1, 100), InlineData(200, 200), InlineData(201, 300)]
    public void TheScaleEndsAtAWholeHundred(int largest, int top) => Assert.Equal(top, Progress.Chart([0, largest]).Top);

    [AvaloniaFact]
    public void TheScreenShowsTheProfile()
    {
        using var app = TestApp.AtHome(profile =>
        {
            var (words, stats) = (profile.userWords.list, profile.userStats);
            (words[0].r, words[1].r, words[2].d, profile.streak) = (8, 7, 1, 1);
            (stats.goalStats[5].isGoalDone, stats.dailyStats[6].repeats, stats.monthlyStats[0].repeats) = (true, 120, 350);
        });
        app.Tap("progressSceneBtn");
        Assert.Equal(("30", "1"), (app.Text("totalWordsAmount"), app.Text("masteredWordsAmount")));
        var days = app.All<Border>().FindAll(day => day.Classes.Contains("goal"));
        Assert.Equal(5, days.FindIndex(day => day.Classes.Contains("reached")));
        Assert.False(app.Shows("streakTxt"));
        var bars = app.All<Border>().FindAll(bar => bar.Name == "line");
        Assert.Equal("0 50 100 150 200", app.TextsOf("chartLevel"));
        // The chart is 530 high and ends at 200, so 120 answers fill 0.6 of it. A day without
        // answers keeps a stub of 0.03.
        Assert.Equal((530 * 0.03, 530 * 0.6), (bars[0].Height, bars[6].Height));

        app.Tap("monthlyBtn");
        Assert.Equal("0 100 200 300 400", app.TextsOf("chartLevel"));
        // The months run from the oldest to the present one, March on the test clock, so the 350
        // in the first entry belongs to April.
        Assert.Equal("Apr May Jun Jul Aug Sep Oct Nov Dec Jan Feb Mar", app.TextsOf("unitName"));
        Assert.StartsWith("350 0", app.TextsOf("repeatsTxt"));

        // A streak is shown from two days on. Tapping the tab of the open screen must be enough to
        // take up the new value.
        Player.profile.streak = 2;
        app.Tap("progressSceneBtn");
        Assert.Equal("Days in a row: 2", app.Text("streakTxt"));
    }
}
