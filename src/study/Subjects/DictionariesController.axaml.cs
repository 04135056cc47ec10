using Avalonia.Media;

namespace Tenaday.Study;

/// <summary>The dictionaries tab: one card for each category of the built-in subject dictionaries.</summary>
public partial class DictionariesController : Screen
{
    /// <param name="showNewDictionary">Leads to the learner's dictionaries after a download.</param>
    public DictionariesController(Action showNewDictionary)
    {
        InitializeComponent();
        subjectList.Show(AppDictionaries.list.GroupBy(subject => subject.categoryId), (category, _) => new SubjectThumbController(
            [.. category], this.FindResource($"icon_dic_{category.Key}") as IImage, showNewDictionary));
    }
}
