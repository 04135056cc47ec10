/*
 * All four pages are children of the same card, and ShowSubPopup makes one visible and gives the
 * dialog its heading. AskForRating opens on the request page, WriteDevelopers goes straight to the
 * message page. Inside the popup, buttons either change the page through SwitchSubPopup, which
 * hides the swap behind a fade, or close the dialog through CloseOn, some with an action.
 */
using Avalonia.Input;
using Avalonia.LogicalTree;
using Avalonia.Media;

namespace Tenaday.Shell;

/// <summary>One popup of four pages: the request for a rating, when to ask again, an apology, and a message to us.</summary>
public partial class PopupRateAppController : Dialog
{
    const double AskPause = 1;

    static readonly Timing pageOut = Motion.Popup with { Seconds = 0.15 };

    PopupRateAppController()
    {
        InitializeComponent();
        CloseOn(closeBtn);
        CloseOn(rateBtn, RateAppInStore);
        laterBtn.OnTap(() => SwitchSubPopup(remindAgain));
        dislikeBtn.OnTap(() => SwitchSubPopup(sad));
        writeBtn.OnTap(() => SwitchSubPopup(messageUs));
        sendBtn.OnTap(SendMsg);
        RemindAgain(remind24hours, now => now.AddDays(1));
        RemindAgain(remind3days, now => now.AddDays(3));
        RemindAgain(remind1week, now => now.AddDays(7));
        // AddMonths keeps the day of the month where it can; 31 January leads to the last day of
        // February.
        RemindAgain(remind1month, now => now.AddMonths(1));
    }

    /// <summary>Asks after a pause, and not again for a year unless the learner picks a time.</summary>
    public static void AskForRating()
    {
        // Stored before the popup exists, so every way out that picks no time leaves the year
        // standing. A remind button overwrites it.
        Player.UpdateRatePopupTime(Words.Now().AddYears(1));
        var popup = new PopupRateAppController();
        popup.ShowSubPopup(popup.askRate);
        // The method runs up to its first await during this call, so the popup is already
        // transparent and locked when AskForRating returns.
        Run(popup.AppearAfterPause());
    }

    public static void WriteDevelopers()
    {
        var popup = new PopupRateAppController();
        popup.ShowSubPopup(popup.messageUs);
    }

    static void RateAppInStore()
    {
        if (Device.Current.StoreUrl is { } address) Device.Current.OpenInBrowser(address);
        else Log.Info("No store address is set, so there is no page to rate the app on");
    }

    /// <summary>
    /// The clock is read at the tap, not when the popup is built, so a popup left open does not
    /// shorten the delay.
    /// </summary>
    void RemindAgain(ActionButton choice, Func<DateTime, DateTime> later) =>
        CloseOn(choice, () => Player.UpdateRatePopupTime(later(Words.Now())));

    /// <summary>
    /// A field's Text can be null, and is then sent as an empty string.
    /// </summary>
    Task SendMsg() => ReportNoticeController.Send(
    [
        ("report", "other"), ("playerId", Player.profile.id), ("email", inputFieldEmail.Text ?? ""),
        ("msg", inputFieldMsg.Text ?? ""), ("time", Dates.Day(Words.Now())),
    ]);

    async Task AppearAfterPause()
    {
        // A button that cannot be seen yet must not be pressed.
        IsLeaving = true;
        this.SetOpacity(0);
        await Wait(AskPause);
        IsLeaving = false;
        await this.Fade(1, Motion.Popup);
    }

    async Task SwitchSubPopup(Control page)
    {
        var card = FramePart<Control>("card");
        // The page and heading are exchanged only after the card has faded out, so the learner
        // does not see them jump.
        await card.Fade(0, pageOut);
        ShowSubPopup(page);
        // The button that was pressed has gone with its page.
        if (Stage.Current.IsKeyboardInUse && page.GetLogicalDescendants().OfType<InputElement>().FirstOrDefault(input => input.Focusable) is { } first)
        {
            Stage.Current.FocusOn(first);
        }
        await card.Fade(1, Motion.Popup);
    }

    /// <summary>
    /// A page that is none of the three compared below gets the heading of the message page, so a
    /// further page needs its own branch.
    /// </summary>
    void ShowSubPopup(Control page)
    {
        foreach (var each in pages.Children) each.IsVisible = each == page;
        (IImage? Art, Icons? Icon, string Title, string? Description) heading =
            page == askRate ? (Look.Art("logo"), null, Texts.Get("RATE_TITLE"), Texts.Get("RATE_DESC"))
            : page == remindAgain ? (null, Icons.BellOutline, Texts.Get("RATE_REMIND_TITLE"), null)
            : page == sad ? (Look.Art("heart_broken"), null, Texts.Get("RATE_SORRY_TITLE"), Texts.Get("RATE_SORRY_DESC"))
            : (null, Icons.EmailOutline, Texts.Get("RATE_WRITE"), null);
        (Art, Icon, Title, Description) = heading;
        ShowPopup();
    }
}
