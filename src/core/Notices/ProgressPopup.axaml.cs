namespace Tenaday.Core;

/// <summary>A popup that counts up to 100 % and holds the screen meanwhile, unless it offers a way back.</summary>
public partial class ProgressPopup : Dialog
{
    /// <param name="back">What its way back does; null for a popup without one.</param>
    protected ProgressPopup(Icons icon, string title, string description, Action? back = null)
    {
        InitializeComponent();
        (Icon, Title, Description) = (icon, title, description);
        UpdateProgress(0);
        btnReturn.IsVisible = back is not null;
        if (back is not null) btnReturn.OnTap(back);
    }

    public void UpdateProgress(int number)
    {
        progressAmount.Text = $"{number}%";
        progressBar.Fill = number / 100.0;
    }
}

public sealed class PopupLoadingWordsController()
    : ProgressPopup(Icons.CloudDownloadOutline, Texts.Get("POPUP_LOADING_TITLE"), Texts.Get("POPUP_LOADING_DESC"));

public sealed class PopupRegisterNewUserController(Action back)
    : ProgressPopup(Icons.AccountStarOutline, Texts.Get("POPUP_REGISTER_TITLE"), Texts.Get("POPUP_REGISTER_DESC"), back);
