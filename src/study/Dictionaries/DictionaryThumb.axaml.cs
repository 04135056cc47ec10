namespace Tenaday.Study;

/// <summary>A numbered dictionary in a list.</summary>
public partial class DictionaryThumb : ActionButton
{
    protected DictionaryThumb(int index, string name, string total, Action open)
    {
        InitializeComponent();
        (id.Text, dictionaryName.Text, dictionaryWordTotal.Text) = ($"{index + 1:00}.", name, total);
        OnTap(open);
    }
}

/// <summary>One of the learner's dictionaries, with how many of its words are mastered.</summary>
public sealed class ThumbDicController(int index, Dictionary dictionary, Action open) : DictionaryThumb(index, dictionary.name,
    $"<b>{Words.RecordsOf(dictionary.wordIds).Count(word => word.IsMastered)}</b>/"
        + Texts.Count("WORDS", dictionary.wordIds.Count),
    open);

/// <summary>A subject dictionary, marked as downloaded or not.</summary>
public sealed class SubjectDicThumbController : DictionaryThumb
{
    public SubjectDicThumbController(int index, AppDictionary subject, Action open)
        : base(index, subject.title, Texts.Count("WORDS", subject.wordIds.Count), open)
    {
        var isDownloaded = AppDictionaries.IsDownloaded(subject);
        (chevron.IsVisible, downloadCloudImage.IsVisible, cloudDoneImage.IsVisible) = (false, !isDownloaded, isDownloaded);
    }
}
