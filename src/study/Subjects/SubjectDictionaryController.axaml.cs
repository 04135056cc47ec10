/*
 * Shows the words of a subject dictionary with the learner's progress, and offers its download.
 * DownloadDictionary builds a new Dictionary and hands it to DictionaryDownload, together with
 * DrawCloudIcon, showNewDictionary and GoBack as the steps to follow.
 */
using Avalonia.Media;

namespace Tenaday.Study;

/// <summary>The page of a subject dictionary, whose download makes it one of the learner's own.</summary>
public partial class SubjectDictionaryController : Subpage
{
    readonly AppDictionary appDictionary;

    public SubjectDictionaryController(AppDictionary appDictionary, IImage? picture, Action showNewDictionary)
    {
        InitializeComponent();
        this.appDictionary = appDictionary;
        (Title, icon.Source) = (appDictionary.category, picture);
        dictionaryTitle.Text = Scripts.Capitals(appDictionary.title, Texts.Language);
        totalWords.Text = Texts.Get("DICTIONARY_TOTAL", ("amount", appDictionary.wordIds.Count));
        // WordProgressController looks its id up in the vocabulary, so ids that are not there are
        // left out first.
        dictionaryWordList.Show(appDictionary.wordIds.Where(Vocabulary.Has), (id, _) => new WordProgressController(id));
        downloadCloudBtn.OnTap(() => DownloadDictionary(showNewDictionary));
        DrawCloudIcon();
    }

    void DrawCloudIcon()
    {
        cloudDone.IsVisible = AppDictionaries.IsDownloaded(appDictionary);
        downloadCloudBtn.IsVisible = !cloudDone.IsVisible;
    }

    void DownloadDictionary(Action showNewDictionary)
    {
        IsLeaving = true;
        // The word ids are copied into a new list, so editing the learner's dictionary leaves the
        // subject's own list as it was.
        var newDictionary = new Dictionary
        {
            id = Words.GetNewDictionaryId(),
            name = appDictionary.title,
            wordIds = [.. appDictionary.wordIds],
            subjectDictionaryId = appDictionary.id,
        };
        DictionaryDownload.Start(this, newDictionary, stored: DrawCloudIcon, showNewDictionary, back: GoBack);
    }
}
