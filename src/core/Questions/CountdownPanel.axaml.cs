using Avalonia.Animation.Easings;

namespace Tenaday.Core;

/// <summary>The 3-2-1 before a lesson or a timed test, when the learner has it switched on. Then it slides away.</summary>
/// <remarks><c>finished</c> runs as the panel begins to leave.</remarks>
public partial class CountdownPanel : Screen
{
    static readonly Timing drop = new(1.5, new BounceEaseOut()), vanish = new(0.2, new QuarticEaseIn());

    readonly Action? finished;

    public CountdownPanel(Action finished) : this() => this.finished = finished;

    protected CountdownPanel()
    {
        InitializeComponent();
        startInstantlyBtn.OnTap(CountdownFinished);
    }

    /// <summary>Whether a tap ends the countdown.</summary>
    public bool CanBeSkipped { init => startInstantlyBtn.IsVisible = value; }

    protected override void OnStart() => Run(Player.Settings.isExerciseCountdownEnabled ? StartAnimation() : CountdownFinished());

    async Task StartAnimation()
    {
        foreach (var digit in "321")
        {
            number.Text = $"{digit}";
            number.SetOpacity(1);
            number.SetY(Stage.CanvasHeight);
            await number.MoveY(0, drop);
            await number.Fade(0, vanish);
        }
        await CountdownFinished();
    }

    async Task CountdownFinished()
    {
        IsLeaving = true;
        number.SetY(0);
        number.SetOpacity(0);
        finished?.Invoke();
        await wrap.SlideOut();
        Close();
    }
}

/// <summary>The countdown's backdrop, which covers the way from any screen into the lesson scene.</summary>
public sealed class FakeLessonCountdownController : CountdownPanel
{
    /// <summary>Starts the lesson of the recorded job.</summary>
    public static void StartLesson() => new FakeLessonCountdownController().Open();

    protected override void OnStart() => Stage.Current.Load(Scenes.Lesson);
}
