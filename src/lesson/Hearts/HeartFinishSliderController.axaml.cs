using Avalonia.Input;

namespace Tenaday.Lesson;

/// <summary>The ways on when hearts have run out and the free refill is used: crystals, a video, unlimited mode, or leaving.</summary>
public partial class HeartFinishSliderController : SlidingPanel
{
    readonly ProgressBarController bar;

    public HeartFinishSliderController(ProgressBarController bar, Action<Action> playHeartAd)
    {
        InitializeComponent();
        this.bar = bar;
        germTxt.Text = $"{Hearts.refillPrice}";
        btnRefill.OnTap(Refill);
        btnTv.OnTap(() => playHeartAd(CloseReward));
        btnUnlimited.OnTap(EnableUnlimitedMode);
        noThanksBtn.OnTap(NoThanks);
        btnContinue.OnTap(CloseReward);
        UpdateButtons();
    }

    // The keys come to a way on that costs nothing: a video for a heart, or once the hearts are full, back to the lesson.
    protected override InputElement KeysStart => Hearts.AreFull ? btnContinue : btnTv;

    void UpdateButtons()
    {
        germAmountTxt.Text = $"{Player.Settings.crystals}";
        btnRefill.IsEnabled = Hearts.CanBuyRefill;
        btnTv.IsEnabled = !Hearts.AreFull;
        btnUnlimited.IsVisible = !Hearts.isUnlimitedMode();
        (noThanksBtn.IsVisible, btnContinue.IsVisible) = (!Hearts.AreFull, Hearts.AreFull);
        (Art, Title, Description) = Hearts.AreFull
            ? (Look.Art("heart"), Texts.Get("HEARTS_FULL"), null)
            : (Look.Art("heart_broken"), Texts.Get("LESSON_NO_HEARTS"), Texts.Get("LESSON_NO_HEARTS_DESC"));
    }

    void Refill()
    {
        Hearts.BuyRefill();
        DontDestroy.audioController.CorrectAnswerSound();
        UpdateButtons();
        bar.UpdateHearts();
        // The refill button has gone dim; the keys go on to the way back into the lesson.
        if (Stage.Current.IsKeyboardInUse) Stage.Current.FocusOn(btnContinue);
    }

    void EnableUnlimitedMode()
    {
        Player.Settings.isUnlimitedMode = StudyJob.unlimitedMode = true;
        Player.SaveProfileDataOnLocal();
        CloseReward();
    }

    void CloseReward()
    {
        bar.UpdateHearts();
        Run(SlideAway());
    }

    async Task NoThanks()
    {
        await SlideAway();
        ProgressBarController.ShowPopupLeaveWithoutSave();
    }
}
