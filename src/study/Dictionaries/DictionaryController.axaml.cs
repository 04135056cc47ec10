/*
 * Keeps only the dictionary's id and looks the record up through Stored at each use, so a record
 * replaced by editing is picked up. DrawDictionary fills the page at the start and after each
 * save. Deleting asks first, then removes, saves, tells the caller and closes.
 */
namespace Tenaday.Study;

/// <summary>The page of one of the learner's dictionaries: its words, its lessons, and the ways to edit and delete it.</summary>
public partial class DictionaryController : Subpage
{
    readonly int dictionaryId;
    readonly Action changed;

    /// <param name="changed">Runs when the dictionary has been stored anew or deleted.</param>
    public DictionaryController(int dictionaryId, Action<Action> applyHeartsRule, Action changed)
    {
        InitializeComponent();
        (this.dictionaryId, this.changed) = (dictionaryId, changed);
        practice.Offer(applyHeartsRule, StudyJob.RepeatUserDictionary, StudyJob.LearnUserDictionary, dictionaryId);
        // The two callbacks are joined and run in this order: this page redraws, then the caller
        // is told.
        btnEditWords.OnTap(() => new EditDictionaryController(Stored, saved: DrawDictionary + changed).Open());
        btnDelete.OnTap(DeleteDictionaryAskQuestion);
        DrawDictionary();
    }

    /// <summary>
    /// The id must still be in the learner's list, so nothing may read this once DeleteDictionary
    /// has removed it.
    /// </summary>
    Dictionary Stored => Words.FindDictionary(dictionaryId)!;

    void DrawDictionary()
    {
        var words = Words.RecordsOf(Stored.wordIds).ToList();
        dictionaryTitle.Text = Stored.name;
        totalWords.Text = Texts.Get("DICTIONARY_TOTAL", ("amount", words.Count));
        noWordsMsg.Show(words.Count == 0, Icons.BookOpenBlankVariant, "DICTIONARY_EMPTY");
        dictionaryWordList.Show(words, (word, _) => new WordProgressController(word.i));

        // Disabled words stay in the list and the total, but do not make a lesson available.
        var studied = words.FindAll(word => !word.IsDisabled);
        practice.Enable(hasOldWords: studied.Exists(word => !word.IsNew), hasNewWords: studied.Exists(word => word.IsNew));
    }

    void DeleteDictionaryAskQuestion() => new MessageDialog("deleteDictionaryPopup", Icons.TrashCanOutline,
            Texts.Get("DICTIONARY_DELETE_TITLE"), Texts.Get("DICTIONARY_DELETE_DESC"))
        .Ask(Texts.Get("DICTIONARY_DELETE"), DeleteDictionary, "bad");

    void DeleteDictionary()
    {
        Words.DeleteDictionaryInList(dictionaryId);
        Player.SaveProfileDataOnLocal();
        // Runs after the removal, so a caller that redraws its list no longer finds the
        // dictionary.
        changed();
        Close();
    }
}
