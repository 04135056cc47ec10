/*
 * Takes the request for a rating through its pages: rate in the store, put off, close or write a
 * message. Each test calls PopupRateAppController.AskForRating and has to wait out an opening
 * pause before the buttons respond. The outcome is read from the stored time of the next request,
 * the pages opened or the message on the server, and a finished popup leaves MainFrame in front.
 */
using Avalonia.Input;
using Tenaday.Shell;

namespace Tenaday.Tests;

public class RatingTests
{
    /// <summary>
    /// Time for one page of the popup to give way to the next; a tap made sooner could meet the old
    /// page.
    /// </summary>
    const double Fade = 0.6;

    /// <summary>
    /// Null stands for closing without a choice, which puts the next request off by a year. A month
    /// from 31 January ends on 28 February, the last day of that month in 2025.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(null, "01/31/2026 10:00:00")]
    [InlineData("remind24hours", "02/01/2025 10:00:00")]
    [InlineData("remind3days", "02/03/2025 10:00:00")]
    [InlineData("remind1week", "02/07/2025 10:00:00")]
    [InlineData("remind1month", "02/28/2025 10:00:00")]
    public void TheNextRequestComesInAYearOrWhenTheLearnerSays(string? choice, string next)
    {
        var today = new DateTime(2025, 1, 31, 10, 0, 0);
        using var app = TestApp.AtHome();
        app.Clock.JumpTo(today);
        PopupRateAppController.AskForRating();
        app.Wait(1.4);
        app.Tap("laterBtn", Fade);
        // Sets the clock again right before the choice, so that the time spent on the waits cannot
        // shift the stored moment by some seconds.
        app.Clock.JumpTo(today);
        app.Tap(choice ?? "closeBtn", Fade);

        Assert.Equal(next, app.Stored("rate_it_remind_time"));
        Assert.IsType<MainFrame>(TestApp.Front);
    }

    [AvaloniaFact]
    public void TheKeysGoOnFromPageToPage()
    {
        var today = new DateTime(2025, 1, 31, 10, 0, 0);
        using var app = TestApp.AtHome();
        app.Clock.JumpTo(today);
        PopupRateAppController.AskForRating();
        app.Wait(1.4);
        // Two Tabs and Enter do by keys what a tap on "laterBtn" does, and the page that follows
        // must take the focus to its first choice.
        app.Press(PhysicalKey.Tab);
        app.Press(PhysicalKey.Tab);
        app.Press(PhysicalKey.Enter);
        app.Wait(Fade);
        Assert.Equal(("remind24hours", true), (app.Focused?.Name, app.ShowsRing));

        app.Clock.JumpTo(today);
        app.Press(PhysicalKey.Enter);
        app.Wait(Fade);
        Assert.Equal("02/01/2025 10:00:00", app.Stored("rate_it_remind_time"));
    }

    [AvaloniaTheory]
    [InlineData("https://example.org/tenaday")]
    [InlineData(null)]
    public void RatingOpensTheStorePageIfThereIsOneButNotDuringThePause(string? address)
    {
        using var app = TestApp.AtHome();
        app.StoreUrl = address is null ? null : new Uri(address);
        // The address is set on TestApp after the launch, so the app is started again with it.
        app.Restart();
        PopupRateAppController.AskForRating();
        app.Wait(0.5);
        // Clicks at the button's place in the window while the pause still runs. The wait after it
        // shows that the click is dropped, not kept for later.
        app.Click(app.Find<Button>("rateBtn").TranslatePoint(new Point(200, 60), app.Window)!.Value);
        app.Wait(1.4);
        Assert.Empty(app.OpenedPages);

        app.Tap("rateBtn", Fade);
        // Without an address both sides are null, so one line serves both cases, and
        // SingleOrDefault throws if a page was opened twice.
        Assert.Equal(app.StoreUrl, app.OpenedPages.SingleOrDefault());
        Assert.IsType<MainFrame>(TestApp.Front);
    }

    [AvaloniaFact]
    public void TheLongestMessageReachesTheServerUnchangedAfterARetry()
    {
        // The 13 leading characters include those with a meaning in URLs and forms, and with 1987
        // more they make exactly 2000. The "too much" typed after them must be cut off.
        var message = "a&msg=b #?+% " + new string('語', 1987);
        using var app = TestApp.AtHome(profile => profile.id = 7731);
        PopupRateAppController.AskForRating();
        app.Wait(1.4);
        app.Tap("dislikeBtn", Fade);
        app.Tap("writeBtn", Fade);
        app.Type("inputFieldMsg", message + "too much");
        app.Type("inputFieldEmail", "ana+es@example.org");

        app.Network.IsOffline = true;
        app.Tap("sendBtn", Fade);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);
        app.Network.IsOffline = false;
        app.Tap("membrane", Fade);

        Assert.IsType<ReportNoticeController>(TestApp.Front);
        // group_concat would join a second copy to the first, so equality also shows that the
        // failed attempt and the retry stored one message together.
        Assert.Equal($"ana+es@example.org|03/12/2025|{message}", Workspace.AskServer(
            "SELECT group_concat(reply_to || '|' || day || '|' || text) FROM messages WHERE learner_id = 7731"));
    }
}
