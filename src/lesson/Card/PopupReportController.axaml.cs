namespace Tenaday.Lesson;

/// <summary>Asks what is wrong with a word, and reports it to the server. A report outlives the word's card.</summary>
public partial class PopupReportController : Dialog
{
    readonly VocabularyWord word;

    public PopupReportController(VocabularyWord word)
    {
        InitializeComponent();
        this.word = word;
        CloseOn(translation, ShowPopupDontAgree);
        CloseOn(foto, () => Report("image"));
        CloseOn(audioFile, () => Report("audio"));
        CloseOn(other, () => new PopupOtherReportController(text => Report("other", ("other", text))).ShowPopup());
        CloseOn(cancelBtn);
    }

    void ShowPopupDontAgree() =>
        new MessageDialog("popupDontAgree", Icons.Translate, Texts.Get("REPORT_DISAGREE_TITLE"), Texts.Get("REPORT_DISAGREE_DESC"))
            .Ask(Texts.Get("COMMON_SEND"), () => Report("translation"));

    void Report(string kind, params (string, object)[] more) =>
        Run(ReportNoticeController.Send([("report", kind), ("playerId", Player.profile.id), ("wordId", word.i), .. more]));
}
