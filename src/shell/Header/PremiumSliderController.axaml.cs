namespace Tenaday.Shell;

/// <summary>Takes the hearts panel's place while hearts are unlimited.</summary>
public partial class PremiumSliderController : SlidingPanel
{
    public PremiumSliderController(ProfileHeaderController header)
    {
        InitializeComponent();
        germAmountTxt.Text = $"{Player.Settings.crystals}";
        practiceBtn.OnTap(() => ProfileHeaderController.StartEarnHeartExercise(this));
        switchBtn.OnTap(() => header.SetUnlimitedMode(false));
    }
}
