/*
 * Lists the subject dictionaries of one category, with the category's picture in the corner. A tap
 * on a row opens the page of that dictionary and hands on the picture and showNewDictionary, which
 * is not called here.
 */
using Avalonia.Media;

namespace Tenaday.Study;

/// <summary>The page of a category: its subject dictionaries, numbered.</summary>
public sealed class SubjectDictionariesListController : Subpage
{
    public SubjectDictionariesListController(List<AppDictionary> subjects, IImage? picture, Action showNewDictionary)
    {
        var thumbs = new RowList { Name = "subjectDictionariesList", RowHeight = 196, Spacing = 24 };
        thumbs.Show(subjects, (subject, index) => new SubjectDicThumbController(index, subject,
            () => new SubjectDictionaryController(subject, picture, showNewDictionary).Open()));
        Corner = new Image { Source = picture, Width = 104, Margin = new Thickness(24, 0) };
        Content = new ScrollView { Content = new StackPanel { Classes = { "page" }, Children = { thumbs } } };
    }
}
