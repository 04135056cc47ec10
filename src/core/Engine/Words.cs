namespace Tenaday.Core;

/// <summary>The repetition engine. Its operations change the profile in memory; unless they say so, the caller saves.</summary>
public static partial class Words
{
    public const int masteredWordRatio = 8;
    public const int newWordsPerDayAmount = 10;

    /// <summary>Minutes, for the estimate on an exercise card.</summary>
    public const float timePerWord = 0.5f;

    /// <summary>The code of the course language, fixed when the app is built.</summary>
    public static string suffix = "es";

    /// <summary>The server's base address, without a trailing slash.</summary>
    public static string domain = "";

    static Random rng = new();

    /// <summary>The learner's records, but for any whose word the catalogue lacks.</summary>
    public static IEnumerable<LessonWord> LearnerWords => Player.profile.userWords.list.Where(word => Vocabulary.Has(word.i));

    static IEnumerable<LessonWord> StudiedWords => LearnerWords.Where(word => !word.IsDisabled);

    /// <summary>Sets the engine up from the preference store.</summary>
    public static void Start()
    {
        rng = new Random(Device.Current.Random.Next());
        exerciseWordList = [];
        dailyExercises = Player.GetDailyExercises();
        FillQuestionModeRandomer();
    }

    /// <summary>The local time: the app's only clock.</summary>
    public static DateTime Now() => Device.Current.Time.GetLocalNow().DateTime;

    public static bool isNewDay() => Now() >= Player.GetApplicationTomorrow();

    /// <summary>The items in a new, random order.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        for (var m = list.Count; m > 1; m--)
        {
            var k = rng.Next(m);
            (list[k], list[m - 1]) = (list[m - 1], list[k]);
        }
        return list;
    }

    public static LessonWord CopyLessonWord(LessonWord lessonWord) =>
        new() { i = lessonWord.i, d = lessonWord.d, r = lessonWord.r, n = lessonWord.n };

    /// <summary>The learner's own records of these ids, in their order; an id without one is passed over.</summary>
    public static IEnumerable<LessonWord> RecordsOf(IEnumerable<int> ids)
    {
        var records = new Dictionary<int, LessonWord>();
        foreach (var word in LearnerWords) records.TryAdd(word.i, word);
        return ids.Where(records.ContainsKey).Select(id => records[id]);
    }

    public static bool AppHasOldWords() => LearnerWords.Any(word => !word.IsNew);

    public static bool AppHasNewWords() => LearnerWords.Any(word => word.IsNew);

    /// <summary>Copies of a random choice from the pool: a lesson's worth, unless an amount is given.</summary>
    static List<LessonWord> Pick(IEnumerable<LessonWord> pool, int amount = 0) =>
        [.. Shuffle(pool).Take(amount > 0 ? amount : Player.Settings.exercise_size).Select(CopyLessonWord)];
}
