/*
 * Walks the study screens of one app: mistakes, exercises, building and editing dictionaries, the
 * subject catalogue and the level settings. Each tap starts from the screen the step before left
 * open, so steps can't be reordered freely. Between taps the walk writes to the stored state
 * directly, to reach screens that would otherwise take hours or finished lessons.
 */
using Tenaday.Study;

namespace Tenaday.Tests;

sealed class StudyTour : ITour
{
    public void Walk(string language, Action<TestApp, string> stop)
    {
        using var app = TestApp.AtHome(profile =>
        {
            Player.UpdateRatePopupTime(TestApp.Start.AddYears(1));
            profile.gameSettings.mistakes.AddNew(new Mistake { questionMode = 2 });
            foreach (var word in profile.userWords.list.Take(10)) (word.n, word.r) = (0, word.i - 1);
        }, language);
        void Stop(string name)
        {
            app.Wait(0.4);
            stop(app, "study-" + name);
        }
        // Opens something, stops at it and closes it again, so that the next step finds the screen
        // it started from.
        void Peek(Control button, string name, string close)
        {
            app.Tap(button);
            Stop(name);
            app.Tap(close, thenWait: 0.4);
        }
        void ScrollToEnd() => app.All<ScrollView>()[0].ScrollToEnd();
        Button Named(string name) => app.Find<Button>(name);

        app.Tap("fixmistakes_btn");
        Stop("mistakes");
        Peek(Named("fixMistakesBtn"), "fix-mistakes", "cancelBtn");
        new PopupAllMistakesDoneController().ShowPopup();
        Stop("no-mistakes");
        app.Tap("closeBtn", thenWait: 0.4);
        app.Tap("btnReturn");

        app.Tap("exercisesSceneBtn");
        Stop("exercises");
        Peek(Named("btnReloadExercise"), "reload", "cancelBtn");
        Peek(app.StartButtons()[1], "locked", "closeBtn");
        // The same start button is tapped before and after this; only the saved time, an hour past
        // the tour's start, sets the second stop apart.
        Player.SaveIntervalExerciseAccessTime(TestApp.Start.AddHours(1));
        Peek(app.StartButtons()[1], "wait", "closeBtn");
        ScrollToEnd();
        Stop("no-dictionaries");

        app.Tap("btnCreateDictionary");
        Stop("create");
        app.Tap("btnAddWords");
        Stop("search");
        app.Type("searchWordInputField", "or");
        app.Tap(app.WordButtons()[1]);
        Stop("matches");
        app.Tap("btnReturn");
        Peek(Named("btnReturn"), "leave", "leaveBtn");

        // Zip ends with the shorter list, so at most the first four exercises are finished, at
        // 100, 80, 50 and 49 percent.
        foreach (var (exercise, accuracy) in Words.dailyExercises!.exerciseList.Zip([100, 80, 50, 49]))
        {
            (exercise.isFinished, exercise.accuracyRate) = (true, accuracy);
        }
        Words.UpdateDictionaryInList(
            new Dictionary { name = AppDictionaries.list[1].title, wordIds = [.. Enumerable.Range(0, 14)] });
        Words.UpdateDictionaryInList(new Dictionary { id = 1, name = AppDictionaries.list[2].title, wordIds = [0] });
        app.Tap("exercisesSceneBtn");
        Stop("day-done");
        ScrollToEnd();
        Stop("own-dictionaries");
        app.Tap(app.All<ThumbDicController>()[0]);
        Stop("dictionary");
        Peek(Named("btnDelete"), "delete", "cancelBtn");
        Peek(Named("btnEditWords"), "edit", "btnReturn");
        app.Tap("leaveBtn", thenWait: 0.4);
        app.Tap("btnReturn");

        // Ties the tour's own dictionary to a catalogue entry before the catalogue opens, for the
        // stop at a downloaded subject.
        Words.FindDictionary(0)!.subjectDictionaryId = AppDictionaries.list[1].id;
        app.Tap("dictionariesSceneBtn");
        // Goes upwards, through offsets 3720, 2480, 1240 and 0, so the list is back at its top
        // when the first subject is tapped.
        for (var page = 3; page >= 0; page--)
        {
            app.All<ScrollView>()[0].Offset = new Vector(0, page * 1240);
            Stop($"categories{page}");
        }
        app.Tap(app.All<SubjectThumbController>()[0]);
        Stop("subjects");
        Peek(app.All<SubjectDicThumbController>()[0], "subject", "btnReturn");
        Peek(app.All<SubjectDicThumbController>()[1], "subject-downloaded", "btnReturn");

        new LevelExerciseSettingsController().Open();
        Stop("level");
        app.Tap(Options.PhotoQuestions);
        ScrollToEnd();
        Stop("questions");
    }
}
