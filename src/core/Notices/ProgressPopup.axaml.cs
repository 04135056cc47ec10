namespace Tenaday.Core;

/// <summary>A popup that counts up to 100 % and holds the screen meanwhile.</summary>
public partial class ProgressPopup : Dialog
{
    protected ProgressPopup(Icons icon, string title, string description)
    {
        InitializeComponent();
        (Icon, Title, Description) = (icon, title, description);
        UpdateProgress(0);
    }

    public void UpdateProgress(int number)
    {
        progressAmount.Text = $"{number}%";
        progressBar.Fill = number / 100.0;
    }
}

public sealed class PopupLoadingWordsController()
    : ProgressPopup(Icons.CloudDownloadOutline, Texts.Get("POPUP_LOADING_TITLE"), Texts.Get("POPUP_LOADING_DESC"));

public sealed class PopupRegisterNewUserController()
    : ProgressPopup(Icons.AccountStarOutline, Texts.Get("POPUP_REGISTER_TITLE"), Texts.Get("POPUP_REGISTER_DESC"));
