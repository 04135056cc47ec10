/*
 * Draws the panel from Hearts, Player.Settings and RefillClock, and draws it again through
 * UpdateButtons after a refill or a video. Both of these also call the header's UpdateHearts,
 * since the header shows the hearts by itself. Practice slides the panel away before its lesson,
 * while premium makes the header drop another panel in this one's place.
 */
namespace Tenaday.Shell;

/// <summary>The hearts panel: how many are left, when the next comes back, and the ways to get more.</summary>
public partial class HeartSliderController : SlidingPanel
{
    const double MissingHeartOpacity = 0.2;

    readonly ProfileHeaderController header;

    public HeartSliderController(ProfileHeaderController header)
    {
        InitializeComponent();
        this.header = header;
        germTxt.Text = $"{Hearts.refillPrice}";
        btnPractice.OnTap(() => ProfileHeaderController.StartEarnHeartExercise(this));
        btnTv.OnTap(() => HeartAdvContoller.PlayHeartAd(CloseReward));
        btnRefill.OnTap(Refill);
        btnPremium.OnTap(() => header.SetUnlimitedMode(true));
        UpdateButtons();
    }

    void UpdateButtons()
    {
        germAmountTxt.Text = $"{Player.Settings.crystals}";
        Title = Hearts.AreFull ? Texts.Get("HEARTS_FULL") : Texts.Get("HEARTS_AMOUNT", ("heartamount", Hearts.Amount));
        // The hours are rounded up and are part of the key: 2 h 10 min left gives IN_3_HOUR.
        Description = Hearts.AreFull
            ? null
            : Texts.Get("HEARTS_NEXT", ("nexthour", Texts.Get($"IN_{RefillClock.HoursToNextHeart}_HOUR")));
        btnPractice.Detail = Hearts.AreFull ? null : Texts.Get("HEARTS_VIDEO_DESC");
        btnTv.IsEnabled = !Hearts.AreFull;
        btnRefill.IsEnabled = Hearts.CanBuyRefill;

        // UpdateButtons runs more than once on the same panel, so the old images must go first.
        // With 3 hearts, images 0 to 2 are opaque and the rest faint.
        heartRow.Children.Clear();
        for (var k = 0; k < Hearts.maxAmount; k++)
        {
            var opacity = k < Hearts.Amount ? 1 : MissingHeartOpacity;
            heartRow.Children.Add(new Image { Source = Look.Art("heart"), Opacity = opacity });
        }
    }

    void Refill()
    {
        Hearts.BuyRefill();
        DontDestroy.audioController.CorrectAnswerSound();
        UpdateButtons();
        header.UpdateHearts();
    }

    /// <summary>
    /// Reached only through the reward card, so at least one heart has been earned by then.
    /// </summary>
    void CloseReward()
    {
        UpdateButtons();
        header.UpdateHearts();
        Run(SlideAway());
    }
}
