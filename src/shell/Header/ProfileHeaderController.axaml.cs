namespace Tenaday.Shell;

/// <summary>The bar over every main screen: XP, streak, crowns and hearts.</summary>
public partial class ProfileHeaderController : UserControl
{
    public ProfileHeaderController()
    {
        InitializeComponent();
        flag.ShowLanguage(Words.suffix);
    }

    /// <summary>Runs each time a main screen is shown.</summary>
    public void Refresh()
    {
        flagXP.Text = $"{Player.profile.xp} xp";
        streakIconAmount.Text = $"{Player.profile.streak}";
        crownsIconAmount.Text = $"{Player.Settings.crowns}";
        UpdateHearts();
    }

    public void UpdateHearts() => heartsAmount.Text = Hearts.isUnlimitedMode() ? Hearts.Unlimited : $"{Hearts.Amount}";
}
