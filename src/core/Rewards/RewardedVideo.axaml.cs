using Avalonia.Animation.Easings;

namespace Tenaday.Core;

/// <summary>The advertising service: a five-second clip of our own over the whole window. It uses no network.</summary>
public partial class RewardedVideo : Screen
{
    static readonly Timing whole = new(5, new LinearEasing());
    static readonly (string Art, string Line)[] shots = [("logo", "VIDEO_LINE_WORDS"), ("flame", "VIDEO_LINE_STREAK"), ("crown", "VIDEO_LINE_CROWN")];

    readonly Action<bool> ended;

    RewardedVideo(Action<bool> ended)
    {
        InitializeComponent();
        this.ended = ended;
        closeVideoBtn.OnTap(() => End(watched: false));
    }

    /// <summary>Plays the clip; <paramref name="ended"/> learns whether it was watched to the end.</summary>
    public static void Play(Action<bool> ended) => new RewardedVideo(ended).Open();

    protected override void OnStart()
    {
        glow.Rotate(-90, whole);
        Run(PlayShots());
        Run(PlayToEnd());
    }

    async Task PlayShots()
    {
        foreach (var (art, key) in shots)
        {
            (subject.Source, line.Text) = (Look.Art(art), Texts.Get(key));
            subject.SetScale(0.3);
            line.SetOpacity(0);
            await Task.WhenAll(subject.Scale(1, Motion.PanelIn), line.Fade(1, Motion.Popup), Wait(whole.Seconds / shots.Length));
        }
    }

    async Task PlayToEnd()
    {
        await played.Tween(FillBar.FillProperty, 1, whole);
        End(watched: true);
    }

    void End(bool watched)
    {
        Close();
        ended(watched);
    }
}
