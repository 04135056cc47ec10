/*
 * Walks the progress page and the timed test, calling stop with a name at each screen. AddHistory
 * fills the profile first so that charts and awards have something to show, and the word list is
 * emptied only at the end, for the screen without words.
 */
namespace Tenaday.Tests;

sealed class ScoresTour : ITour
{
    public void Walk(string language, Action<TestApp, string> stop)
    {
        using var app = TestApp.AtHome(AddHistory, language);
        app.Tap("progressSceneBtn", thenWait: 0.8);
        stop(app, "progress");
        app.Find<Control>("repeats").BringIntoView();
        stop(app, "progress-days");
        app.Tap("monthlyBtn");
        stop(app, "progress-months");

        app.OpenDashboard();
        stop(app, "timed-dashboard");
        app.Tap("timedTestBtn", thenWait: 0.3);
        stop(app, "timed-history");
        app.Tap("monthlyBtn");
        app.Find<Control>("awardList").BringIntoView();
        stop(app, "timed-awards");
        app.Tap("startTestBtn", thenWait: 0.5);
        stop(app, "timed-card");
        app.AnswerCard(rightly: false);
        app.Wait(52);
        stop(app, "timed-wrong");
        // Together with the 52 seconds before, this outlasts the test and brings up its result.
        app.Wait(15 * 60);
        stop(app, "timed-result");

        app.Tap("historyBtn");
        Player.profile.userWords.list.Clear();
        app.Tap("startTestBtn", thenWait: 0.4);
        stop(app, "timed-no-words");
    }

    static void AddHistory(Profile profile)
    {
        var (stats, test) = (profile.userStats, profile.gameSettings.premiumTest);
        (profile.streak, profile.xp, profile.totalRepeats) = (3, 128450, 235);
        (test.currentScore, test.highScore, profile.gameSettings.isExerciseCountdownEnabled) = (4, 5, false);
        // The formulas spread values without chance: daily repeats run 73, 146, 29, 102, 175, 58,
        // and the goal is missed on day 3 alone.
        foreach (var k in Enumerable.Range(1, 6))
        {
            (stats.goalStats[k].isGoalDone, stats.dailyStats[k].repeats) = (k != 3, k * 73 % 190);
            // Scores stay within 1 to 5, here 5, 4, 3, 2, 1, 5. The monthly lists are filled from
            // index 6 to 11, so they need at least twelve entries.
            test.dailyStats[k].highScore = k * 4 % 5 + 1;
            (stats.monthlyStats[k + 5].repeats, test.monthlyStats[k + 5].highScore) = (k * 1930, k % 5 + 1);
        }
    }
}
