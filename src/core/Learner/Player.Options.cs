namespace Tenaday.Core;

/// <summary>The names under which the option switches are stored.</summary>
public static class Options
{
    public const string NightMode = "nightmode";

    /// <summary>Despite its stored name, on means sound on.</summary>
    public const string Sound = "mute";

    public const string AudioQuestions = "exerciseTypeAudio", RememberQuestions = "exerciseTypeRemember",
        PhotoQuestions = "exerciseTypePhoto";

    // These only keep a switch's state: the app acts on their twins in the profile.
    public const string ShowQuestionWord = "show_question_word", Countdown = "exercise_countdown",
        RemindExercises = "remind_exercises", RemindMorning = "remind_morning", RemindDaytime = "remind_daytime",
        RemindEvening = "remind_evening", RemindWeekly = "remind_weekly";
}

public static partial class Player
{
    const string LearnInstantlyKey = "learn_instantly";

    public static bool IsOptionEnabled(string optionName) => Store.GetInt(optionName, optionName == Options.NightMode ? 0 : 1) == 1;

    public static void EnableOption(string optionName) => Store.SetInt(optionName, 1);

    public static void DisableOption(string optionName) => Store.SetInt(optionName, 0);

    /// <summary>Brings the look, the sound and the question kinds in line with the stored options.</summary>
    public static void ApplyOptions()
    {
        Look.SwitchDesign();
        DontDestroy.audioController.MuteSound(!IsOptionEnabled(Options.Sound));
        Words.FillQuestionModeRandomer();
    }

    /// <summary>Whether the first lesson starts by itself after registration.</summary>
    public static bool LearnInstantly() => Store.GetInt(LearnInstantlyKey, 1) == 1;

    public static void SetLearnInstantly(bool isStart) => Store.SetInt(LearnInstantlyKey, isStart ? 1 : 0);
}
