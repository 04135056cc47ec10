namespace Tenaday.Shell;

/// <summary>The settings page of the native language.</summary>
public sealed class ChangeLanguageController : LanguagePage
{
    /// <param name="changed">Runs as the page closes, for the screen under it to redraw its texts.</param>
    public ChangeLanguageController(Action changed) => continueBtn.OnTap(() =>
    {
        Close();
        changed();
    });

    protected override void OnStart()
    {
        Utility.EnableSlowNavigation(this);
        Run(DrawLanguages(Player.profile.native));
    }
}
