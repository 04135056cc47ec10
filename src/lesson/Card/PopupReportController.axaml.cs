namespace Tenaday.Lesson;

/// <summary>
/// Asks what is wrong with a word, and reports it to the server. A report outlives the word's card; the card sends each kind
/// once, and offers a kind again only when its report was given up.
/// </summary>
public partial class PopupReportController : Dialog
{
    readonly VocabularyWord word;
    readonly ISet<string> reported;
    readonly Action sent;

    /// <param name="reported">The card's kinds of report that are sent or on their way; the popup adds to them.</param>
    /// <param name="sent">Runs as a report leaves.</param>
    public PopupReportController(VocabularyWord word, ISet<string> reported, Action sent)
    {
        InitializeComponent();
        (this.word, this.reported, this.sent) = (word, reported, sent);
        Offer(translation, "translation", ShowPopupDontAgree);
        Offer(foto, "image", () => Report("image"));
        Offer(audioFile, "audio", () => Report("audio"));
        Offer(other, "other", () => new PopupOtherReportController(text => Report("other", ("other", text))).ShowPopup());
        CloseOn(cancelBtn);
    }

    void Offer(ActionButton button, string kind, Action choose)
    {
        CloseOn(button, choose);
        if (!reported.Contains(kind)) return;
        button.IsEnabled = false;
        button.Detail = Texts.Get("REPORT_ALREADY_SENT");
    }

    void ShowPopupDontAgree() =>
        new MessageDialog("popupDontAgree", Icons.Translate, Texts.Get("REPORT_DISAGREE_TITLE"), Texts.Get("REPORT_DISAGREE_DESC"))
            .Ask(Texts.Get("COMMON_SEND"), () => Report("translation"));

    void Report(string kind, params (string, object)[] more)
    {
        if (!reported.Add(kind)) return;
        sent();
        Run(ReportNoticeController.Send([("report", kind), ("playerId", Player.profile.id), ("wordId", word.i), .. more],
            givenUp: () => reported.Remove(kind)));
    }
}
