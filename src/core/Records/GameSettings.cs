namespace Tenaday.Core;

public sealed class GameSettings
{
    /// <summary>"MALE", "FEMALE" or "MIXED".</summary>
    public string gameVoice = "MALE";

    public string gamePronunciation = "GB";

    /// <summary>Exercises in the daily plan, which is also the daily goal.</summary>
    public int exercise_amount = 4;

    public bool isExerciseCountdownEnabled = true;

    /// <summary>Words in a lesson.</summary>
    public int exercise_size = 10;

    public LevelData levelData = new();
    public int full_energy = 1;
    public int remind_exercises = 1;
    public int remind_morning = 1;
    public int remind_daytime = 1;
    public int remind_evening = 1;
    public int remind_weekly = 1;
    public NewWords newWords = new();
    public int crowns;
    public int hearts = Hearts.maxAmount;
    public int crystals = 500;
    public bool isFreeRefillUsed;
    public bool isFirstMistake = true;
    public bool showQuestionWord = true;
    public bool isUnlimitedMode = true;
    public Mistakes mistakes = new();
    public PremiumTest premiumTest = new();

    /// <summary>The folders of the pronunciations in use: both, male first, for the mixed voice.</summary>
    public string[] VoiceFolders() => gameVoice == "MIXED"
        ? [$"{gamePronunciation}_MALE", $"{gamePronunciation}_FEMALE"]
        : [$"{gamePronunciation}_{gameVoice}"];
}

/// <summary>The learner's level, and the percent of each day's new words that comes from each level.</summary>
public sealed class LevelData
{
    public string level = "A1";
    public int wordAmountA1 = 70;
    public int wordAmountA2 = 20;
    public int wordAmountB1 = 10;
    public int wordAmountB2;

    /// <summary>C1 and C2 together.</summary>
    public int wordAmountC1;

    public bool isCustomLevel;
}

/// <summary>The rhythm of the "New words" exercises.</summary>
public sealed class NewWords
{
    /// <summary>Days between two of them.</summary>
    public int frequency = 3;

    public string lastUse = "";

    public void SetLastUse() => lastUse = Dates.DayMark(Words.Now());

    public bool isUseTime() => Dates.Parse(lastUse) is not { } last || (Words.Now() - last).TotalDays >= frequency;
}
