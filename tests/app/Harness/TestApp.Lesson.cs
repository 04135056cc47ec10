using Tenaday.Lesson;

namespace Tenaday.Tests;

// Playing a lesson, by taps.
sealed partial class TestApp
{
    public static LessonController Lesson => Stage.Current.Scene.Find<LessonController>()!;

    /// <summary>The question in view; null on a new-word card.</summary>
    public static QuestionScreen? Question => Lesson.Current as QuestionScreen;

    /// <summary>A learner who has seen all their words, with hearts in use, on the first question of a lesson.</summary>
    public static TestApp InLesson(Action<Profile>? arrange = null, string language = "en", int seed = 1)
    {
        var app = AtHome(profile =>
        {
            profile.userWords.list.ForEach(word => word.n = 0);
            (profile.gameSettings.isUnlimitedMode, profile.gameSettings.isFirstMistake) = (false, false);
            arrange?.Invoke(profile);
        }, language, seed);
        app.StartLesson(Words.SetRandomExerciseId);
        return app;
    }

    /// <summary>Records a job and goes to its first screen.</summary>
    public void StartLesson(Action recordJob)
    {
        recordJob();
        Load(Scenes.Lesson);
        SkipCountdown();
    }

    public void SkipCountdown()
    {
        if (Shows("startInstantlyBtn")) Tap("startInstantlyBtn");
        Wait(0.6);
    }

    /// <summary>Answers the question in view and waits for its answer card.</summary>
    public void Answer(bool rightly = true)
    {
        var asked = Question!.Word;
        Tap(Shows("btnYes") ? Find<Button>(rightly ? "btnYes" : "btnNo")
            : All<AnswerButton>().First(button => button.IsEnabled && button.Word == asked == rightly), thenWait: 0.6);
    }

    /// <summary>Goes on from a card and waits for what follows.</summary>
    public void Continue() => Tap("nextQuestionBtn", thenWait: Question is null ? 1.6 : 0.6);

    /// <summary>Plays from the countdown or a question to the results or the reward, without a mistake.</summary>
    public void PlayLesson()
    {
        SkipCountdown();
        if (Shows("btnFreeFill")) Tap("btnFreeFill", thenWait: 0.6);
        while (Front is LessonController)
        {
            if (!Shows("nextQuestionBtn")) Answer();
            Continue();
        }
        Wait(0.5);
    }
}
