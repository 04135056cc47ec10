namespace Tenaday.Shell;

/// <summary>Opens in place of a lesson when the learner has no heart.</summary>
public partial class NoHeartSliderController : SlidingPanel
{
    public NoHeartSliderController(Action showEarnHeartOptions)
    {
        InitializeComponent();
        germAmountTxt.Text = $"{Player.Settings.crystals}";
        nothanks.OnTap(() => SlideAway());
        btnEarnMore.OnTap(() =>
        {
            Run(SlideAway());
            showEarnHeartOptions();
        });
    }
}
