/*
 * Builds the exercises tab from two parts that are drawn apart: DrawOwnWords for practice and the
 * learner's dictionaries, DrawExercises for the day's plan. Dictionary pages get DrawOwnWords as a
 * callback, and a reload of the plan calls DrawExercises. The count of finished exercises drives
 * both the progress and the request for a rating. Once the plan is done, a countdown runs until
 * the new day and then calls rollOver.
 */
using Avalonia.VisualTree;

namespace Tenaday.Study;

/// <summary>The exercises tab: the day's plan, practice outside it, and the learner's own dictionaries.</summary>
public partial class ExercisesController : Screen
{
    const int ExercisesBeforeRating = 2;

    readonly Action<Action> applyHeartsRule;
    readonly Action askForRating, rollOver;
    readonly Routine countdown;

    /// <param name="applyHeartsRule">Runs a lesson's start if, and when, the learner's hearts allow it.</param>
    /// <param name="rollOver">Begins the new app day and comes back to this tab.</param>
    public ExercisesController(Action<Action> applyHeartsRule, Action askForRating, Action rollOver)
    {
        InitializeComponent();
        (this.applyHeartsRule, this.askForRating, this.rollOver) = (applyHeartsRule, askForRating, rollOver);
        countdown = new Routine(this);
        btnReloadExercise.OnTap(ShowPopupReloadExercises);
        practice.Offer(applyHeartsRule, StudyJob.RepeatAppWords, StudyJob.LearnAppWords);
        dictionariesList.DictionaryChosen += id => new DictionaryController(id, applyHeartsRule, DrawOwnWords).Open();
        dictionariesList.CreateChosen += () => new CreateDictionaryController(DrawOwnWords).Open();
    }

    /// <summary>
    /// Having no front at all also counts as covered, since null is not true. The tab is uncovered
    /// only while the front is one of its visual ancestors.
    /// </summary>
    bool IsCovered => Stage.Current.Scene.Front?.IsVisualAncestorOf(this) != true;

    public void ScrollToNewestDictionary()
    {
        // The end is known only after layout, so rows that were just added have to be measured
        // before scrolling.
        UpdateLayout();
        scrollRect.ScrollToEnd();
    }

    protected override void OnStart()
    {
        DrawOwnWords();
        DrawExercises();
    }

    void DrawOwnWords()
    {
        practice.Enable(Words.AppHasOldWords(), Words.AppHasNewWords());
        dictionariesList.DrawDictionariesThumbs();
    }

    void DrawExercises()
    {
        var plan = Words.dailyExercises?.exerciseList ?? [];
        var next = Words.NextExerciseId();
        exercises.Children.Clear();
        // The id is the exercise's index in the plan. It marks the next card and tells the lesson
        // job which exercise to run.
        exercises.Children.AddRange(plan.Select((exercise, id) => new ExerciseController(exercise, isNext: id == next,
            () => PracticeButtons.StartLesson(applyHeartsRule, StudyJob.DailyExercise, id))));

        var done = plan.Count(exercise => exercise.isFinished);
        DrawProgress(done, plan.Count);
        AskForRateApp(done);
    }

    void DrawProgress(int done, int total)
    {
        // An empty plan counts as done, because 0 equals 0, and this also keeps the fill below
        // from dividing by zero. With 3 of 4 done the fill is 0.75.
        var isDayDone = done == total;
        (cheeruptMsg.IsVisible, noExerciseLeftMsg.IsVisible) = (!isDayDone, isDayDone);
        cheeruptMsg.Text = Texts.Get("EXERCISES_CHEER", ("done", done), ("total", total), ("left", total - done));
        cheerArt.Source = Look.Art(isDayDone ? "crown" : "flame");
        dayProgress.Fill = isDayDone ? 1 : (double)done / total;
        // A reload can turn a finished day into an unfinished one, so a countdown that is already
        // running has to stop.
        if (isDayDone) countdown.Start(NewExerciseIsAvailableIn);
        else countdown.Stop();
    }

    void AskForRateApp(int exercisesDone)
    {
        // A stored time decides alone, and the request comes once it has passed. Without one, two
        // finished exercises are enough.
        if (Player.GetRatePopupTime() is { } time ? time < Words.Now() : exercisesDone >= ExercisesBeforeRating) askForRating();
    }

    // The new day waits for whatever is open above the list, which may hold an unsaved dictionary.
    async Task NewExerciseIsAvailableIn(CancellationToken cancel)
    {
        do
        {
            // The loop outlives the change of day while the tab is covered, and the clock then
            // stays at 00:00.
            var left = Words.isNewDay() ? TimeSpan.Zero : Player.GetApplicationTomorrow() - Words.Now();
            noExerciseLeftMsg.Text = Texts.Get("EXERCISES_ALL_DONE", ("time", $"{left.Hours:00}:{left.Minutes:00}"));
            await Wait(1, cancel);
        }
        while (!Words.isNewDay() || IsCovered);
        rollOver();
    }

    void ShowPopupReloadExercises() => new MessageDialog("popupReloadExercises", Icons.Autorenew,
            Texts.Get("EXERCISES_RELOAD"), Texts.Get("EXERCISES_RELOAD_DESC"))
        .Ask(Texts.Get("COMMON_CONTINUE"), ReScheduleExercises);

    void ReScheduleExercises()
    {
        // The plan is replaced first, because DrawExercises reads it anew from Words.
        Words.ScheduleDailyExercises();
        DrawExercises();
    }
}
