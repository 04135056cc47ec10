/*
 * Draws one exercise of the daily plan and starts its lesson on a tap. The constructor fills in
 * the title, time estimate, result and button once, so a later change to the exercise shows only
 * on a newly built card. A tap goes to StartExercise, which holds back only exercises of the
 * interval type, and either opens a dialog or runs the startLesson action that the card was given.
 */
using Avalonia.Automation;
using Avalonia.Media;

namespace Tenaday.Study;

/// <summary>The card of one exercise of the day's plan.</summary>
public partial class ExerciseController : UserControl
{
    readonly Exercise exercise;

    /// <param name="isNext">Whether this is the card that the learner should take now.</param>
    public ExerciseController(Exercise exercise, bool isNext, Action startLesson)
    {
        InitializeComponent();
        this.exercise = exercise;
        // A title that is not listed takes the popular words look instead of failing.
        var (titleKey, kind, color) = exercise.title switch
        {
            Exercise.NewWordsTitle => ("GAME_TITLES_NEW_WORDS", Icons.Creation, "#7B4FDB"),
            Exercise.IntervalTitle => ("GAME_TITLES_INTERVAL_TEST", Icons.TimerSand, "#27B5B9"),
            Exercise.StrugglingTitle => ("GAME_TITLES_STRUGGLING_WORDS", Icons.WeightLifter, "#F5647F"),
            Exercise.DictionaryTitle => ("GAME_TITLES_DICTIONARY_WORDS", Icons.BookOpenPageVariant, "#4DB368"),
            _ => ("GAME_TITLES_POPULAR_WORDS", Icons.Fire, "#FC924C"),
        };
        (exerciseTitle.Text, icon.Kind, tile.Background) = (Texts.Get(titleKey), kind, Brush.Parse(color));
        averageTime.Text = Texts.Get("EXERCISES_TIME", ("time", Math.Round(Words.timePerWord * exercise.wordList.Count)));
        DrawResult();

        startButton.Text = Texts.Get(exercise.isFinished ? "GAME_EXERCSISEREPEAT" : "EXERCISES_START");
        startButton.Classes.Set("primary", isNext);
        AutomationProperties.SetName(startButton, $"{startButton.Text}: {exerciseTitle.Text}");
        startButton.OnTap(() => StartExercise(startLesson));
    }

    static void ShowPopupNewWordsNotDoneYet() => new MessageDialog("popupNewWordsNotDoneYet", Icons.LockOutline,
        Texts.Get("EXERCISES_LOCKED_TITLE"), Texts.Get("EXERCISES_LOCKED_DESC")).Tell();

    static void ShowPopupWaitOneHour(TimeSpan left) => new MessageDialog("popupWaitOneHour", Icons.TimerSand,
        Texts.Get("EXERCISES_WAIT_TITLE"), Texts.Get("EXERCISES_WAIT_DESC", ("timeleft", Math.Round(left.TotalMinutes)))).Tell();

    void DrawResult()
    {
        stars.IsVisible = subBg.IsVisible = exercise.isFinished;
        // The stars add up: an accuracy of 85 passes 50 and 80 but not 100, so two stars fill and
        // the award stays the hat.
        award.Source = Look.Art(exercise.accuracyRate >= 100 ? "crown" : "hat");
        star1.Classes.Set("full", exercise.accuracyRate >= 50);
        star2.Classes.Set("full", exercise.accuracyRate >= 80);
        star3.Classes.Set("full", exercise.accuracyRate >= 100);
    }

    void StartExercise(Action startLesson)
    {
        if (exercise.exerciseType != Exercise.IntervalType) startLesson();
        else if (Player.GetIntervalExerciseAccessTime() - Words.Now() is not { } left) ShowPopupNewWordsNotDoneYet();
        else if (left > TimeSpan.Zero) ShowPopupWaitOneHour(left);
        else startLesson();
    }
}
