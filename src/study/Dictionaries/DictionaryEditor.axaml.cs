namespace Tenaday.Study;

/// <summary>Edits the name and the words of a draft, which takes its place among the learner's dictionaries when saved.</summary>
public partial class DictionaryEditor : Subpage
{
    readonly Dictionary draft;
    readonly Action saved;

    protected DictionaryEditor(string titleKey, Dictionary draft, Action saved)
    {
        InitializeComponent();
        (this.draft, this.saved) = (draft, saved);
        (Title, dictionaryInputField.Text) = (Texts.Get(titleKey), draft.name);
        btnAddWords.OnTap(() => new AddWordPageController(draft.wordIds, DrawDictionaryWords).Open());
        btnSave.OnTap(SaveDictionary);
        DrawDictionaryWords();
    }

    protected override void GoBack() => new MessageDialog("popupLeaveWithoutSave", Icons.ContentSaveOutline,
            Texts.Get("DICTIONARY_LEAVE_TITLE"), Texts.Get("DICTIONARY_LEAVE_DESC"))
        .With("saveBtn", Texts.Get("COMMON_SAVE"), "primary", SaveDictionary)
        .With("leaveBtn", Texts.Get("DICTIONARY_LEAVE"), "bad", Close)
        .With("cancelBtn", Texts.Get("COMMON_CANCEL"), "quiet")
        .ShowPopup();

    void DrawDictionaryWords()
    {
        dictionaryWordList.Show(draft.wordIds, (id, _) => new WordAddController(id, draft.wordIds, RemoveRow));
        DrawTotal();
    }

    void RemoveRow(Control row)
    {
        dictionaryWordList.Remove(row);
        DrawTotal();
    }

    void DrawTotal()
    {
        totalWords.Text = Texts.Get("DICTIONARY_TOTAL", ("amount", draft.wordIds.Count));
        noWordsMsg.Show(draft.wordIds.Count == 0, Icons.BookOpenBlankVariant, "DICTIONARY_EMPTY");
    }

    void SaveDictionary()
    {
        IsLeaving = true;
        draft.name = dictionaryInputField.Text ?? "";
        // Given up, the download leaves the draft as it was, and the page asks again as on leaving it.
        DictionaryDownload.Start(this, draft, saved, lastStep: Close, back: () =>
        {
            IsLeaving = false;
            GoBack();
        });
    }
}

public sealed class CreateDictionaryController(Action saved) : DictionaryEditor("DICTIONARY_NEW",
    new Dictionary { id = Words.GetNewDictionaryId(), name = Texts.Get("GAME_DICTIONARYNAME2") }, saved);

/// <summary>Once edited, a dictionary no longer counts as the download of a subject.</summary>
public sealed class EditDictionaryController(Dictionary stored, Action saved) : DictionaryEditor("DICTIONARY_EDIT",
    new Dictionary { id = stored.id, name = stored.name, wordIds = [.. Words.RecordsOf(stored.wordIds).Select(word => word.i)] },
    saved);
