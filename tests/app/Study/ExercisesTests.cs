/*
 * Drives the daily exercises page through a running TestApp, from the plan and its cards to star
 * ratings, the rating popup, extra practice and fixing mistakes. Tests tap controls by name, then
 * compare what the screen shows with the stored profile. OnExercises opens the page and PlayCard
 * plays one card and returns to it. Player, Words and StudyJob are static state, so tests change
 * them directly, but only once the app exists.
 */
using Avalonia.VisualTree;
using Tenaday.Shell;
using Tenaday.Study;

namespace Tenaday.Tests;

public class ExercisesTests
{
    /// <summary>
    /// Follows one plan of two exercises through its whole day: each card is finished, the
    /// countdown replaces the progress message, and a new plan takes over after midnight.
    /// </summary>
    [AvaloniaFact]
    public void ADaysPlanLeadsToItsCountdownAndOnIntoTheNextDay()
    {
        using var app = OnExercises(profile =>
            (profile.gameSettings.exercise_amount, profile.gameSettings.exercise_size) = (2, 5));
        Assert.Equal(["New words", "Interval test"], app.Captions("exerciseTitle"));
        Assert.Equal(["2 min", "2 min"], app.Captions("averageTime"));

        PlayCard(app, 0);
        Assert.StartsWith("Done: 1 of 2", app.Text("cheeruptMsg"));
        // The interval test refuses to start before its access time, so the clock has to move past
        // that wait before the second card can be played.
        app.Clock.Jump(TimeSpan.FromHours(1));
        PlayCard(app, 1);
        Assert.All(app.StoredPlan, exercise => Assert.True(exercise.isFinished));

        // At 18:52:30, plus the one second waited, midnight is 5 h 7 min 29 s away, which the
        // message shows as 05:07 without the seconds.
        app.Clock.JumpTo(TestApp.Start.Date.AddHours(18).AddMinutes(52.5));
        app.Wait(1);
        Assert.EndsWith("05:07", app.Text("noExerciseLeftMsg"));
        Assert.False(app.Shows("cheeruptMsg"));

        // Midnight does not take the editor away from under the learner.
        app.Tap("btnCreateDictionary");
        // Six hours from 18:52 crosses midnight while the editor is in front; the new plan is
        // checked only after leaving it.
        app.Clock.Jump(TimeSpan.FromHours(6));
        app.Wait(3);
        Assert.IsType<CreateDictionaryController>(TestApp.Front);
        app.Tap("btnReturn", thenWait: 0.4);
        app.Tap("leaveBtn", thenWait: 4);

        Assert.StartsWith("Done: 0 of 2", app.Text("cheeruptMsg"));
        // The stored moment is one second into the day after the new one, so the rollover has
        // moved it on by a day.
        Assert.Equal("03/14/2025 00:00:01", app.Stored("application_tomorrow"));
        Assert.Equal(1, app.StoredProfile.streak);
    }

    /// <summary>
    /// A null access time means the first exercise is still to be finished. Otherwise the wait is
    /// shown in whole minutes: 90 seconds is 1.5 and reads 2, while 30 seconds is 0.5 and reads 0,
    /// as rounding halves to even gives. At 0 the lesson opens.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(null, "after you finish"), InlineData(90, "in 2 min"), InlineData(30, "in 0 min"), InlineData(0, null)]
    public void TheIntervalTestWaitsForItsTime(int? secondsLeft, string? refusal)
    {
        using var app = OnExercises();
        // Opening the page can use up time, so the clock is put back to Start to make secondsLeft
        // exact.
        app.Clock.JumpTo(TestApp.Start);
        Player.SaveIntervalExerciseAccessTime(secondsLeft is { } left ? TestApp.Start.AddSeconds(left) : null);
        app.Tap(app.StartButtons()[1]);

        Assert.Equal(refusal is null ? Scenes.Lesson : Scenes.Game, app.Scene);
        if (refusal is null) Assert.Equal((StudyJob.DailyExercise, 1), (StudyJob.name, StudyJob.id));
        else Assert.Contains(refusal, app.Text("desc"));
    }

    [AvaloniaFact]
    public void StarsFollowAccuracyUntilThePlanIsMadeAnew()
    {
        using var app = OnExercises(profile => profile.gameSettings.exercise_amount = 6);
        // The accuracies sit on both sides of each threshold: 49 gives no star, 50 and 79 one, 80
        // and 99 two, and 100 three. Zip needs the six planned exercises to pair with them all.
        foreach (var (exercise, accuracy) in Words.dailyExercises!.exerciseList.Zip([49, 50, 79, 80, 99, 100]))
        {
            (exercise.isFinished, exercise.accuracyRate) = (true, accuracy);
        }
        // The exercises were changed in memory only, so the page is opened again to draw its cards
        // from them.
        app.Tap("exercisesSceneBtn");
        Assert.Equal([0, 1, 1, 2, 2, 3], app.All<ExerciseController>()
            .Select(card => card.GetVisualDescendants().OfType<Glyph>().Count(star => star.Classes.Contains("full"))));

        app.Tap("btnReloadExercise", thenWait: 0.4);
        app.Tap("saveBtn", thenWait: 0.4);
        Assert.StartsWith("Done: 0 of 6", app.Text("cheeruptMsg"));
        Assert.Equal(app.StoredPlan.Select(exercise => exercise.title), app.Captions("exerciseTitle"));
    }

    /// <summary>
    /// With no due time stored, two finished exercises bring the popup and one does not. A stored
    /// time decides alone: an hour past asks with nothing done, an hour ahead stays quiet even
    /// after three.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(null, 1, false), InlineData(null, 2, true), InlineData(-1, 0, true), InlineData(1, 3, false)]
    public void AsksForARatingWhenItIsDue(int? dueInHours, int done, bool asks)
    {
        // Starts from AtHome because OnExercises postpones the popup that is tested here.
        using var app = TestApp.AtHome();
        if (dueInHours is { } hours) Player.UpdateRatePopupTime(TestApp.Start.AddHours(hours));
        foreach (var exercise in Words.dailyExercises!.exerciseList.Take(done)) exercise.isFinished = true;
        app.Tap("exercisesSceneBtn", thenWait: 1.5);
        Assert.Equal(asks, TestApp.Front is PopupRateAppController);
    }

    [AvaloniaTheory]
    [InlineData(0, "repeatBtn", "studyBtn", StudyJob.RepeatAppWords)]
    [InlineData(1, "studyBtn", "repeatBtn", StudyJob.LearnAppWords)]
    public void ExtraPracticeNeedsWordsOfItsKindAndHearts(int n, string offered, string withheld, string job)
    {
        using var app = OnExercises(profile => profile.userWords.list.ForEach(word => word.n = n));
        Assert.False(app.Find<Button>(withheld).IsEnabled);

        (Player.Settings.isUnlimitedMode, Player.Settings.hearts) = (false, 0);
        // Without hearts the tap must not start a lesson, so the scene stays Game.
        app.Tap(offered, thenWait: 0.6);
        Assert.Equal(Scenes.Game, app.Scene);

        // Hearts are still 0 here; unlimited mode alone lets the same button through.
        Player.Settings.isUnlimitedMode = true;
        app.Tap("membrane", thenWait: 0.6);
        app.Tap(offered);
        Assert.Equal((Scenes.Lesson, job, true), (app.Scene, StudyJob.name, StudyJob.unlimitedMode));
    }

    [AvaloniaFact]
    public void AMistakeIsCountedAndThenFixed()
    {
        using var app = TestApp.InLesson();
        // Allowing only question kind 2 makes the wrong answer count as an audio mistake, which
        // gives the 0, 1, 0 below. It must be set before the lesson is built.
        Words.questionModeRandomer = [2];
        app.StartLesson(Words.SetRandomExerciseId);
        app.Answer(rightly: false);
        app.Load(Scenes.Game);

        app.Tap("fixmistakes_btn");
        Assert.Equal(("0", "1", "0"), (app.Text("mistakeTranslation"), app.Text("mistakeAudio"), app.Text("mistakePhoto")));
        Assert.Equal("Mistakes to fix: 1", app.Text("totalMistakes"));
        app.Tap("fixMistakesBtn", thenWait: 0.4);
        app.Tap("startLesson_btn", thenWait: 0.4);
        app.PlayLesson();
        app.Tap("homeBtn", thenWait: 0.4);

        Assert.Empty(app.StoredProfile.gameSettings.mistakes.list);
        Assert.False(app.Shows("fixmistakes_btn"));
    }

    /// <summary>
    /// Puts the rating popup a year off so that it cannot cover the page. The arrange callback
    /// shapes the profile for AtHome, and the caller disposes the returned app.
    /// </summary>
    static TestApp OnExercises(Action<Profile>? arrange = null)
    {
        var app = TestApp.AtHome(arrange);
        Player.UpdateRatePopupTime(TestApp.Start.AddYears(1));
        app.Tap("exercisesSceneBtn");
        return app;
    }

    /// <summary>
    /// Expects the exercises page in front and ends there again, so calls can follow one another.
    /// </summary>
    static void PlayCard(TestApp app, int index)
    {
        app.Tap(app.StartButtons()[index], thenWait: 0.4);
        app.PlayLesson();
        app.Tap("homeBtn", thenWait: 0.4);
        app.Tap("exercisesSceneBtn");
    }
}
