/*
 * Builds the day's exercises from the learner's records and records which lesson comes next.
 * Scheduling fills the plan in order of priority: new words, struggling words, dictionary words,
 * then random picks for the places left over. The lesson choosers only set the StudyJob, from
 * which PrepareWords later makes the word list. A job names a planned exercise by its index in
 * dailyExercises, so the index holds only for the current plan.
 */
namespace Tenaday.Core;

// The daily plan, and the choice of the next lesson.
public static partial class Words
{
    public static Exercises? dailyExercises;

    /// <summary>Makes a new plan for today and stores it with the profile. A kind of exercise without words is left out.</summary>
    public static void ScheduleDailyExercises() => Player.SaveTogether(() =>
    {
        var settings = Player.Settings;
        var plan = (dailyExercises = new Exercises()).exerciseList;
        Log.Breadcrumb($"isUseTime {settings.newWords.lastUse} patch {Player.TimePatch}");

        if (settings.newWords.isUseTime())
        {
            CreateNewAndIntervalExercises(plan);
            settings.newWords.SetLastUse();
        }
        if (plan.Count < settings.exercise_amount) CreateExercisesFromStruggling(plan);
        if (plan.Count < settings.exercise_amount) CreateExercisesFromDictionary(plan);
        // With an exercise_amount of 5 and 4 exercises made so far, one is added here; a zero or
        // negative difference adds none.
        CreateExercisesFromPopular(plan, settings.exercise_amount - plan.Count);

        Player.SaveDailyExercises(dailyExercises);
        Player.SaveProfileDataOnLocal();
    });

    /// <summary>The index of the first exercise that is unfinished and open, or -1.</summary>
    public static int NextExerciseId()
    {
        // An unset access time compares as false, so the interval exercise stays closed until a
        // time is stored and has passed.
        var isIntervalOpen = Player.GetIntervalExerciseAccessTime() <= Now();
        return dailyExercises?.exerciseList
            .FindIndex(exercise => !exercise.isFinished && (exercise.exerciseType != Exercise.IntervalType || isIntervalOpen)) ?? -1;
    }

    /// <summary>Records the next exercise of the plan, or else a repeat of seen words.</summary>
    public static void SetRandomExerciseId()
    {
        var index = NextExerciseId();
        StudyJob.CreateNewJob(index >= 0 ? StudyJob.DailyExercise : StudyJob.RepeatAppWords, Hearts.isUnlimitedMode(), index);
    }

    /// <summary>Records the last lesson once more.</summary>
    public static void RepeatExercise()
    {
        // Exercise is null unless the job is a daily one whose index is still in the plan.
        // Otherwise PrepareWords reuses the last word list, or picks seen words if that is empty.
        if (StudyJob.Exercise is not null) StudyJob.CreateNewJob(StudyJob.DailyExercise, Hearts.isUnlimitedMode(), StudyJob.id);
        else StudyJob.CreateNewJob(StudyJob.RepeatExercise, Hearts.isUnlimitedMode());
    }

    public static void SetFreeHeartExercise() => StudyJob.CreateNewJob(StudyJob.EarnFreeHeart, jobUnlimitedMode: true);

    public static void StartFixMistakesLesson() => StudyJob.CreateNewJob(StudyJob.FixMistakes, jobUnlimitedMode: true);

    static void CreateNewAndIntervalExercises(List<Exercise> plan)
    {
        // New records are appended, so reading backwards takes the latest: of a, b, c, d with a
        // size of 3, it takes d, c, b.
        var newest = StudiedWords.Where(word => word.IsNew).Reverse().Take(Player.Settings.exercise_size).ToList();
        if (newest.Count == 0) return;
        AddExercise(plan, Exercise.NewWordsTitle, [.. newest.Select(CopyLessonWord)], Exercise.NewWordsType);
        AddExercise(plan, Exercise.IntervalTitle, [.. newest.Select(CopyLessonWord)], Exercise.IntervalType);
        // Clears the previous access time, which would otherwise open the new interval exercise at
        // once.
        Player.SaveIntervalExerciseAccessTime(null);
    }

    static void CreateExercisesFromStruggling(List<Exercise> plan) =>
        AddExercise(plan, Exercise.StrugglingTitle, Pick(StudiedWords.Where(word => word.r < 0)));

    static void CreateExercisesFromDictionary(List<Exercise> plan)
    {
        // Union drops repeated ids, so a word in several dictionaries has one chance in the draw.
        var ids = Player.profile.userDictionaries.list.SelectMany(own => own.wordIds)
            .Union(AppDictionaries.list.Where(AppDictionaries.IsDownloaded).SelectMany(subject => subject.wordIds));
        AddExercise(plan, Exercise.DictionaryTitle, Pick(RecordsOf(ids).Where(word => !word.IsDisabled)));
    }

    static void CreateExercisesFromPopular(List<Exercise> plan, int amount)
    {
        // Counts rounds, not exercises added, so it ends even when there are no words to pick.
        // Rounds draw independently and may share words.
        for (var made = 0; made < amount; made++) AddExercise(plan, Exercise.PopularTitle, Pick(StudiedWords));
    }

    static void AddExercise(List<Exercise> plan, string title, List<LessonWord> words, string type = "")
    {
        if (words.Count > 0) plan.Add(new Exercise { title = title, exerciseType = type, wordList = words });
    }
}
