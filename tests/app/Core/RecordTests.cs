/*
 * Checks the learner's record: the JSON form a profile is stored in, how a partial or foreign one
 * is read, and the limits on mistakes, levels and upload size. Tests that need the running app
 * launch a TestApp first, then work on the static Player, Words and Vocabulary that the app
 * shares. They compare the resulting JSON, the stored plan or what the server's database holds.
 * FillEveryList builds the outsized profile that the upload test passes to TestApp.AtHome.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tenaday.Server;

namespace Tenaday.Tests;

public class RecordTests
{
    [AvaloniaFact]
    public void ANewProfileHasItsStoredForm()
    {
        using var app = new TestApp().Launch();
        var json = JsonNode.Parse(Player.ProfileJson())!;
        // Joins the keys in the order they are written, so a renamed, added, dropped or moved
        // field fails the comparison.
        static string Keys(JsonNode? node) => string.Join(' ', node!.AsObject().Select(field => field.Key));

        Assert.Equal("id email name alien native streak xp totalRepeats gameSettings userWords userStats friendList userDictionaries",
            Keys(json));
        Assert.Equal("gameVoice gamePronunciation exercise_amount isExerciseCountdownEnabled exercise_size levelData full_energy "
            + "remind_exercises remind_morning remind_daytime remind_evening remind_weekly newWords crowns hearts crystals "
            + "isFreeRefillUsed isFirstMistake showQuestionWord isUnlimitedMode mistakes premiumTest", Keys(json["gameSettings"]));
        // The statistics rows run from oldest to newest and end today: with the clock at
        // 03/12/2025, row 6 of the seven days is today, and month 0 of the twelve is 04/2024.
        Assert.Equal("""{"date":"03/12/2025","taskDone":0,"isGoalDone":false}""", json["userStats"]!["goalStats"]![6]!.ToJsonString());
        Assert.Equal("""{"date":"04/2024","highScore":0}""", json["gameSettings"]!["premiumTest"]!["monthlyStats"]![0]!.ToJsonString());

        Player.profile.userWords.list.Add(new LessonWord { i = 7 });
        Assert.Contains("""{"list":[{"i":7,"d":0,"r":0,"n":1}]}""", Player.ProfileJson());
    }

    [AvaloniaFact]
    public void AProfileOfAnotherBuildIsReadAsFarAsItGoes()
    {
        using var app = new TestApp().Launch();
        // Mixes values to keep with ones to pass over: an unknown field, a native that names no
        // known language, a word number beyond the vocabulary, and a single day where seven are
        // expected.
        Device.Current.Preferences.SetString("profile", """
            {"xp": 70, "future": 1, "native": "../course/es_subjects", "gameSettings": {"hearts": 2}, "userWords": {"list": [{"i": 9999}, {"i": 3}]},
             "userStats": {"dailyStats": [{"date": "03/11/2025", "repeats": 8}]}}
            """);
        app.Launch().Wait(0.2);

        // 70 and 2 come from the stored text, while crystals, which it leaves out, keeps its
        // default of 500.
        Assert.Equal((70, 2, 500), (Player.profile.xp, Player.Settings.hearts, Player.Settings.crystals));
        // The one stored row is yesterday's, so it lands at index 5, just before today's, and the
        // missing days are filled with zeros.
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
        // Id 0 comes a second time here and must not replace the entry with questionMode 2. The
        // list stops growing at 101 entries, although 200 ids are offered.
        for (var id = 0; id < 200; id++) mistakes.AddNew(new Mistake { wordId = id, questionMode = 1 });
        Assert.Equal((101, 2), (mistakes.list.Count, mistakes.list[0].questionMode));
    }

    [AvaloniaFact]
    public void LevelOneIsTwiceAsLongAsTheOthers()
    {
        using var app = new TestApp().Launch();
        // Level 1 takes 4000 XP and the later levels 2000 each: 10,000 is 4000 plus three times
        // 2000, so level 5 has just begun and 2000 are missing.
        foreach (var (xp, level, missing) in new[] { (0, 1, 4000), (1999, 1, 2001), (3999, 1, 1), (4000, 2, 2000), (10_000, 5, 2000) })
        {
            Player.profile.xp = xp;
            Assert.Equal((level, missing), (Levels.GetPlayerLevel(), Levels.NextLevelInXP()));
        }
    }

    [AvaloniaFact]
    public void TheLargestProfileALearnerCanHaveTakesUpHalfTheServersRoomAtMost()
    {
        // Georgian gives the longest subject names once they are escaped for the form.
        using var app = TestApp.AtHome(FillEveryList, language: "ka");
        var body = Encoding.UTF8.GetByteCount(
            Http.Form(("op", "saveProfile"), ("language", Words.suffix), ("data", Player.ProfileJson())));
        TestContext.Current.TestOutputHelper?.WriteLine($"The largest profile's upload: {body:N0} bytes");

        // The lower bound guards the test itself: if the filling stopped working, a small profile
        // would pass the upper bound and prove nothing.
        Assert.InRange(body, 200_000, WordServer.MaxBodyBytes / 2);
        Routine.Run(ServerRequests.SaveProfile(CancellationToken.None));
        app.Wait(0.5);
        var learner = $"FROM learners WHERE name = '{Player.profile.name}'";
        try
        {
            // 3105 is the whole vocabulary, so the upload arrived and was stored without losing a
            // word.
            Assert.Equal(3105L, Workspace.AskServer($"SELECT json_array_length(profile, '$.userWords.list') {learner}"));
        }
        finally
        {
            // The server is shared by every test, and this learner would lead its ranking.
            Workspace.AskServer($"DELETE {learner}");
        }
    }

    /// <summary>
    /// Every word learnt, every subject downloaded with the catalogue once more in dictionaries of the learner's own, the
    /// mistakes at the most the app keeps, and the counters and names long.
    /// </summary>
    static void FillEveryList(Profile profile)
    {
        var letters = (int count) => new string('ღ', count);
        (profile.name, profile.xp, profile.streak, profile.totalRepeats) = (letters(100), 1_999_999_999, 9_999, 1_999_999_999);
        (profile.gameSettings.crowns, profile.gameSettings.crystals) = (999_999, 999_999_999);
        profile.userWords.list = [.. Vocabulary.list.Select(word => new LessonWord { i = word.i, d = 1, r = 99, n = 0 })];
        // Walks down from the last word. AddNew has to accept 101 different words, or this loop
        // would not end.
        for (var id = Vocabulary.list.Length - 1; profile.gameSettings.mistakes.list.Count < 101; id--)
            profile.gameSettings.mistakes.AddNew(new Mistake { wordId = id, questionMode = 5 });
        profile.userStats.dailyStats.ForEach(row => row.repeats = 99_999);
        profile.userStats.monthlyStats.ForEach(row => row.repeats = 999_999);
        profile.userStats.goalStats.ForEach(row => row.taskDone = 99);

        var dictionaries = profile.userDictionaries.list;
        foreach (var subject in AppDictionaries.list)
            dictionaries.Add(new() { id = dictionaries.Count, name = subject.title, wordIds = [.. subject.wordIds], subjectDictionaryId = subject.id });
        // 3105 words in chunks of 100 make 32 more dictionaries, the last with 5 words. Each id is
        // the list's count before the add, so it equals the position.
        foreach (var chunk in Vocabulary.list.Select(word => word.i).Chunk(100))
            dictionaries.Add(new() { id = dictionaries.Count, name = letters(30), wordIds = [.. chunk] });
    }
}
