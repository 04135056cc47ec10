using Avalonia.Input;

namespace Tenaday.Shell;

/// <summary>The native languages, and the buttons that leave them. A tap on a row takes effect, and is saved, at once.</summary>
public partial class LanguageChoice : Screen
{
    const int Screenful = 9;

    string? marked;

    public LanguageChoice() => InitializeComponent();

    /// <summary>Whether the learner's language starts chosen. Otherwise no row does, and the buttons wait for a tap.</summary>
    public bool MarksTheCurrent { get; set; }

    protected override void OnStart() => Run(DrawLanguages(MarksTheCurrent ? Player.profile.native : null));

    /// <summary>
    /// The row where the keys start, for the page to name: the chosen one, or the first while none is. It is there from the
    /// first screenful, unless the chosen row comes later.
    /// </summary>
    internal InputElement? StartRow =>
        MarkedRow ?? (marked is null ? languageList.Children.FirstOrDefault() as InputElement : null);

    async Task DrawLanguages(string? markedCode)
    {
        marked = markedCode;
        EnableButtons();
        // The first screenful is in at once, and the keys can start on it while the rest comes.
        var drawing = languageList.AddGradually(Languages.list.Select(CreateRow), Screenful, Lifetime);
        var hasStart = StartRow is not null;
        await drawing;
        MarkedRow?.BringIntoView();
        if (!hasStart && MarkedRow is { } row && Stage.Current.IsKeyboardInUse) Stage.Current.FocusOn(row);
    }

    LanguageController? MarkedRow => languageList.Children.OfType<LanguageController>().FirstOrDefault(row => row.IsMarked);

    LanguageController CreateRow(Language language)
    {
        var row = new LanguageController(language) { IsMarked = language.code == marked };
        row.OnTap(() => SetLanguage(language.code));
        return row;
    }

    /// <summary>Makes the language the learner's, in the interface and the catalogue too, and saves it.</summary>
    public void SetLanguage(string selectedNativeLanguage)
    {
        Player.profile.native = marked = selectedNativeLanguage;
        Texts.SwitchLanguage(selectedNativeLanguage);
        Vocabulary.TranslateContent();
        Player.SaveProfileDataOnLocal();
        EnableButtons();
        foreach (var row in languageList.Children.OfType<LanguageController>()) row.IsMarked = row.Language.code == marked;
    }

    // Either way on leads under the chosen language, so neither is open before there is one.
    void EnableButtons() => continueBtn.IsEnabled = skipTestBtn.IsEnabled = marked is not null;
}
