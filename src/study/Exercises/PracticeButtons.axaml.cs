namespace Tenaday.Study;

/// <summary>The two lessons that a set of words offers: repeat those already seen, or learn the new ones.</summary>
public partial class PracticeButtons : UserControl
{
    public PracticeButtons() => InitializeComponent();

    /// <summary>Starts the lesson of a job if, and when, the hearts rule allows it.</summary>
    public static void StartLesson(Action<Action> applyHeartsRule, string job, int id) => applyHeartsRule(() =>
    {
        StudyJob.CreateNewJob(job, Hearts.isUnlimitedMode(), id);
        FakeLessonCountdownController.StartLesson();
    });

    public void Offer(Action<Action> applyHeartsRule, string repeatJob, string learnJob, int id = -1)
    {
        repeatBtn.OnTap(() => StartLesson(applyHeartsRule, repeatJob, id));
        studyBtn.OnTap(() => StartLesson(applyHeartsRule, learnJob, id));
    }

    public void Enable(bool hasOldWords, bool hasNewWords) =>
        (repeatBtn.IsEnabled, studyBtn.IsEnabled) = (hasOldWords, hasNewWords);
}
