/*
 * Checks that each button that starts a lesson asks for hearts first and then opens its own kind
 * of lesson. One test runs for all the start buttons and replays the same story from each: no
 * hearts, unlimited mode, full hearts, and the offer of a video for a heart.
 */
using Tenaday.Shell;
using Tenaday.Study;

namespace Tenaday.Tests;

public class HeartsRuleTests
{
    [AvaloniaTheory]
    [InlineData("home", "studySceneBtn", StudyJob.DailyExercise)]
    [InlineData("exercises", "startButton", StudyJob.DailyExercise)]
    [InlineData("exercises", "repeatBtn", StudyJob.RepeatAppWords)]
    [InlineData("exercises", "studyBtn", StudyJob.LearnAppWords)]
    [InlineData("dictionary", "repeatBtn", StudyJob.RepeatUserDictionary)]
    [InlineData("dictionary", "studyBtn", StudyJob.LearnUserDictionary)]
    public void EachStartAsksForHeartsAndThenOpensItsOwnLesson(string screen, string button, string job)
    {
        using var app = TestApp.AtHome(profile =>
        {
            profile.userWords.list[0].n = 0;
            var ids = profile.userWords.list.Take(4).Select(word => word.i);
            profile.userDictionaries.list.Add(new() { name = "Mine", wordIds = [.. ids] });
        });
        // Clears the job's name first, so that a lesson left over from an earlier start cannot
        // satisfy the check.
        void Start(int hearts, bool isUnlimited = false)
        {
            (Player.Settings.hearts, Player.Settings.isUnlimitedMode, StudyJob.name) = (hearts, isUnlimited, "");
            app.Load(Scenes.Game);
            if (screen != "home") app.Tap("exercisesSceneBtn");
            if (screen == "dictionary") app.Tap(app.All<ThumbDicController>()[0]);
            app.Tap(button, thenWait: 0.6);
        }
        void AssertLesson(int hearts, bool isUnlimited = false) => Assert.Equal(
            (Scenes.Lesson, job, hearts, isUnlimited), (app.Scene, StudyJob.name, Hearts.Amount, StudyJob.unlimitedMode));
        // The offer does not come up at each start, so this tries again with three hearts, at most
        // 30 times.
        void StartUntilOffered()
        {
            for (var tries = 0; tries < 30 && TestApp.Front is not AdWatchOfferController; tries++) Start(hearts: 3);
        }

        Start(hearts: 0);
        Assert.IsType<NoHeartSliderController>(TestApp.Front);
        Start(hearts: 0, isUnlimited: true);
        AssertLesson(hearts: 0, isUnlimited: true);
        Start(hearts: 5);
        AssertLesson(hearts: 5);

        // A video closed early earns nothing and returns to the offer, and declining that still
        // opens the lesson.
        StartUntilOffered();
        app.Tap("btnEarn", thenWait: 1);
        app.Tap("closeVideoBtn");
        app.Tap("btnNoThanks");
        AssertLesson(hearts: 3);

        StartUntilOffered();
        // A video watched to its end adds the heart and leads straight into the lesson.
        app.Tap("btnEarn", thenWait: 5.1);
        AssertLesson(hearts: 4);
        Assert.Equal(4, app.StoredProfile.gameSettings.hearts);
    }
}
