using Avalonia.Media;

namespace Tenaday.Study;

/// <summary>The card of a category, which opens the list of its subject dictionaries.</summary>
public partial class SubjectThumbController : ActionButton
{
    public SubjectThumbController(List<AppDictionary> subjects, IImage? picture, Action showNewDictionary)
    {
        InitializeComponent();
        icon.Source = picture;
        subjectTitle.Text = Scripts.Capitals(subjects[0].category, Texts.Language);
        dictionariesAmountTitle.Text = Texts.Count("DICTIONARIES", subjects.Count);
        OnTap(() =>
            new SubjectDictionariesListController(subjects, picture, showNewDictionary) { Title = subjectTitle.Text }.Open());
    }
}
