/*
 * Reruns SearchWords at each change of the text and rebuilds the rows from its matches. The rows
 * are given the caller's own list of picked ids, not a copy. GoBack runs the caller's callback
 * before it closes the page.
 */
namespace Tenaday.Study;

/// <summary>Searches the catalogue as the learner types, for words to put into a dictionary's draft.</summary>
public partial class AddWordPageController : Subpage
{
    readonly List<int> picked;
    readonly Action returned;

    public AddWordPageController(List<int> picked, Action returned)
    {
        InitializeComponent();
        (this.picked, this.returned) = (picked, returned);
        searchWordInputField.TextChanged += (_, _) => SearchWords();
        searchWordInputField.Loaded += (_, _) => searchWordInputField.Focus();
        // The field is still empty here, so this first run puts up the search hint.
        SearchWords();
    }

    protected override void GoBack()
    {
        returned();
        Close();
    }

    void SearchWords()
    {
        var text = searchWordInputField.Text ?? "";
        // Empty text skips the catalogue and counts as no match.
        var matches = text == "" ? [] : Vocabulary.SearchWordByAlpha(text);
        noMatchMsg.Show(matches.Count == 0, Icons.Magnify, text == "" ? "DICTIONARY_SEARCH_HINT" : "DICTIONARY_NO_MATCH");
        addWordsList.Show(matches, (word, _) => new WordAddController(word.i, picked));
        scrollRect.ScrollToHome();
    }
}
