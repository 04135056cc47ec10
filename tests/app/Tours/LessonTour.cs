/*
 * Walks through the lesson screens in one language and calls stop with a name at each: countdown,
 * word card, dialogs, question kinds, mistakes, hearts, longest texts and results. The order
 * matters because all stops share one app, and the hearts, options and lessons set by one step
 * carry into the next. Some screens are opened directly rather than played up to.
 */
using Tenaday.Lesson;

namespace Tenaday.Tests;

sealed class LessonTour : ITour
{
    public void Walk(string language, Action<TestApp, string> stop)
    {
        using var app = TestApp.AtHome(profile => profile.gameSettings.isUnlimitedMode = false, language);
        void Stop(string name) => stop(app, "lesson-" + name);
        // Opens a dialog, stops on it and closes it again, so the next step finds the lesson in
        // front. The button named by close must be on that dialog.
        void Peek(string button, string name, string close = "cancelBtn")
        {
            app.Tap(button, thenWait: 0.4);
            Stop(name);
            app.Tap(close, thenWait: 0.4);
        }

        Words.SetRandomExerciseId();
        app.Load(Scenes.Lesson);
        app.Wait(1.1);
        Stop("countdown");
        app.SkipCountdown();
        Stop("new-word");
        Peek("btnClose", "leave");
        Peek("extraDontStudyWordBtn", "remove");
        Peek("extraResetWordStatsBtn", "reset");
        Peek("extraReportContentBtn", "report");
        app.Tap("extraReportContentBtn", thenWait: 0.4);
        Peek("translation", "report-translation");
        // Peek closed the report dialog along with the translation page, so it is opened afresh.
        app.Tap("extraReportContentBtn", thenWait: 0.4);
        // Closing with saveBtn sends the report, which leads to the next stop.
        Peek("other", "report-other", close: "saveBtn");
        Stop("report-sent");

        Player.profile.userWords.list.ForEach(word => (word.n, word.r) = (0, 8));
        foreach (var kind in (int[])[1, 2, 3, 4, 5])
        {
            // A list of one kind forces the next lesson to ask it, so it is set before
            // StartLesson.
            Words.questionModeRandomer = [kind];
            app.StartLesson(Words.SetRandomExerciseId);
            Stop($"question{kind}");
        }
        // Any button whose word differs from the question's is a wrong answer. The short wait
        // catches the marking before the mistake popup follows.
        app.Tap(app.All<AnswerButton>().First(button => button.Word != TestApp.Question!.Word), thenWait: 0.3);
        Stop("marked");
        app.Wait(1.4);
        Stop("first-mistake");
        app.Tap("btnContinue", thenWait: 0.6);
        // The button is not on every card, so it is tapped only where shown.
        if (app.Shows("translateBtn")) app.Tap("translateBtn");
        Stop("wrong");
        Player.Settings.hearts = 0;
        app.Continue();
        Stop("free-refill");
        app.Tap("btnContinue", thenWait: 0.6);
        // The free refill is offered the first time hearts run out. Emptying them again reaches
        // the screen that follows once it is used.
        Player.Settings.hearts = 0;
        app.Continue();
        Stop("out-of-hearts");
        app.Press(Avalonia.Input.PhysicalKey.Tab);
        Stop("out-of-hearts-keys");
        app.Tap("btnRefill");
        Stop("refilled");

        // The longest headword, translation and sentence of the course.
        Func<VocabularyWord, int>[] lengths = [word => word.alien.Length, word => word.native.Length, word => word.exp2.Length];
        // Sound goes off now so that tapping soundEnabled after the loop opens the muted notice.
        Player.DisableOption(Options.Sound);
        Player.ApplyOptions();
        foreach (var (index, length) in lengths.Index())
        {
            Words.exerciseWordList = [new LessonWord { i = Vocabulary.list.MaxBy(length)!.i, n = 0 }];
            Words.questionModeRandomer = [index == 0 ? 1 : 5];
            // Only the first round runs in unlimited mode, which brings up a gift popup that must
            // be dismissed before the question can be seen.
            app.StartLesson(() => StudyJob.CreateNewJob(StudyJob.RepeatExercise, jobUnlimitedMode: index == 0));
            if (index == 0)
            {
                Stop("unlimited-gift");
                app.Tap("btnFreeFill", thenWait: 0.6);
            }
            Stop($"long{index}-question");
            app.Answer();
            app.Wait(1);
            Stop($"long{index}-card");
        }
        Peek("soundEnabled", "muted", close: "closeBtn");

        new LessonOverController(new LessonResult(86, 2550, 5, hasCrown: true)).Open();
        app.Wait(1);
        Stop("results");
        Player.Settings.hearts = 3;
        new HeartExerciseController().Open();
        app.Wait(0.5);
        Stop("heart-reward");
    }
}
