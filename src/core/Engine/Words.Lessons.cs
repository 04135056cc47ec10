namespace Tenaday.Core;

// From a study job to a lesson's words and question kinds, and from a lesson back to the learner's records.
public static partial class Words
{
    const int HeartPracticeSize = 5;

    /// <summary>The words of the lesson being played, or of the last one, in their latest states.</summary>
    public static List<LessonWord> exerciseWordList = [];

    /// <summary>The question kinds that are switched on, each as many times as its weight.</summary>
    public static List<int> questionModeRandomer = [];

    /// <summary>Fills <see cref="exerciseWordList"/> for the current job, with copies of the learner's records.</summary>
    public static void PrepareWords() => exerciseWordList = StudyJob.name switch
    {
        StudyJob.DailyExercise when StudyJob.Exercise is { } exercise => PrepareDailyExercise(exercise),
        StudyJob.RepeatExercise when exerciseWordList.Count > 0 => exerciseWordList,
        StudyJob.LearnAppWords => PrepareRandomWords(LearnerWords, areNew: true),
        StudyJob.EarnFreeHeart => PrepareRandomWords(LearnerWords, areNew: !AppHasOldWords(), HeartPracticeSize),
        StudyJob.RepeatUserDictionary when StudyJob.id >= 0 => PrepareRandomWords(UserDictionaryWords(), areNew: false),
        StudyJob.LearnUserDictionary when StudyJob.id >= 0 => PrepareRandomWords(UserDictionaryWords(), areNew: true),
        StudyJob.RepeatAppDictionary when StudyJob.id >= 0 => PrepareRandomWords(AppDictionaryWords(), areNew: false),
        StudyJob.LearnAppDictionary when StudyJob.id >= 0 => PrepareRandomWords(AppDictionaryWords(), areNew: true),
        StudyJob.FixMistakes => PrepareFixMistakeLessonWords(),
        _ => PrepareRandomWords(LearnerWords, areNew: false),
    };

    public static void FillQuestionModeRandomer()
    {
        var hasAudio = Player.IsOptionEnabled(Options.AudioQuestions);
        var hasRemember = Player.IsOptionEnabled(Options.RememberQuestions);
        (int Kind, int Weight, bool IsOn)[] kinds =
        [
            (1, 25, true), (2, 25, hasAudio), (3, 5, hasRemember && hasAudio), (4, 5, hasRemember),
            (5, 25, Player.IsOptionEnabled(Options.PhotoQuestions)),
        ];
        questionModeRandomer = [.. kinds.Where(kind => kind.IsOn).SelectMany(kind => Enumerable.Repeat(kind.Kind, kind.Weight))];
    }

    public static void UpdateExerciseList(LessonWord lessonWord) => Replace(exerciseWordList, lessonWord);

    public static void UpdateProfileWordList(List<LessonWord> studyWordList)
    {
        foreach (var word in studyWordList) Replace(Player.profile.userWords.list, word);
    }

    /// <summary>Stores a word that the learner has taken out of study, takes it out of their dictionaries, and saves.</summary>
    public static void DisableWordLocally(LessonWord lessonWord)
    {
        Replace(Player.profile.userWords.list, lessonWord);
        var lists = Player.profile.userDictionaries.list.Select(own => own.wordIds)
            .Concat(AppDictionaries.list.Where(AppDictionaries.IsDownloaded).Select(subject => subject.wordIds));
        foreach (var ids in lists) ids.RemoveAll(id => id == lessonWord.i);
        Player.SaveProfileDataOnLocal();
    }

    static List<LessonWord> PrepareDailyExercise(Exercise exercise) =>
        [.. RecordsOf(exercise.wordList.Select(word => word.i)).Where(word => !word.IsDisabled).Select(CopyLessonWord)];

    static List<LessonWord> PrepareRandomWords(IEnumerable<LessonWord> pool, bool areNew, int forceAmount = 0) =>
        Pick(pool.Where(word => !word.IsDisabled && word.IsNew == areNew), forceAmount);

    // The learner's own records, disabled ones too: this lesson's answers change the ratings as it runs.
    static List<LessonWord> PrepareFixMistakeLessonWords() =>
        [.. RecordsOf(Player.Settings.mistakes.list.Select(mistake => mistake.wordId)).Take(Player.Settings.exercise_size)];

    static IEnumerable<LessonWord> UserDictionaryWords() => RecordsOf(FindDictionary(StudyJob.id)?.wordIds ?? []);

    static IEnumerable<LessonWord> AppDictionaryWords() =>
        RecordsOf(AppDictionaries.list.Find(subject => subject.id == StudyJob.id)?.wordIds ?? []);

    static void Replace(List<LessonWord> records, LessonWord state)
    {
        if (records.FindIndex(word => word.i == state.i) is >= 0 and var index) records[index] = CopyLessonWord(state);
    }
}
