namespace Tenaday.Lesson;

/// <summary>The ways out of a lesson.</summary>
static class LessonRoutes
{
    public static void Game() => Stage.Current.Load(Scenes.Game);

    /// <summary>Records a job and starts its lesson, without the hearts rule.</summary>
    public static void NextLesson(Action recordJob)
    {
        recordJob();
        FakeLessonCountdownController.StartLesson();
    }
}
