/*
 * Checks that each choice on the settings screen acts at once, reaches the stored profile and can
 * be taken back where the screen offers it. InSettings opens the screen and clears the recorded
 * sounds, and KeepOneDownloadedWord leaves a single word for the sync tests to fetch. Voice, name,
 * language and pronunciation are compared both on the screen and in storage. Some state, such as
 * Words.suffix and Vocabulary, is static and outlives a screen.
 */
using Avalonia.Input;
using Avalonia.Styling;
using Tenaday.Shell;
using Tenaday.Study;

namespace Tenaday.Tests;

public class SettingsTests
{
    /// <summary>
    /// Time for a sync to fetch the media of one word, as KeepOneDownloadedWord leaves it.
    /// </summary>
    const double Sync = 1.1;

    [AvaloniaFact]
    public void EverySwitchActsAtOnceAndSurvivesARestart()
    {
        using var app = InSettings();
        // The expected state is fixed here, before the first tap: each switch by its name, with
        // the opposite of its present value.
        var switches = app.All<SwitcherController>().ConvertAll(row => (Name: row.Name!, IsOn: !row.IsOn));
        foreach (var (name, _) in switches) app.Tap(name);
        AssertAllFlipped();

        app.Restart();
        app.Tap("settingsSceneBtn", thenWait: 1);
        AssertAllFlipped();

        // Sound is off by now, so this tap turns it on again and must be the first one heard.
        app.Tap(Options.Sound);
        Assert.Equal(["tap"], app.Audio.Played);

        void AssertAllFlipped()
        {
            Assert.Equal(switches, app.All<SwitcherController>().Select(row => (row.Name!, row.IsOn)));
            Assert.Equal(ThemeVariant.Dark, app.Window.ActualThemeVariant);
            Assert.Empty(app.Audio.Played);
            Assert.True(app.StoredProfile.gameSettings is
            {
                isExerciseCountdownEnabled: false, remind_exercises: 0, remind_morning: 0, remind_daytime: 0, remind_evening: 0,
                remind_weekly: 0,
            });
        }
    }

    /// <summary>
    /// Covers an empty name, 3200 characters (16 * 200) with markup, a placeholder in braces and a
    /// trailing space, and a plain name entered by keys. None may be trimmed, formatted or refused.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("", 1, false)]
    [InlineData("<b>{amount}</b> ", 200, false)]
    [InlineData("Ana", 1, true)]
    public void ANameIsKeptAndShownAsTyped(string part, int times, bool byKeys)
    {
        var name = string.Concat(Enumerable.Repeat(part, times));
        using var app = InSettings();
        // Measured before the change, so that the last check shows that even the long name does
        // not stretch the card.
        var card = app.Find<Button>("changeNameBtn").Bounds;
        // The first round saves. The second types something else and cancels, after which the
        // saved name must still stand.
        foreach (var (typed, button, key) in new[] { (name, "saveBtn", PhysicalKey.Enter), ("Never mind", "cancelBtn", PhysicalKey.Escape) })
        {
            app.Tap("changeNameBtn", thenWait: 0.4);
            app.Type("userNameInputField", typed);
            if (byKeys) app.Press(key);
            else app.Tap(button);
            app.Wait(0.4);
        }
        Assert.Equal((name, name), (app.StoredProfile.name, app.Text("userName")));
        Assert.Equal(card, app.Find<Button>("changeNameBtn").Bounds);
    }

    [AvaloniaFact]
    public void AChangeOfVoiceFetchesOnlyTheSoundsThatAreMissing()
    {
        using var app = InSettings();
        var id = KeepOneDownloadedWord();
        // The rounds build on one another. FEMALE fetches its sounds, MIXED then lacks only the
        // male ones, and MALE finds everything there already.
        foreach (var (voice, fetched) in new[] { ("FEMALE", "ES_FEMALE"), ("MIXED", "ES_MALE"), ("MALE", null) })
        {
            // Leaves only the requests of the coming change to compare.
            app.Network.Requests.Clear();
            app.Tap("changeVoiceBtn", Sync);
            // A word has three sounds: one named by its id and two with "-0" and "-1" added. With
            // nothing to fetch, the empty array makes the expected requests empty too.
            string[] names = fetched is null ? [] : [$"{id}", $"{id}-0", $"{id}-1"];
            Assert.Equal(names.Select(name => $"/es/audio/{fetched}/{name}.ogg"), app.Network.Requests);
            Assert.Equal(voice, app.StoredProfile.gameSettings.gameVoice);
        }
    }

    [AvaloniaFact]
    public void TheRetryOfAFullSyncStillFetchesThePictures()
    {
        using var app = InSettings();
        var id = KeepOneDownloadedWord();
        app.Network.IsOffline = true;
        app.Tap("syncBtn", Sync);
        app.Network.IsOffline = false;
        // The retry has to remember that a full sync was asked for. One that fetched only the
        // sounds would leave the picture missing below.
        app.Tap("membrane", thenWait: 0.4 + Sync);

        Assert.True(LocalAssets.IsImageFileExists($"{id}") && LocalAssets.IsAudioFileExists($"{id}-1", "ES_MALE"));
        Assert.IsType<MainFrame>(TestApp.Front);
    }

    [AvaloniaFact]
    public void AChangeOfLanguageShowsOnTheScreenUnderneath()
    {
        using var app = InSettings();
        app.Tap("changeLanguageBtn", thenWait: 0.4);
        app.Tap("FRANÇAIS");
        app.Tap("continueBtn");

        Assert.Equal(("fr", "FRANÇAIS"), (app.StoredProfile.native, app.Text("currentGameLanguage")));
        // Texts.Get runs after the change and so gives the French text, which the screen under the
        // language page must have taken on without being reopened.
        Assert.Equal(Texts.Get("SETTINGS_VOICE_MALE"), app.Text("gameVoice"));
    }

    [AvaloniaTheory, InlineData(false, true), InlineData(true, true), InlineData(true, false)]
    public void TheWayBackFromTheLanguagePageLeavesTheLanguageAsItWas(bool triesAnother, bool byKeys)
    {
        using var app = InSettings();
        // The words are translated in place when the language changes, so one of them is kept to
        // see whether the way back restores them.
        var dog = Vocabulary.list[0].native;
        if (byKeys)
        {
            for (var tabs = 0; app.Focused?.Name != "changeLanguageBtn"; tabs++)
            {
                Assert.InRange(tabs, 0, 10);
                app.Press(PhysicalKey.Tab);
            }
            app.Press(PhysicalKey.Enter);
            app.Wait(0.4);
            Assert.Equal(("ENGLISH", true), (TestApp.Label(app.Focused!), app.ShowsRing));
        }
        else app.Tap("changeLanguageBtn", thenWait: 0.4);
        Assert.Equal("Back", TestApp.Label(app.Find<Button>("btnReturn")));
        if (triesAnother) app.ChooseLanguage("fr");
        // Trying a language changes the texts at once, before anything is confirmed, so leaving
        // the page has real work to undo.
        Assert.Equal(triesAnother ? "fr" : "en", Texts.Language);
        if (byKeys) app.Press(PhysicalKey.Escape);
        else app.Tap("btnReturn");
        app.Wait(0.4);

        Assert.True(app.Shows<SettingsController>() && !app.Shows<ChangeLanguageController>());
        // By keys, the focus must return to the button that opened the page, so that Tab goes on
        // from there.
        if (byKeys) Assert.Equal("changeLanguageBtn", app.Focused?.Name);
        // The language lives in four places: the stored profile, the profile in memory, the texts
        // and the vocabulary. Restoring only some of them would leave a mixed screen.
        Assert.Equal(("en", "en", "en", dog), (app.StoredProfile.native, Player.profile.native, Texts.Language, Vocabulary.list[0].native));
        Assert.Equal("ENGLISH", app.Text("currentGameLanguage"));
    }

    [AvaloniaFact]
    public void OnlyAnEnglishCourseHasAChoiceOfPronunciation()
    {
        using var app = InSettings();
        Assert.False(app.Shows("changePronunciationBtn"));

        (Words.suffix, Player.Settings.gamePronunciation) = ("en", "GB");
        // Leaves and reopens the settings, so that they are built for the course just switched to
        // English.
        app.Tap("homeSceneBtn");
        app.Tap("settingsSceneBtn");
        foreach (var expected in new[] { ("US", "American"), ("MIXED", "Mixed"), ("GB", "British") })
        {
            app.Tap("changePronunciationBtn");
            Assert.Equal(expected, (app.StoredProfile.gameSettings.gamePronunciation, app.Text("gamePronunciation")));
        }
        // The suffix is static, so without this line the English course would carry over into
        // whatever runs next.
        Words.suffix = app.Course;
    }

    static TestApp InSettings()
    {
        var app = TestApp.AtHome();
        app.Tap("settingsSceneBtn", thenWait: 1);
        // Opening the screen may itself make sounds, so they are forgotten and a test counts only
        // its own.
        app.Audio.Played.Clear();
        return app;
    }

    /// <summary>Leaves the learner their bundled words and one word whose media are on the server.</summary>
    static int KeepOneDownloadedWord()
    {
        var word = Vocabulary.list.Last(word => !word.IsBundled);
        // Drops the other records that would need a download, so that a sync has this one word to
        // fetch.
        Player.profile.userWords.list.RemoveAll(record => !Vocabulary.list[record.i].IsBundled);
        Words.AddNewVocabularyWord(word);
        return word.i;
    }
}
