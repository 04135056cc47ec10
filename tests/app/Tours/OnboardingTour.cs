/*
 * Walks a new learner from the intro pages through language and level choice into the placement
 * test and its result, calling stop with a name at each screen. Each step relies on the screen the
 * last one left in front.
 */
namespace Tenaday.Tests;

sealed class OnboardingTour : ITour
{
    public void Walk(string language, Action<TestApp, string> stop)
    {
        using var app = TestApp.AtIntro(language);
        foreach (var page in Enumerable.Range(1, 4))
        {
            app.Tap($"dot{page}", thenWait: 0.5);
            stop(app, $"intro{page}");
        }
        app.Tap("btn_start");
        app.ChooseLanguage(language);
        stop(app, "languages");
        app.Tap("continueBtn", thenWait: 0.3);
        stop(app, "level");
        app.Tap("btn_idontknow", thenWait: 0.3);
        stop(app, "placement-manual");
        app.Tap("startTestBtn", thenWait: 0.5);
        app.AnswerCard(rightly: true);
        app.Wait(1);
        stop(app, "placement-card");
        app.Press(Avalonia.Input.PhysicalKey.Escape);
        app.Wait(0.4);
        stop(app, "placement-end");
        // The second Escape dismisses the question about ending, so the running test is in front
        // again for the cast below.
        app.Press(Avalonia.Input.PhysicalKey.Escape);
        app.Wait(0.4);

        var test = (Study.TestRun)TestApp.Front;
        // Only questions with even ids get their right answer, so the result is a mixed one; the
        // long wait then runs the test out.
        foreach (var question in test.Data.list.Where(question => question.Id % 2 == 0)) question.Answer = question.Word;
        app.Wait(20 * 60);
        stop(app, "placement-result");
        app.Tap("showAnswersBtn", thenWait: 0.3);
        stop(app, "placement-answers");
    }
}
