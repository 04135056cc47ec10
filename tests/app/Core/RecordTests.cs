using System.Text.Json.Nodes;

namespace Tenaday.Tests;

public class RecordTests
{
    [AvaloniaFact]
    public void ANewProfileHasItsStoredForm()
    {
        using var app = new TestApp().Launch();
        var json = JsonNode.Parse(Player.ProfileJson())!;
        static string Keys(JsonNode? node) => string.Join(' ', node!.AsObject().Select(field => field.Key));

        Assert.Equal("id email name alien native streak xp totalRepeats gameSettings userWords userStats friendList userDictionaries",
            Keys(json));
        Assert.Equal("gameVoice gamePronunciation exercise_amount isExerciseCountdownEnabled exercise_size levelData full_energy "
            + "remind_exercises remind_morning remind_daytime remind_evening remind_weekly newWords crowns hearts crystals "
            + "isFreeRefillUsed isFirstMistake showQuestionWord isUnlimitedMode mistakes premiumTest", Keys(json["gameSettings"]));
        Assert.Equal("""{"date":"03/12/2025","taskDone":0,"isGoalDone":false}""", json["userStats"]!["goalStats"]![6]!.ToJsonString());
        Assert.Equal("""{"date":"04/2024","highScore":0}""", json["gameSettings"]!["premiumTest"]!["monthlyStats"]![0]!.ToJsonString());

        Player.profile.userWords.list.Add(new LessonWord { i = 7 });
        Assert.Contains("""{"list":[{"i":7,"d":0,"r":0,"n":1}]}""", Player.ProfileJson());
    }

    [AvaloniaFact]
    public void AProfileOfAnotherBuildIsReadAsFarAsItGoes()
    {
        using var app = new TestApp().Launch();
        Device.Current.Preferences.SetString("profile", """
            {"xp": 70, "future": 1, "native": "../course/es_subjects", "gameSettings": {"hearts": 2}, "userWords": {"list": [{"i": 9999}, {"i": 3}]},
             "userStats": {"dailyStats": [{"date": "03/11/2025", "repeats": 8}]}}
            """);
        app.Launch().Wait(0.2);

        Assert.Equal((70, 2, 500), (Player.profile.xp, Player.Settings.hearts, Player.Settings.crystals));
        Assert.Equal([0, 0, 0, 0, 0, 8, 0], Player.profile.userStats.dailyStats.Select(row => row.repeats));
        Assert.Equal(("dog", "OK"), (Vocabulary.list[0].native, Texts.Get("COMMON_OK")));
        Words.ScheduleDailyExercises();
        Assert.All(app.StoredPlan, exercise => Assert.Equal([3], exercise.wordList.Select(word => word.i)));
    }

    [AvaloniaFact]
    public void MistakesListEachWordOnceUpToTheirLimit()
    {
        var mistakes = new Mistakes();
        mistakes.AddNew(new Mistake { wordId = 0, questionMode = 2 });
        for (var id = 0; id < 200; id++) mistakes.AddNew(new Mistake { wordId = id, questionMode = 1 });
        Assert.Equal((101, 2), (mistakes.list.Count, mistakes.list[0].questionMode));
    }

    [AvaloniaFact]
    public void LevelOneIsTwiceAsLongAsTheOthers()
    {
        using var app = new TestApp().Launch();
        foreach (var (xp, level, missing) in new[] { (0, 1, 4000), (1999, 1, 2001), (3999, 1, 1), (4000, 2, 2000), (10_000, 5, 2000) })
        {
            Player.profile.xp = xp;
            Assert.Equal((level, missing), (Levels.GetPlayerLevel(), Levels.NextLevelInXP()));
        }
    }
}
