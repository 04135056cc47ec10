/*
 * Closes the heart practice: LessonController builds and opens it straight after Hearts.Gain, so
 * the constructor fixes the texts and the count from the hearts as they then stand.
 */
namespace Tenaday.Lesson;

/// <summary>The reward card at the end of the earn-a-heart practice.</summary>
public partial class HeartExerciseController : Showcase
{
    public HeartExerciseController()
    {
        InitializeComponent();
        // Also false when the practice has just filled the hearts, so that case gets the
        // congratulations text.
        var needsMore = !Hearts.AreFull && !Hearts.isUnlimitedMode();
        Title = Texts.Get(needsMore ? "LESSON_HEART_EARNED" : "CHEERUP_GOOD_CONGRATULATIONS");
        Description = Texts.Get(needsMore ? "LESSON_HEART_EARNED_DESC" : "LESSON_PRACTICE_DONE_DESC");
        heartSmallTxt.Text = $"{Hearts.Amount}";
        heartSmallTxt.IsVisible = !Hearts.isUnlimitedMode();
        btnExerciseMore.OnTap(() => LessonRoutes.NextLesson(Words.SetFreeHeartExercise));
        homeBtn.OnTap(LessonRoutes.Game);
    }

    protected override void OnShown()
    {
        DontDestroy.audioController.CorrectAnswerSound();
        Wrap.SlideIn();
    }
}
