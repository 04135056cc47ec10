namespace Tenaday.Core;

/// <summary>The first-launch screen: it notes the date and hands over at once, to the first lesson or to the home screen.</summary>
public sealed class PromoController(Action showHome) : Screen
{
    protected override void OnStart()
    {
        Player.SetGameFirstLaunchDate();
        Close();
        if (Player.LearnInstantly())
        {
            Words.SetRandomExerciseId();
            FakeLessonCountdownController.StartLesson();
        }
        else
        {
            showHome();
        }
    }
}
