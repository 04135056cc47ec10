/*
 * Edits the study settings held by Player. The rows of the mix write straight into the level data
 * and then call SaveMix, which stores the profile and redraws, so that the percent left and the
 * buttons of the rows stay in step. Changing or resetting the level goes through SetLevel and ends
 * in the same SaveMix. The pickers and switches are added in OnStart and write their settings
 * themselves.
 */
namespace Tenaday.Study;

/// <summary>What is studied: the level and its mix of new words, the daily plan, and the kinds of question.</summary>
public partial class LevelExerciseSettingsController : Subpage
{
    /// <summary>
    /// Next forms a ring from A1 through B2 and back to A1, so repeated taps step through the four
    /// levels. C1 has a share in the mix but no entry here.
    /// </summary>
    static readonly Dictionary<string, (string NameKey, string Next)> levels = new()
    {
        ["A1"] = ("TEST_BEGINNER_UCFIRST", "A2"),
        ["A2"] = ("TEST_ELEMENTARY_UCFIRST", "B1"),
        ["B1"] = ("TEST_INTERMEDIATE_UCFIRST", "B2"),
        ["B2"] = ("TEST_ADVANCED_UCFIRST", "A1"),
    };

    readonly LevelShare[] shares;

    public LevelExerciseSettingsController()
    {
        InitializeComponent();
        // Each lambda returns a reference to its field, so a share changes the setting itself and
        // not a copy of the number.
        shares =
        [
            new("A1", data => ref data.wordAmountA1, SaveMix), new("A2", data => ref data.wordAmountA2, SaveMix),
            new("B1", data => ref data.wordAmountB1, SaveMix), new("B2", data => ref data.wordAmountB2, SaveMix),
            new("C1", data => ref data.wordAmountC1, SaveMix),
        ];
        mix.Children.AddRange(shares);
        // A level that is not in the table is set to itself again, and DrawLevel shows its plain
        // code.
        changeLevelTxt.OnTap(() => SetLevel(levels.TryGetValue(Level, out var known) ? known.Next : Level));
        resetBtn.OnTap(() => SetLevel(Level));
        DrawLevel();
    }

    static readonly (string Option, Icons Icon, string TextKey)[] questionKinds =
    [
        (Options.AudioQuestions, Icons.Headphones, "STUDY_SETTINGS_AUDIO"),
        (Options.PhotoQuestions, Icons.ImageOutline, "STUDY_SETTINGS_PHOTO"),
        (Options.RememberQuestions, Icons.HeadQuestionOutline, "STUDY_SETTINGS_REMEMBER"),
        (Options.ShowQuestionWord, Icons.EyeOutline, "STUDY_SETTINGS_SHOW_WORD"),
    ];

    /// <summary>The pickers and switches lie below the first screenful, so they follow its frame.</summary>
    protected override void OnStart() => Run(Task.WhenAll(
        pickers.AddGradually(Pickers(Player.Settings), screenful: 0, Lifetime),
        switches.AddGradually(questionKinds.Select(row => new SwitcherController(row.Option, row.Icon, row.TextKey)), screenful: 0, Lifetime)));

    static string Level => Player.Settings.levelData.level;

    static void SetExerciseAmount(int amount)
    {
        Player.Settings.exercise_amount = amount;
        // Today's row of the goal statistics, if there is one, goes back to zero. The picker plans
        // the day anew right after this returns.
        Player.profile.userStats.goalStats.Find(row => row.date == Dates.Day(Words.Now()))?.taskDone = 0;
    }

    static IEnumerable<Control> Pickers(GameSettings settings) =>
    [
        new ChoiceController("exercise_amount", "STUDY_SETTINGS_AMOUNT", [2, 4, 6, 8], settings.exercise_amount,
            SetExerciseAmount),
        new ChoiceController("exercise_duration", "STUDY_SETTINGS_SIZE", [5, 10, 15, 20], settings.exercise_size,
            amount => settings.exercise_size = amount),
        new ChoiceController("new_words", "STUDY_SETTINGS_FREQUENCY", [1, 2, 3, 5], settings.newWords.frequency,
            amount => settings.newWords.frequency = amount),
    ];

    void SetLevel(string level)
    {
        Words.SetLevel(level);
        SaveMix();
    }

    void SaveMix()
    {
        Player.SaveProfileDataOnLocal();
        DrawLevel();
    }

    void DrawLevel()
    {
        changeLevelTxt.Text = levels.TryGetValue(Level, out var known) ? Texts.Get(known.NameKey) : Level;
        // Shares of 40, 30 and 20 leave 10, which keeps each plus enabled. At a sum of 100 nothing
        // is left and the pluses are disabled, so taps cannot push the sum beyond it.
        var totalLeft = 100 - shares.Sum(share => share.Percent);
        wordSplitTxt.Text = Texts.Get("STUDY_SETTINGS_MIX_LEFT", ("total_left", totalLeft));
        foreach (var share in shares) share.Draw(totalLeft);
    }
}
