namespace Tenaday.Core;

/// <summary>
/// The day roll-over. Once per app day it moves the statistics on, checks the streak, fetches the day's new words and plans
/// the day; then it closes and leads on.
/// </summary>
public sealed class LoadWordsController(Action leadOn) : LoadingScreen(Texts.Get("LOADING_TODAY"))
{
    /// <summary>A learner without words gets so many days' worth at once.</summary>
    const int FirstDays = 3;

    protected override void OnStart()
    {
        Log.Breadcrumb("libc 4");
        LoadAppWords();
        Log.Breadcrumb("libc 5");
    }

    static void UpdatePlayerStats()
    {
        StatsWindow.RedateAll(Player.profile);
        if (!Player.profile.userStats.goalStats[^2].isGoalDone) Player.profile.streak = 0;
        Player.SaveProfileDataOnLocal();
    }

    void LoadAppWords()
    {
        // No plan means that the first download never finished.
        if (!Words.isNewDay() && Words.dailyExercises is not null)
        {
            LoadGameScene();
            return;
        }

        UpdatePlayerStats();
        var hasWords = Player.profile.userWords.list.Count > 0;
        var quotas = Words.GetNewWordDownloadList(hasWords ? 1 : FirstDays);
        if (hasWords && quotas.Values.Sum() is < 1 or > Words.newWordsPerDayAmount)
        {
            Words.ScheduleDailyExercises();
            Player.UpdateApplicationTomorrow();
            LoadGameScene();
            return;
        }

        new MediaDownloadPass(this, [.. Vocabulary.GetNewWords(quotas).Select(word => word.i)])
        {
            Accept = word => Words.AddNewVocabularyWord(word),
            Finish = _ => Words.ScheduleDailyExercises(),
            LastStep = LoadGameScene,
            Back = GiveUpTheDownload,
        }.Start();
        Player.UpdateApplicationTomorrow();
    }

    /// <summary>
    /// Without the day's words the learner goes on with the plan they have, as after a restart. Without any plan the first
    /// download is still to come, and the way leads back to the start, from where it runs again.
    /// </summary>
    void GiveUpTheDownload()
    {
        if (Words.dailyExercises is not null) LoadGameScene();
        else Stage.Current.Load(Scenes.Intro);
    }

    void LoadGameScene()
    {
        Close();
        leadOn();
    }
}
