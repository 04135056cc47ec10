using Avalonia.Input;

namespace Tenaday.Shell;

/// <summary>The settings page of the native language. Its way back leaves the language as it was when the page opened.</summary>
public partial class ChangeLanguageController : Subpage
{
    readonly string before = Player.profile.native;
    readonly Action changed;

    /// <param name="changed">Runs as the page closes, for the screen under it to redraw its texts.</param>
    public ChangeLanguageController(Action changed)
    {
        InitializeComponent();
        this.changed = changed;
        choice.continueBtn.OnTap(Leave);
    }

    protected override InputElement? KeysStart => choice.StartRow;

    protected override void GoBack()
    {
        if (Player.profile.native != before) choice.SetLanguage(before);
        Leave();
    }

    void Leave()
    {
        Close();
        changed();
    }
}
