namespace Tenaday.Shell;

/// <summary>The reward card after a heart video, which offers another while there is room for a heart.</summary>
public partial class HeartAdvContoller : Showcase
{
    HeartAdvContoller(Action continuation)
    {
        InitializeComponent();
        heartSmallTxt.Text = $"{Hearts.Amount}";
        Description = Texts.Get(Hearts.AreFull ? "HEARTS_FULL" : "HEARTS_VIDEO_MORE");
        btnEarnMore.IsEnabled = !Hearts.AreFull;
        if (Hearts.AreFull)
        {
            nothanks.Classes.Replace(["primary"]);
            nothanks.Text = Texts.Get("COMMON_CONTINUE");
        }

        // This card stays under the next video: cut short, that must still lead on to the continuation.
        btnEarnMore.OnTap(() => WatchForHeart(() =>
        {
            Close();
            new HeartAdvContoller(continuation).Open();
        }));
        nothanks.OnTap(() =>
        {
            Close();
            continuation();
        });
    }

    /// <summary>Plays videos for a heart each. <paramref name="continuation"/> runs at the end, if any was earned.</summary>
    public static void PlayHeartAd(Action continuation) => WatchForHeart(() => new HeartAdvContoller(continuation).Open());

    /// <summary>Plays one video. Only if it is watched to the end is a heart given and <paramref name="earned"/> run.</summary>
    internal static void WatchForHeart(Action earned) => RewardedVideo.Play(watched =>
    {
        if (!watched) return;
        DontDestroy.audioController.CorrectAnswerSound();
        Hearts.Gain();
        earned();
    });

    protected override void OnShown() => Utility.EnableSlowNavigation(this);
}
