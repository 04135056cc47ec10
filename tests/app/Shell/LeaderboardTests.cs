/*
 * Follows the leaderboard from the request to its rows, with the connection up, down and restored,
 * and with answers that are broken or too long. Tests steer TestApp.Network before they tap the
 * tab, because opening the screen sends the request. Where the request fails, the offline notice
 * comes to the front, from which "membrane" tries again and Escape leads home.
 */
using Avalonia.Input;
using Avalonia.VisualTree;
using Tenaday.Shell;

namespace Tenaday.Tests;

public class LeaderboardTests
{
    /// <summary>
    /// Builds a new response for each request, with the default status 200, so that a repeated
    /// request does not meet content already read.
    /// </summary>
    internal static void Answer(TestApp app, string json) =>
        app.Network.Answers = _ => new HttpResponseMessage { Content = new StringContent(json) };

    [AvaloniaFact]
    public void TheRealServersRankingArrivesOnceTheConnectionIsBack()
    {
        using var app = TestApp.AtHome(profile =>
            (profile.name, profile.xp, profile.streak, profile.gameSettings.crowns) = ("<b>Zoë</b>", 9_000_000, 12, 34));
        // Puts the learner on the server while the connection still holds, so that the ranking
        // fetched later has this row.
        Routine.Run(ServerRequests.SaveProfile(CancellationToken.None));
        app.Network.IsOffline = true;
        app.Tap("leaderboardSceneBtn", thenWait: 0.4);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);

        app.Network.IsOffline = false;
        app.Tap("membrane", thenWait: 0.4);
        // Takes the captions of the first row only. The tags in the name must appear as typed, not
        // act as markup.
        Assert.Equal(["1.", "<b>Zoë</b>", "12", "34", "9000000"],
            app.All<Caption>().Where(app.All<LeaderController>()[0].IsVisualAncestorOf).Select(caption => caption.PlainText));
    }

    [AvaloniaFact]
    public void AServerThatFailsLetsTheLearnerGoBackHome()
    {
        using var app = TestApp.AtHome();
        app.Network.Answers = _ => new(System.Net.HttpStatusCode.InternalServerError);
        app.Tap("leaderboardSceneBtn", thenWait: 0.4);
        // Tries again while the server still fails, which must bring the notice back.
        app.Tap("membrane", thenWait: 0.4);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);

        // Counted just before Escape, so an equal number afterwards shows that leaving sends no
        // further request.
        var requests = app.Network.Requests.Count;
        app.Press(PhysicalKey.Escape);
        app.Wait(0.4);
        Assert.Equal((true, false, requests), (app.Shows("studySceneBtn"), app.Shows<LeaderboardController>(), app.Network.Requests.Count));
    }

    [AvaloniaFact]
    public void TheListEndsAfterAHundredRowsInTheServersOrder()
    {
        using var app = TestApp.AtHome();
        // Ranks run from 250 down to 1, so sorting by rank would show. The hundredth row has rank
        // 250 - 99 = 151, and 150 would be the first row beyond the end.
        Answer(app, $$"""{"list":[{{string.Join(',', Enumerable.Range(0, 250).Select(k => $$"""{"rank":{{250 - k}}}"""))}}]}""");
        app.Tap("leaderboardSceneBtn");
        // The limit of 120 presses turns a row that never appears into a failed assertion instead
        // of an endless loop.
        for (var presses = 0; presses < 120 && !app.Shows("151."); presses++) app.Press(PhysicalKey.Tab);
        Assert.True(app.Shows("151."), "Tab leads down the list");

        app.Find<ScrollView>("scrollRect").ScrollToEnd();
        app.Wait(0.4);
        Assert.False(app.Shows("150."));
    }

    [AvaloniaTheory]
    [InlineData("{}")]
    [InlineData("""{"list":null}""")]
    [InlineData("""{"list":[null]}""")]
    [InlineData("<html>Sign in to this network</html>")]
    public void AnAnswerWithoutLeadersShowsNoRowAndNoNotice(string answer)
    {
        using var app = TestApp.AtHome();
        Answer(app, answer);
        app.Tap("leaderboardSceneBtn", thenWait: 0.4);
        Assert.Equal((true, false), (app.Shows("noLeaders"), app.Shows<LeaderController>()));
    }
}
