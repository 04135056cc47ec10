namespace Tenaday.Shell;

/// <summary>The list of native languages. A tap on a row takes effect, and is saved, at once.</summary>
public partial class LanguagePage : Screen
{
    const int Screenful = 9;

    string? marked;

    protected LanguagePage() => InitializeComponent();

    /// <param name="markedCode">The language whose row starts selected, if any.</param>
    protected async Task DrawLanguages(string? markedCode)
    {
        marked = markedCode;
        await languageList.AddGradually(Languages.list.Select(CreateRow), Screenful, Lifetime);
        languageList.Children.OfType<LanguageController>().FirstOrDefault(row => row.IsMarked)?.BringIntoView();
    }

    LanguageController CreateRow(Language language)
    {
        var row = new LanguageController(language) { IsMarked = language.code == marked };
        row.OnTap(() => SetLanguage(language.code));
        return row;
    }

    void SetLanguage(string selectedNativeLanguage)
    {
        Player.profile.native = marked = selectedNativeLanguage;
        Texts.SwitchLanguage(selectedNativeLanguage);
        Vocabulary.TranslateContent();
        Player.SaveProfileDataOnLocal();
        continueBtn.IsEnabled = true;
        foreach (var row in languageList.Children.OfType<LanguageController>()) row.IsMarked = row.Language.code == marked;
    }
}
