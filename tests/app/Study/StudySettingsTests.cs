/*
 * Tests the study settings page, where the mix of word levels, the size of the daily plan and the
 * kinds of question are chosen. OnThePage opens the page over a fresh app. Each test then taps
 * options by name and checks that the choice reaches the stored profile, the plan or the question
 * kinds in Words.
 */
using Tenaday.Study;

namespace Tenaday.Tests;

public class StudySettingsTests
{
    [AvaloniaFact]
    public void TheMixStaysWithinAHundredAndEachLevelBringsItsOwn()
    {
        using var app = OnThePage();
        (string, int, int) Stored() =>
            app.StoredProfile.gameSettings.levelData is var data ? (data.level, data.wordAmountA1, data.wordAmountC1) : default;

        // The mix is already full and C1 stands at 0, so this pair of taps probes both limits and
        // must leave the stored mix as it was.
        app.Tap("C1 +1%");
        app.Tap("C1 −1%");
        Assert.Equal(("A1", 70, 0), Stored());
        // Taking 1% from A1 leaves 1% to hand out. The first tap on C1 uses it and the second
        // finds nothing left, hence 69 and 1 rather than 69 and 2.
        app.Tap("A1 −1%");
        Assert.EndsWith(" 1%", app.Text("wordSplitTxt"));
        app.Tap("C1 +1%");
        app.Tap("C1 +1%");
        Assert.Equal(("A1", 69, 1), Stored());
        app.Tap("resetBtn");
        Assert.Equal(("A1", 70, 0), Stored());

        (string, string, int)[] round =
            [("A2", "Elementary", 10), ("B1", "Intermediate", 0), ("B2", "Advanced", 0), ("A1", "Beginner", 70)];
        // Four taps go from A1 through A2, B1 and B2 back to A1, and each level replaces the mix
        // with its own.
        foreach (var (level, name, a1) in round)
        {
            app.Tap("changeLevelTxt");
            Assert.Equal(((level, a1, 0), name), (Stored(), app.Text("changeLevelTxt")));
        }
    }

    [AvaloniaFact]
    public void APickerPlansTheDayAnew()
    {
        using var app = OnThePage();
        IEnumerable<string?> Selected() =>
            app.All<Button>().Where(option => option.Classes.Contains("selected")).Select(option => option.Name);

        Assert.Equal(["exercise_amount_4", "exercise_duration_10", "new_words_3"], Selected());
        // The last goalStats entry is the current day; a nonzero count proves that planning anew
        // clears it.
        Player.profile.userStats.goalStats[^1].taskDone = 3;
        string[] choices = ["exercise_amount_6", "exercise_duration_5", "new_words_1"];
        foreach (var choice in choices) app.Tap(choice);

        // Selected lists buttons in page order, so choices has to name them in that order too.
        Assert.Equal(choices, Selected());
        Assert.Equal([5, 5, 5, 5, 5, 5], app.StoredPlan.Select(exercise => exercise.wordList.Count));
        Assert.Equal(0, app.StoredProfile.userStats.goalStats[^1].taskDone);
        Assert.Equal(1, app.StoredProfile.gameSettings.newWords.frequency);
    }

    [AvaloniaFact]
    public void TheSwitchesShapeTheNextLessonsQuestions()
    {
        using var app = OnThePage();
        foreach (var option in new[] { Options.AudioQuestions, Options.PhotoQuestions, Options.ShowQuestionWord })
        {
            app.Tap(option);
        }

        // With audio and photo questions switched off, only kinds 1 and 4 remain. The list may
        // repeat a kind, hence Distinct.
        Assert.Equal([1, 4], Words.questionModeRandomer.Distinct());
        Assert.Equal(0L, app.Stored("exerciseTypeAudio"));
        Assert.False(app.StoredProfile.gameSettings.showQuestionWord);
    }

    static TestApp OnThePage()
    {
        var app = TestApp.AtHome();
        new LevelExerciseSettingsController().Open();
        app.Wait(0.3);
        return app;
    }
}
