namespace Tenaday.Shell;

/// <summary>The list of native languages. A tap on a row takes effect, and is saved, at once.</summary>
public partial class LanguagePage : Screen
{
    const int Screenful = 9;

    string? marked;

    protected LanguagePage() => InitializeComponent();

    LanguageController? MarkedRow => languageList.Children.OfType<LanguageController>().FirstOrDefault(row => row.IsMarked);

    /// <param name="markedCode">The language whose row starts selected, if any.</param>
    protected async Task DrawLanguages(string? markedCode)
    {
        marked = markedCode;
        // The first screenful is in at once, and the keys can start on it while the rest comes.
        var drawing = languageList.AddGradually(Languages.list.Select(CreateRow), Screenful, Lifetime);
        var hasFocused = FocusRow(MarkedRow ?? (marked is null ? languageList.Children.FirstOrDefault() : null));
        await drawing;
        MarkedRow?.BringIntoView();
        if (!hasFocused) FocusRow(MarkedRow);
    }

    /// <summary>Puts the keys on a row, for a learner who goes by them.</summary>
    static bool FocusRow(Control? row)
    {
        if (row is null || !Stage.Current.IsKeyboardInUse) return false;
        Stage.Current.FocusOn(row);
        return true;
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
