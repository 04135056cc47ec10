namespace Tenaday.Lesson;

/// <summary>Takes a report in the learner's own words.</summary>
public partial class PopupOtherReportController : Dialog
{
    public PopupOtherReportController(Action<string> send)
    {
        InitializeComponent();
        CloseOn(saveBtn, () => send(reportOtherText.Text ?? ""));
        CloseOn(cancelBtn);
    }
}
