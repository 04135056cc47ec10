namespace Tenaday.Core;

/// <summary>
/// Says that a request failed: that the server could not be reached, or that it answered wrongly. Closing it retries that
/// request; its way back gives it up.
/// </summary>
public sealed class OfflineNoticeController() : Notice(Icons.CloudOffOutline, Texts.Get("NOTICE_OFFLINE"))
{
    /// <param name="back">The asking screen's own way back; by default the learner simply stays where the request was made.</param>
    public static void Show(Failure failure, Action retry, Action? back = null)
    {
        var (kind, textKey) = failure == Failure.WrongAnswer
            ? (Icons.CloudAlertOutline, "NOTICE_WRONG_ANSWER")
            : (Icons.CloudOffOutline, "NOTICE_OFFLINE");
        Show<OfflineNoticeController>(retry, back ?? Stay).Tell(kind, Texts.Get(textKey));
    }
}

/// <summary>Says that a file could not be written. Closing it retries that work; its way back gives it up.</summary>
public sealed class NoSpaceNoticeController() : Notice(Icons.HarddiskRemove, Texts.Get("NOTICE_NO_SPACE"))
{
    /// <inheritdoc cref="OfflineNoticeController.Show"/>
    public static void Show(Action retry, Action? back = null) => Show<NoSpaceNoticeController>(retry, back ?? Stay);
}

/// <summary>Says that progress could not be saved. Closing it tries once more and lets the learner go on either way.</summary>
public sealed class NotSavedNoticeController() : Notice(Icons.ContentSaveAlertOutline, Texts.Get("NOTICE_NOT_SAVED"))
{
    public static void ShowAndRetry() => Show<NotSavedNoticeController>(() => Device.Current.Preferences.Flush());
}

/// <summary>Says that a report or a message has arrived.</summary>
public sealed class ReportNoticeController() : Notice(Icons.CheckCircleOutline, Texts.Get("NOTICE_REPORT_SENT"))
{
    /// <summary>
    /// Sends a report and tells how it went, over whatever screen the learner has gone on to: once sent, a report lasts as long
    /// as the scene, not as the screen it came from. Closing the offline notice sends it again.
    /// </summary>
    /// <param name="sent">Runs as the learner closes this notice.</param>
    /// <param name="givenUp">Runs when the learner gives the report up from the offline notice.</param>
    public static async Task Send((string Name, object Value)[] report, Action? sent = null, Action? givenUp = null)
    {
        var answer = await ServerRequests.Query(report, Stage.Current.Scene.Lifetime);
        if (answer.Body is not null) Show<ReportNoticeController>(sent);
        else OfflineNoticeController.Show(answer.Failure, () => Routine.Run(Send(report, sent, givenUp)), givenUp);
    }
}
