/*
 * Tests the timed test from its history page: scoring, best scores, keyboard use, ways to abandon
 * it, and which words can be asked. OnHistory reaches that page by way of the dashboard. Most
 * tests switch the countdown off so that the first card is there after half a second. Waiting 16
 * minutes outlasts a test, which shows what happens when nobody ends it.
 */
using Avalonia.Input;
using Tenaday.Study;

namespace Tenaday.Tests;

public class TimedTestTests
{
    [AvaloniaFact]
    public void ATestIsScoredAndAWorseOneKeepsTheBestScores()
    {
        using var app = OnHistory();
        // After 5 seconds the countdown still holds the card back; 0.8 seconds more bring it up.
        app.Tap("startTestBtn", thenWait: 5);
        Assert.False(app.Shows<TestCard>());
        app.Wait(0.8);
        Assert.Equal("Question 1 of 15", app.Text("totalQuestions"));
        Assert.False(app.Find<Button>("nextQuestionBtn").IsEnabled);

        // The second answer goes to the same card and must be ignored: the last sound is still the
        // wrong one, and the remaining 14 right answers score 4.0, not full marks.
        app.AnswerCard(rightly: false);
        app.AnswerCard(rightly: true);
        Assert.Equal("wrong_answer", app.Audio.Played[^1]);
        app.Tap("nextQuestionBtn", thenWait: 0.5);
        app.FinishTest(rightAnswers: 14);
        Assert.Equal(("4.0", 4), (app.Text("trophyPoints"), app.Find<Award>("mainTrophy").Number));

        // Walking away earns nothing.
        app.Tap("historyBtn");
        // No card is answered, so the test runs out by itself with 0.0 and the award numbered 1,
        // while the best score stays 4.0.
        app.Tap("startTestBtn", thenWait: 16 * 60);
        Assert.Equal(("0.0", "Best score: 4.0", 1),
            (app.Text("trophyPoints"), app.Text("points"), app.Find<Award>("mainTrophy").Number));
        var stored = app.StoredProfile.gameSettings.premiumTest;
        // Only currentScore falls to 0. The last daily and monthly entries stand for today and
        // this month, and they keep the 4 as well.
        Assert.Equal([0, 4, 4, 4],
            [stored.currentScore, stored.highScore, stored.dailyStats[^1].highScore, stored.monthlyStats[^1].highScore]);

        app.Tap("historyBtn");
        // Seven days are listed with today last, so the 4.0 lines up with Wed in the names below.
        Assert.Equal("0.0 0.0 0.0 0.0 0.0 0.0 4.0", app.TextsOf("repeatsTxt"));
        Assert.Equal("Thu Fri Sat Sun Mon Tue Wed", app.TextsOf("unitName"));
        app.Tap("btnReturn");
        Assert.True(app.Shows<PremiumboardController>());
    }

    [AvaloniaFact]
    public void TheKeysAnswerAndGoOnToTheNextQuestion()
    {
        using var app = OnHistory(profile => profile.gameSettings.isExerciseCountdownEnabled = false);
        app.Tap("startTestBtn", thenWait: 0.5);
        app.AnswerCardByKeys();
        // Answering by keys moves on without a tap, and focus lands on the first answer of the new
        // card, ready for the next key.
        Assert.Equal(("Question 2 of 15", app.All<AnswerButton>()[0]), (app.Text("totalQuestions"), app.Focused));

        // Escape asks first; ending there leaves the test as its close icon does.
        app.Press(PhysicalKey.Escape);
        app.Wait(0.5);
        // Focus starts on cancelBtn, so a hasty Enter would keep the test going; it takes a Tab to
        // reach endTestBtn.
        Assert.Equal((true, "cancelBtn"), (app.Shows("End the test?"), app.Focused?.Name));
        app.Press(PhysicalKey.Tab);
        Assert.Equal(("endTestBtn", "Stop the test"), (app.Focused?.Name, app.Text("endTestBtn")));
        app.Press(PhysicalKey.Enter);
        app.Wait(0.5);
        Assert.IsType<PremiumTestHistoryController>(TestApp.Front);
    }

    [AvaloniaTheory, InlineData("rejectTestBtn"), InlineData("cancelBtn")]
    public void ARejectedTestStoresNothing(string button)
    {
        using var app = OnHistory(profile => profile.gameSettings.isExerciseCountdownEnabled = false);
        var before = app.Stored("profile");
        app.Tap("startTestBtn", thenWait: 0.5);
        app.AnswerCard(rightly: true);
        // Waiting past the test's full length after leaving shows that no late timeout scores the
        // abandoned run.
        app.Tap(button, thenWait: 16 * 60);
        Assert.IsType<PremiumTestHistoryController>(TestApp.Front);
        Assert.Equal(before, app.Stored("profile"));
    }

    [AvaloniaFact]
    public void OnlyAWordBetweenSpacesIsAskedAndOneIsEnough()
    {
        using var app = OnHistory(profile => profile.gameSettings.isExerciseCountdownEnabled = false);
        var words = Player.profile.userWords.list;
        // Emptying the learner's list leaves just the words added here as candidates for a
        // question.
        words.Clear();
        words.Add(new LessonWord { i = 3 });
        // Here the word opens the sentence or stands before the full stop, so neither place has a
        // space on both sides.
        Vocabulary.list[3].exp1 = "Casa por casa.";
        // Nor is a connector that the sentence sets off by commas.
        words.Add(new LessonWord { i = 1 });
        (Vocabulary.list[1].alien, Vocabulary.list[1].exp1) = ("sin embargo", "Estudió mucho y, sin embargo, suspendió.");
        app.Tap("startTestBtn", thenWait: 0.4);
        // Two words are in the list, but neither can be asked, so a popup appears instead of a
        // test.
        Assert.Equal("popupNoWords", TestApp.Front.Name);
        app.Tap("closeBtn", thenWait: 0.4);

        words.Add(new LessonWord { i = 0, d = 1 });
        app.Tap("startTestBtn", thenWait: 0.5);
        Assert.Equal("Mi <b>perro</b> duerme en el sofá.", app.Find<Caption>("sentence").Text);
        // The list holds three words while the card shows four different answers, so wrong choices
        // also come from outside it.
        Assert.Equal(4, app.All<AnswerButton>().DistinctBy(TestApp.Label).Count());
        // With a single question, one right answer is a perfect score of 5.0.
        app.FinishTest(rightAnswers: 1);
        Assert.Equal(("5.0", 5), (app.Text("trophyPoints"), app.Find<Award>("mainTrophy").Number));
        app.Tap("dashboardBtn");
        Assert.True(app.Shows<PremiumboardController>());
    }

    [AvaloniaFact]
    public void TheDashboardStartsTheMistakesLessonOnlyWhenThereAreMistakes()
    {
        // No hearts and no unlimited mode: the mistakes lesson still starts at the end, since it
        // runs in unlimited mode itself.
        using var app = TestApp.AtHome(profile =>
            (profile.gameSettings.isUnlimitedMode, profile.gameSettings.hearts) = (false, 0));
        app.OpenDashboard();
        app.Tap("fixMistakesBtn", thenWait: 0.4);
        Assert.IsType<PopupAllMistakesDoneController>(TestApp.Front);
        app.Tap("closeBtn", thenWait: 0.4);

        Player.Settings.mistakes.AddNew(new Mistake { wordId = 0, questionMode = 1 });
        app.Tap("fixMistakesBtn");
        Assert.Equal((Scenes.Lesson, StudyJob.FixMistakes, true), (app.Scene, StudyJob.name, StudyJob.unlimitedMode));
    }

    static TestApp OnHistory(Action<Profile>? arrange = null)
    {
        var app = TestApp.AtHome(arrange);
        app.OpenDashboard();
        app.Tap("timedTestBtn");
        return app;
    }
}
