namespace Tenaday.Shell;

/// <summary>Offers a video for one more heart before a lesson, which starts either way.</summary>
public partial class AdWatchOfferController : Showcase
{
    public AdWatchOfferController(Action startLesson)
    {
        InitializeComponent();
        Log.Breadcrumb("ContinueWithStudy 0");
        heartSmallTxt.Text = $"{Hearts.Amount}";
        btnEarn.OnTap(() => HeartAdvContoller.WatchForHeart(startLesson));
        btnNoThanks.OnTap(startLesson);
    }

    protected override void OnShown() => Utility.EnableSlowNavigation(this);
}
