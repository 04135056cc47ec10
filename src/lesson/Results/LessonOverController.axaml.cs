/*
 * Shows a finished lesson's result, handed over by LessonController after the engine has closed
 * the lesson. The constructor fills in the figures and wires the ways on; once shown, Reveal
 * animates them in.
 */
namespace Tenaday.Lesson;

/// <summary>The results screen: what the lesson earned, its accuracy, the learner's level, and the ways on.</summary>
public partial class LessonOverController : Screen
{
    const int Segments = 20;

    public LessonOverController(LessonResult result)
    {
        InitializeComponent();
        logo.Source = Look.Art(result.hasCrown ? "crown" : "hat");
        lessonPoints.Text = $"+ {result.lessonPointsXP} xp";
        crystalTxt.Text = $"{result.crystalAmount}";
        crownIcon.IsVisible = result.hasCrown;
        playerLevel.Text = Texts.Get("RESULT_LEVEL", ("level", Levels.GetPlayerLevel()));
        nextLevelXP.Text = Texts.Get("RESULT_NEXT_LEVEL", ("nextxp", Levels.NextLevelInXP()));
        UpdateBar(result.accuracyRate);

        continueBtn.OnTap(() => LessonRoutes.NextLesson(Words.SetRandomExerciseId));
        repeatBtn.OnTap(() => LessonRoutes.NextLesson(Words.RepeatExercise));
        homeBtn.OnTap(LessonRoutes.Game);
    }

    protected override void OnShown() => Run(Reveal());

    void UpdateBar(int accuracyPercentage)
    {
        accuracy.Text = $"{accuracyPercentage}%";
        for (var k = 0; k < Segments; k++)
        {
            var segment = new Border();
            // Whole-number division rounds down: 87% gives 1740 / 100 = 17 lit segments, 99% gives
            // 19, and only 100% lights all 20.
            segment.Classes.Set("lit", k < accuracyPercentage * Segments / 100);
            bars.Children.Add(segment);
        }
    }

    async Task Reveal()
    {
        // Set before the first await, so the panel is out of view while the logo grows.
        wrap.SetY(-Motion.OffStage);
        logo.SetScale(0.3);
        // The sound waits for both the animation and the 0.3 seconds, and the panel moves only
        // after that.
        await Task.WhenAll(logo.Scale(1, Motion.PanelIn with { Seconds = 0.3 }), Wait(0.3));
        DontDestroy.audioController.PlayLessonOverAudio();
        await wrap.MoveY(0, Motion.PanelIn);
    }
}
