/*
 * Follows dictionaries through their life: made from a search, edited, studied, deleted, or
 * downloaded as a ready subject. Steps go through the real screens, and results are read from the
 * stored profile, so a draft that only looks saved is noticed. Network failures are set on
 * TestApp.Network just before the step they should hit. Long lists create their rows as they are
 * reached, so several checks scroll or compare only the rows that exist.
 */
using Avalonia.Input;
using Tenaday.Study;

namespace Tenaday.Tests;

public class DictionaryTests
{
    [AvaloniaFact]
    public void ADictionaryIsMadeFromASearchStudiedEditedAndDeleted()
    {
        using var app = TestApp.AtHome();
        // Takes the last word whose search finds exactly one match, so that its row is the only
        // one offered.
        var remote = Vocabulary.list.Last(word => Vocabulary.SearchWordByAlpha(word.alien) is [_]);
        app.Tap("exercisesSceneBtn");
        app.Tap("btnCreateDictionary");
        Assert.Equal("My dictionary", app.Text("dictionaryInputField"));
        app.Type("dictionaryInputField", "Café 旅行");
        app.Tap("btnAddWords");
        Pick(app, remote.alien, remote);
        Assert.NotNull(app.Find<WordPicture>("thumb").Picture);
        // Searches by the learner's own language and finds "imán", so both sides of a word can be
        // looked up.
        Pick(app, "magnet", Vocabulary.list[5]);
        app.Tap("btnReturn");
        Assert.Equal([remote.alien, "imán"], app.Captions("wordAlien"));
        // Saving also fetches the media of the words, so the wait has to cover a download.
        app.Tap("btnSave", thenWait: 1.5);

        var stored = Assert.Single(app.StoredProfile.userDictionaries.list);
        Assert.Equal("Café 旅行", stored.name);
        // The ids keep the order in which the words were picked, and the lesson below takes them
        // in the same order.
        Assert.Equal([remote.i, 5], stored.wordIds);
        Assert.True(LocalAssets.IsImageFileExists($"{remote.i}"));
        Assert.Equal("0/2 words", app.Text("dictionaryWordTotal"));

        app.Tap(app.All<ThumbDicController>()[0]);
        // Nothing has been learned yet, so there is nothing to repeat.
        Assert.False(app.Find<Button>("repeatBtn").IsEnabled);
        app.Tap("studyBtn", thenWait: 0.4);
        app.PlayLesson();
        Assert.Equal([remote.i, 5], app.StoredProfile.userWords.list.Where(word => !word.IsNew).Select(word => word.i));
        app.Tap("homeBtn", thenWait: 0.4);

        OpenEditor(app);
        app.Tap($"Remove: {remote.alien}");
        Assert.Equal("Words: 1", app.Text("totalWords"));
        app.Type("dictionaryInputField", "Short");
        // Leaving with unsaved changes brings up a question first, and "saveBtn" there saves and
        // leaves.
        app.Tap("btnReturn", thenWait: 0.4);
        app.Tap("saveBtn", thenWait: 1.5);
        Assert.Equal("Short", app.Text("dictionaryTitle"));
        Assert.Equal([5], Assert.Single(app.StoredProfile.userDictionaries.list).wordIds);

        app.Tap("btnDelete", thenWait: 0.4);
        // The question before deleting confirms with a button that is also named "saveBtn".
        app.Tap("saveBtn", thenWait: 0.4);
        Assert.Empty(app.StoredProfile.userDictionaries.list);
        Assert.True(app.Shows("noDictionariesMsg"));
    }

    [AvaloniaFact]
    public void OnlyASavedEditChangesADictionary()
    {
        using var app = TestApp.AtHome(profile =>
        {
            // The id 3000 and the link to subject 3 are there to be cleaned up: they stay through
            // the discarded edit and go with the first save.
            profile.userDictionaries.list.Add(new Dictionary { wordIds = [0, 3000, 1, 2], subjectDictionaryId = 3 });
            profile.userWords.list =
                [new() { i = 0, r = 4 }, new() { i = 1, r = -3 }, new() { i = 2, r = 12 }, new() { i = 5, d = 1 }];
        });
        // Editing and saving words whose media are already present must work without a connection.
        app.Network.IsOffline = true;
        OpenEditor(app);
        app.Tap("Remove: perro");
        app.Tap("btnAddWords");
        Pick(app, "imán", Vocabulary.list[5]);
        // The first return closes the word search, the second leaves the editor and brings up the
        // question that "leaveBtn" answers by discarding.
        app.Tap("btnReturn");
        app.Tap("btnReturn", thenWait: 0.4);
        app.Tap("leaveBtn", thenWait: 0.4);

        // The editor must work on a copy: neither the removal nor the added word may reach the
        // learner's dictionary.
        Assert.Equal([0, 3000, 1, 2], Words.FindDictionary(0)!.wordIds);
        // The records with 4, -3 and 12 give 0.5, 0 and 1, so a bar is held between empty and
        // full. Only three bars appear for the four ids.
        Assert.Equal([0.5, 0, 1], app.All<FillBar>().Select(bar => bar.Fill));
        Assert.False(Player.profile.userWords.list[^1].IsDisabled);

        app.Tap("btnEditWords");
        // Saves without a change, yet 3000 is dropped and the subject link becomes -1.
        app.Tap("btnSave", thenWait: 1.5);
        var stored = Assert.Single(app.StoredProfile.userDictionaries.list);
        Assert.Equal([0, 1, 2], stored.wordIds);
        Assert.Equal(-1, stored.subjectDictionaryId);
    }

    [AvaloniaFact]
    public void ADownloadGivenUpKeepsANewDictionaryADraftAndStoresNoSubject()
    {
        using var app = TestApp.AtHome();
        var remote = Vocabulary.list.Last(word => Vocabulary.SearchWordByAlpha(word.alien) is [_]);
        app.Tap("exercisesSceneBtn");
        app.Tap("btnCreateDictionary");
        app.Tap("btnAddWords");
        Pick(app, remote.alien, remote);
        app.Tap("btnReturn");
        app.Network.Answers = _ => new(System.Net.HttpStatusCode.InternalServerError);
        app.Tap("btnSave", thenWait: 1.5);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);

        // Given up, the save leads where leaving the page does, and the draft is still there to save.
        app.Press(PhysicalKey.Escape);
        app.Wait(0.6);
        Assert.True(app.Shows("Save before you go?"));
        app.Tap("cancelBtn", thenWait: 0.4);
        Assert.Equal([remote.alien], app.Captions("wordAlien"));
        Assert.Empty(app.StoredProfile.userDictionaries.list);
        // A null answer stands aside for the usual server, so the same draft can now be saved.
        app.Network.Answers = _ => null;
        app.Tap("btnSave", thenWait: 1.5);
        Assert.Equal([remote.i], Assert.Single(app.StoredProfile.userDictionaries.list).wordIds);

        OpenThirdSubject(app);
        app.Network.IsOffline = true;
        app.Tap("downloadCloudBtn", thenWait: 1.5);
        // Giving up the download must also close its loading popup and leave the list with just
        // the dictionary saved above.
        app.Tap("btnReturn", thenWait: 1);
        Assert.False(app.Shows<SubjectDictionaryController>() || app.Shows<PopupLoadingWordsController>());
        Assert.Single(app.StoredProfile.userDictionaries.list);
    }

    [AvaloniaTheory, InlineData(false), InlineData(true)]
    public void ASubjectIsDownloadedToTheEndOfTheLearnersDictionaries(bool failsHalfWay)
    {
        // Thirty dictionaries hold the ids 0 to 29, so the subject must get id 30 and be shown as
        // "31.".
        using var app = TestApp.AtHome(profile => AddDictionaries(profile, 30));
        var subject = AppDictionaries.list[2];
        OpenThirdSubject(app);
        // Refuses one sound of the fourth word, so the download breaks off after part of the
        // subject has already arrived.
        if (failsHalfWay) app.Network.Refuses = path => path.Contains($"/{subject.wordIds[3]}-0.ogg");
        app.Tap("downloadCloudBtn", thenWait: 1.5);
        if (failsHalfWay)
        {
            Assert.IsType<OfflineNoticeController>(TestApp.Front);
            // A subject counts as downloaded only when it is complete, which is what allows the
            // retry.
            Assert.False(AppDictionaries.IsDownloaded(subject));
            app.Network.IsOffline = false;
            app.Tap("membrane", thenWait: 2);
        }

        var stored = app.StoredProfile.userDictionaries.list[^1];
        Assert.Equal((30, subject.title, subject.id), (stored.id, stored.name, stored.subjectDictionaryId));
        Assert.Equal(subject.wordIds, stored.wordIds);
        // Every word of the subject must also be among the learner's words; Except leaves those
        // that are not.
        Assert.Empty(subject.wordIds.Except(app.StoredProfile.userWords.list.Select(word => word.i)));
        Assert.Equal(("31.", subject.title), (app.Text("id"), app.Text("dictionaryName")));

        OpenThirdSubject(app);
        Assert.Equal((true, false), (app.Shows("cloudDone"), app.Shows("downloadCloudBtn")));
    }

    [AvaloniaFact]
    public void AHundredDictionariesAreMadeAsTheyAreReachedByDragWheelOrTab()
    {
        using var app = TestApp.AtHome(profile => AddDictionaries(profile, 100));
        app.Tap("exercisesSceneBtn");
        // Only the rows near the visible part exist at first, however many dictionaries there are.
        Assert.InRange(app.All<ThumbDicController>().Count, 1, 10);

        for (var drags = 0; drags < 3; drags++) app.Drag(new Point(270, 800), new Point(270, 200));
        // The exercises screen must still be open, which shows that a drag across the cards is not
        // taken for a tap on one.
        Assert.True(app.Shows("10.") && app.Shows<ExercisesController>());
        app.Wheel(InTheList, notches: -20);
        Assert.True(app.Shows("01."));

        app.All<ThumbDicController>()[0].Focus();
        // Each Tab moves one card on, so 99 of them lead from the first to the hundredth. The next
        // row has to be made before the focus can reach it.
        for (var tabs = 0; tabs < 99; tabs++) app.Press(PhysicalKey.Tab);
        app.Press(PhysicalKey.Enter);
        Assert.Equal("Number 100", app.Text("dictionaryTitle"));
    }

    [AvaloniaFact]
    public void EachCategoryHasItsOwnPictureAndTheLongestSubjectScrollsToItsLastWord()
    {
        using var app = TestApp.AtHome();
        var longest = AppDictionaries.list.MaxBy(subject => subject.wordIds.Count)!;
        app.Tap("dictionariesSceneBtn");
        var cards = new Dictionary<string, SubjectThumbController>();
        for (var step = 0; step < 20; step++)
        {
            // The same cards are met again while scrolling, so TryAdd keeps the first one for each
            // title.
            foreach (var card in app.All<SubjectThumbController>()) cards.TryAdd(card.FindControl<Caption>("subjectTitle")!.PlainText, card);
            app.Wheel(InTheList, notches: 2);
        }
        var pictures = cards.Values.Select(card => card.FindControl<Image>("icon")!.Source).ToList();
        // As many different pictures as categories means that none is shared. The check for null
        // below is needed because a single missing picture would count as a value of its own.
        Assert.Equal(AppDictionaries.list.DistinctBy(subject => subject.categoryId).Count(), pictures.Distinct().Count());
        Assert.DoesNotContain(null, pictures);

        // Cards show their titles in capitals, so the category goes through the same conversion to
        // find its key.
        app.Tap(cards[Scripts.Capitals(longest.category, Texts.Language)]);
        // The page lists only the subjects of its category, so the index is taken within that
        // category and not in the whole list.
        app.Tap(app.All<SubjectDicThumbController>()
            [AppDictionaries.list.FindAll(subject => subject.categoryId == longest.categoryId).IndexOf(longest)]);
        // The last row does not exist before the list is scrolled to it, so the check after the
        // wheel proves that the end was reached.
        Assert.False(app.Shows(Vocabulary.list[longest.wordIds[^1]].alien));
        app.Wheel(InTheList, notches: 80);
        Assert.True(app.Shows(Vocabulary.list[longest.wordIds[^1]].alien));
        Assert.Equal($"Words: {longest.wordIds.Count}", app.Text("totalWords"));
    }

    [AvaloniaFact]
    public void RowsFollowEachKeystrokeAndASlowThumbnailHoldsNothingUp()
    {
        using var app = TestApp.AtHome();
        var slow = Vocabulary.SearchWordByAlpha("cor").First(word => !word.IsBundled);
        // Leaves the request for this one thumbnail unanswered, as a very slow connection would.
        app.Network.Ignores = path => path.EndsWith($"/thumbs/{slow.i}.jpg");
        app.Tap("exercisesSceneBtn");
        app.Tap("btnCreateDictionary");
        app.Tap("btnAddWords");
        // Compares as many matches as there are rows, since rows further down are not yet made. At
        // least one match is asked for, so an empty list cannot pass while the search has results.
        void ShowsMatchesOf(string text)
        {
            var shown = app.Captions("wordAlien");
            Assert.Equal(Vocabulary.SearchWordByAlpha(text).Select(word => word.alien).Take(Math.Max(1, shown.Count)), shown);
        }

        app.Paste("searchWordInputField", "co");
        ShowsMatchesOf("co");
        app.TypeOn("searchWordInputField", "r");
        ShowsMatchesOf("cor");
        // Only the slow word may lack its picture, so one waiting thumbnail must not hold back the
        // others.
        Assert.Equal([slow.alien], app.All<WordAddController>()
            .Where(row => row.FindControl<WordPicture>("thumb")!.Picture is null)
            .Select(row => row.FindControl<Caption>("wordAlien")!.PlainText));
        app.Tap($"Add: {slow.alien}");

        // The row that waits for its picture goes with the next keystroke, and so does its request.
        app.TypeOn("searchWordInputField", "r");
        ShowsMatchesOf("corr");
        Assert.Equal(0, app.Network.Hanging);
        app.Tap("btnReturn");
        Assert.Equal([slow.alien], app.Captions("wordAlien"));
    }

    [AvaloniaFact]
    public void RussianCountsTakeTheirEndings()
    {
        using var app = TestApp.AtHome(language: "ru");
        // The last digit decides (1 and 21, 4 and 22), except that 11, 12 and 14 take the form of
        // 5. 112 shows that the last two digits are looked at.
        Assert.Equal(["0 слов", "1 слово", "4 слова", "5 слов", "11 слов", "14 слов", "21 слово", "22 слова", "112 слов"],
            new[] { 0, 1, 4, 5, 11, 14, 21, 22, 112 }.Select(amount => Texts.Count("WORDS", amount)));
        Assert.Equal(["1 словарь", "2 словаря", "12 словарей"],
            new[] { 1, 2, 12 }.Select(amount => Texts.Count("DICTIONARIES", amount)));
    }

    /// <summary>
    /// A point over the list in the middle of the window, where the wheel has to turn to scroll it.
    /// </summary>
    static readonly Point InTheList = new(270, 500);

    /// <summary>
    /// Ids count from 0 and names from 1, so the dictionary with id 99 is "Number 100".
    /// </summary>
    static void AddDictionaries(Profile profile, int amount) => profile.userDictionaries.list.AddRange(
        Enumerable.Range(0, amount).Select(id => new Dictionary { id = id, name = $"Number {id + 1}" }));

    /// <summary>
    /// Needs the word search to be open. The row is found by its label, which names the foreign
    /// word even when the search was in the learner's language.
    /// </summary>
    static void Pick(TestApp app, string search, VocabularyWord word)
    {
        app.Type("searchWordInputField", search);
        app.Tap($"Add: {word.alien}");
    }

    /// <summary>
    /// Opens the first dictionary in the list, so a test has to see to it that the wanted one
    /// stands there.
    /// </summary>
    static void OpenEditor(TestApp app)
    {
        app.Tap("exercisesSceneBtn");
        app.Tap(app.All<ThumbDicController>()[0]);
        app.Tap("btnEditWords");
    }

    /// <summary>
    /// Expects the first three subjects of AppDictionaries.list to share the first category,
    /// because ASubjectIsDownloaded compares the result with entry 2 of that list.
    /// </summary>
    static void OpenThirdSubject(TestApp app)
    {
        app.Tap("dictionariesSceneBtn");
        app.Tap(app.All<SubjectThumbController>()[0]);
        app.Tap(app.All<SubjectDicThumbController>()[2]);
    }
}
