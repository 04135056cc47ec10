namespace Tenaday.Core;

/// <summary>The lesson that a screen has asked for. The lesson scene turns it into a word list.</summary>
public static class StudyJob
{
    public const string DailyExercise = "start_daily_exercise", RepeatExercise = "start_repeat_exercise",
        RepeatAppWords = "start_repeat_app_words", LearnAppWords = "start_learn_app_words",
        RepeatUserDictionary = "start_repeat_user_dictionary", LearnUserDictionary = "start_learn_user_dictionary",
        RepeatAppDictionary = "start_repeat_app_dictionary", LearnAppDictionary = "start_learn_app_dictionary",
        EarnFreeHeart = "start_earn_free_heart", FixMistakes = "start_fix_mistakes_lesson";

    public static string name = "";

    /// <summary>The exercise's index, the dictionary's id, or -1.</summary>
    public static int id;

    /// <summary>Whether the lesson spends no hearts.</summary>
    public static bool unlimitedMode;

    /// <summary>The exercise of the plan that the job names, if it names one.</summary>
    public static Exercise? Exercise => name == DailyExercise ? Words.dailyExercises?.exerciseList.ElementAtOrDefault(id) : null;

    public static void CreateNewJob(string jobName, bool jobUnlimitedMode, int jobId = -1) =>
        (name, unlimitedMode, id) = (jobName, jobUnlimitedMode, jobId);
}
