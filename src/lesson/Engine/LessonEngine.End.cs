/*
 * Closes a lesson by turning its counters into a result and booking that to the plan, word list,
 * statistics and profile. StopLesson works out the result first, then makes every change inside
 * one SaveTogether call. Nothing here guards against a second call, which would add points and
 * crystals again, so call it once per lesson.
 */
namespace Tenaday.Lesson;

/// <summary>What a finished lesson earned.</summary>
public sealed record LessonResult(int accuracyRate, int lessonPointsXP, int crystalAmount, bool hasCrown);

// From a lesson's counters to the learner's lasting progress.
public sealed partial class LessonEngine
{
    static readonly TimeSpan intervalTestDelay = TimeSpan.FromHours(1);

    /// <summary>Writes the lesson into the plan and the profile, and saves both as one.</summary>
    public LessonResult StopLesson()
    {
        // Mistakes are taken off the right answers: 20 right with 3 mistakes give 17 * 100 / 20 =
        // 85. More mistakes than right answers give 0, and fractions are cut off.
        var accuracyRate = correctAnswers == 0 ? 0 : Math.Max(0, correctAnswers - mistakeAmount) * 100 / correctAnswers;
        var result = new LessonResult(accuracyRate, totalPoints, Hearts.perLessonCrystals,
            hasCrown: StudyJob.Exercise is not null && mistakeAmount == 0);

        Player.SaveTogether(() =>
        {
            if (StudyJob.Exercise is { } exercise) FinishExercise(exercise, accuracyRate);
            Words.UpdateProfileWordList(Words.exerciseWordList);
            CountRepeats();
            Player.profile.xp += result.lessonPointsXP;
            Player.Settings.crystals += result.crystalAmount;
            if (result.hasCrown) Player.Settings.crowns++;
            Player.SaveProfileDataOnLocal();
        });
        return result;
    }

    void FinishExercise(Exercise exercise, int accuracyRate)
    {
        // Must read isFinished before it is set below: repeating a finished exercise adds nothing
        // to the daily goal.
        if (!exercise.isFinished && Player.profile.userStats.goalStats.Find(row => row.date == Dates.Day(start)) is { } goal)
        {
            goal.taskDone++;
            // The flag lets the streak grow once a day, however many further exercises follow.
            if (goal.taskDone >= Player.Settings.exercise_amount && !goal.isGoalDone)
            {
                goal.isGoalDone = true;
                Player.profile.streak++;
            }
        }

        var plan = Words.dailyExercises!;
        (exercise.isFinished, exercise.accuracyRate) = (true, accuracyRate);
        Player.SaveDailyExercises(plan);
        // Finishing the new words opens the interval test an hour later, if the plan has one.
        if (exercise.exerciseType == Exercise.NewWordsType && plan.exerciseList.Exists(other => other.exerciseType == Exercise.IntervalType))
        {
            Player.SaveIntervalExerciseAccessTime(Words.Now() + intervalTestDelay);
        }
    }

    void CountRepeats()
    {
        var stats = Player.profile.userStats;
        Player.profile.totalRepeats += totalRepeats;
        // Without a row for the starting day or month, only the overall total grows.
        stats.dailyStats.Find(row => row.date == Dates.Day(start))?.repeats += totalRepeats;
        stats.monthlyStats.Find(row => row.date == Dates.Month(start))?.repeats += totalRepeats;
    }
}
