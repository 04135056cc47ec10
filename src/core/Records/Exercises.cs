namespace Tenaday.Core;

/// <summary>The daily plan.</summary>
public sealed class Exercises
{
    public List<Exercise> exerciseList = [];
}

public sealed class Exercise
{
    public const string NewWordsTitle = "New words", IntervalTitle = "Interval test", StrugglingTitle = "Struggling words",
        DictionaryTitle = "Dictionary words", PopularTitle = "Popular words";
    public const string NewWordsType = "new_words", IntervalType = "interval_words";

    /// <summary>Copies of the learner's records as they were when the plan was made.</summary>
    public List<LessonWord> wordList = [];

    public bool isFinished;

    /// <summary>The percent of right answers the last time it was finished.</summary>
    public int accuracyRate;

    public string title = "";
    public string exerciseType = "";
}
