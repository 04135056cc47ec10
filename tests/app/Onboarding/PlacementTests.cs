/*
 * Takes the placement test from its first card to the level it gives, including timeouts, repeats
 * and rejection. The first test checks the scoring alone, while the others start from OnFirstCard
 * and play through the screens. Time matters throughout: a card lasts one minute, so the waits
 * decide whether a card runs out, stands still or is left in time.
 */
using Avalonia.Input;
using Tenaday.Study;

namespace Tenaday.Tests;

public class PlacementTests
{
    [AvaloniaFact]
    public void TheShareOfRightAnswersGivesTheLevel()
    {
        using var app = TestApp.AtIntro();
        (int Right, string Level)[] cases = [(4, "A1"), (5, "A2"), (9, "A2"), (10, "B1"), (14, "B1"), (15, "B2"), (20, "B2")];
        foreach (var (right, level) in cases)
        {
            var test = Placement.Draw();
            foreach (var question in test.list.Take(right)) question.Answer = question.Word;
            // The count is on both sides only so that a failure names its case.
            Assert.Equal((right, level), (right, Placement.LevelOf(test)));
        }
    }

    [AvaloniaFact]
    public void TheTestLeadsThroughItsResultAndReviewIntoAFirstLesson()
    {
        using var app = OnFirstCard();
        Assert.False(app.Shows("nextQuestionBtn"));
        app.Wait(59);
        Assert.Equal("1", app.Text("timerTxt"));
        // The first card's minute ends here, and the test goes on by itself without an answer.
        app.Wait(1);

        Assert.Equal("Question 2 of 20", app.Text("totalQuestions"));
        app.AnswerCard(rightly: true);
        // This answers the same card again, since answering alone does not move on. The later
        // choice replaces the earlier one, so this card ends up among the ten mistakes, as does
        // the one that timed out.
        app.AnswerCard(rightly: false);
        app.Tap("nextQuestionBtn", thenWait: 0.5);
        app.FinishTest(rightAnswers: 10);
        Assert.True(app.Shows("Intermediate"));
        Assert.Equal("B1", app.StoredProfile.gameSettings.levelData.level);

        app.Tap("showAnswersBtn", thenWait: 1);
        Assert.Equal("Mistakes: 10 of 20", app.Text("mistakesAmountTxt"));
        Assert.Equal(20, app.All<TestAnswerController>().Count);
        app.Tap("btnReturn");
        app.Tap("startStudyBtn", thenWait: 2);
        Assert.Equal(Scenes.Lesson, app.Scene);
        // A learner placed at B1 is also given words from the level above.
        Assert.Contains(app.StoredProfile.userWords.list, word => Vocabulary.list[word.i].lv == "B2");
    }

    [AvaloniaFact]
    public void ARepeatedTestHasNewQuestionsAndRejectingItMakesABeginner()
    {
        using var app = OnFirstCard();
        // The front screen is looked up at the call, so the first result stays tied to the first
        // run's questions even though it is enumerated later.
        IEnumerable<int> Asked() => ((TestRun)TestApp.Front).Data.list.Select(question => question.Word.i);
        var first = Asked();
        app.FinishTest(rightAnswers: 20);

        app.Tap("repeatTestBtn");
        // Sorting both sides means that the same questions in a new order would not pass.
        Assert.NotEqual(first.Order(), Asked().Order());
        app.Tap("startTestBtn", thenWait: 0.5);
        app.Tap("rejectTestBtn");
        Assert.Equal(("A1", Scenes.Game), (app.StoredProfile.gameSettings.levelData.level, app.Scene));
    }

    [AvaloniaFact]
    public void ACardThatIsHurriedOnMovesOnOnce()
    {
        using var app = OnFirstCard();
        app.Wait(59.3);
        app.AnswerCard(rightly: true);
        var next = app.Find<Button>("nextQuestionBtn");
        app.Tap(next);
        // The button found on the first card is tapped again, and this second tap must not skip a
        // card.
        app.Tap(next, thenWait: 0.35);

        // The second card is still sliding in, and the first one's minute is up.
        app.AnswerCard(rightly: true);
        app.Tap("nextQuestionBtn", thenWait: 2);
        // Two steps are expected, one for the double tap and one for the last tap. A late timeout
        // of the first card would add a third.
        Assert.Equal(2, Assert.Single(app.All<TestCard>()).Question.Id);
    }

    [AvaloniaFact]
    public void TheKeysMarkAnAnswerMoveOnAndEscapeAsksBeforeItRejects()
    {
        using var app = OnFirstCard();
        app.AnswerCardByKeys();
        var answer = app.All<AnswerButton>()[0];
        Assert.Equal(("Question 2 of 20", answer, true), (app.Text("totalQuestions"), app.Focused, app.ShowsRing));

        // The question starts on going on, and the card's minute stands still behind it.
        app.Wait(10);
        // The remaining time is read rather than fixed, then compared after two minutes behind the
        // question and again five seconds after it closes.
        var left = int.Parse(app.Text("timerTxt"));
        app.Press(PhysicalKey.Escape);
        app.Wait(0.5);
        Assert.Equal((true, "cancelBtn", true), (app.Shows("End the test?"), app.Focused?.Name, app.ShowsRing));
        app.Wait(120);
        app.Press(PhysicalKey.Enter);
        Assert.Equal($"{left}", app.Text("timerTxt"));
        app.Wait(5);
        Assert.Equal(("Question 2 of 20", $"{left - 5}", answer), (app.Text("totalQuestions"), app.Text("timerTxt"), app.Focused));

        app.Press(PhysicalKey.Escape);
        app.Wait(0.5);
        app.Press(PhysicalKey.Escape);
        app.Wait(0.5);
        Assert.Equal((false, "Question 2 of 20"), (app.Shows("End the test?"), app.Text("totalQuestions")));
        // Asking and cancelling have not touched the level; only the button that ends the test
        // sets A1.
        Assert.Equal("B2", Player.Settings.levelData.level);

        app.Press(PhysicalKey.Escape);
        app.Wait(0.5);
        Assert.Equal("Skip the test", app.Text("endTestBtn"));
        app.Tap("endTestBtn", thenWait: 0.5);
        Assert.Equal("A1", app.StoredProfile.gameSettings.levelData.level);
        Assert.False(app.Shows<TestCard>());
    }

    /// <summary>
    /// Leaves the app on the first card once it has slid in. The caller disposes of the app.
    /// </summary>
    static TestApp OnFirstCard()
    {
        var app = TestApp.AtIntro();
        app.Tap("btn_start");
        app.ChooseLanguage("en");
        app.Tap("continueBtn");
        app.Tap("btn_advanced");
        app.Tap("startTestBtn", thenWait: 0.5);
        return app;
    }
}
