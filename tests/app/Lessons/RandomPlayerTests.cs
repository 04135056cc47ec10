/*
 * Plays whole lessons with random input, one run per seed, and checks that each lesson ends and
 * pays out its reward once. The seed shapes both the learner's profile and the moves, so a failing
 * run can be played again. A loop taps enabled buttons until a closing screen appears, and then
 * the stored profile is compared with what the lesson's engine counted.
 */
using Tenaday.Lesson;

namespace Tenaday.Tests;

public class RandomPlayerTests
{
    public static TheoryData<int> Seeds() => [.. Enumerable.Range(0, 30)];

    /// <summary>
    /// Answers, skips, hints, removes and resets at random, often twice and in mid-animation, but never leaves. Every third
    /// learner plays the earn-a-heart practice.
    /// </summary>
    [AvaloniaTheory, MemberData(nameof(Seeds))]
    public void ARestlessPlayerAlwaysReachesTheEndAndIsRewardedOnce(int seed)
    {
        var chance = new Random(seed);
        var isPractice = seed % 3 == 1;
        using var app = TestApp.AtHome(profile =>
        {
            profile.userWords.list.ForEach(word => (word.n, word.r) = (chance.Next(2), chance.Next(12)));
            // Every third seed also shortens the word list: seed 0 drops 29 words, seed 9 drops
            // 20.
            profile.userWords.list.RemoveRange(0, seed % 3 == 0 ? 29 - seed % 10 : 0);
            (profile.gameSettings.exercise_size, profile.gameSettings.isUnlimitedMode) = (1 + seed % 10, seed % 2 == 0);
            profile.gameSettings.crystals = 0;
            if (isPractice) profile.gameSettings.hearts = seed / 3 % 6;
        }, seed: seed);
        var hearts = Player.Settings.hearts;
        app.StartLesson(isPractice ? Words.SetFreeHeartExercise : Words.SetRandomExerciseId);

        for (var moves = 0; !Stage.Current.Scene.Children.Any(screen => screen is LessonOverController or HeartExerciseController); moves++)
        {
            Assert.True(moves < 3000, "The lesson does not end");
            var buttons = app.All<ActionButton>().FindAll(button => button.IsEnabled && button.Name != "leaveBtn");
            // These buttons carry the lesson forward. When there are any, three moves in four pick
            // from them, which keeps the random walk within the move limit.
            var useful = buttons.FindAll(button => button.Name is "nextQuestionBtn" or "btnYes" || (button as AnswerButton)?.Word == TestApp.Lesson.Current!.Word);
            var choice = useful.Count > 0 && chance.Next(4) > 0 ? useful : buttons;
            var button = choice[chance.Next(choice.Count)];
            for (var taps = chance.Next(1, 3); taps > 0; taps--) TestApp.Invoke(button);
            // After a wait of 0 the next tap lands while the last one's animations still run.
            app.Wait(chance.GetItems([0, 0.05, 0.3, 0.7], 1)[0]);
        }

        app.Wait(3);
        var (profile, engine) = (app.StoredProfile, TestApp.Lesson.Engine);
        if (isPractice)
        {
            Assert.IsType<HeartExerciseController>(TestApp.Front);
            // Practice adds one heart up to the maximum, and neither points nor crystals.
            Assert.Equal((Math.Min(hearts + 1, Hearts.maxAmount), 0, 0), (profile.gameSettings.hearts, profile.xp, profile.gameSettings.crystals));
        }
        else
        {
            Assert.IsType<LessonOverController>(TestApp.Front);
            Assert.Equal((engine.totalPoints, 5, 1), (profile.xp, profile.gameSettings.crystals, profile.userStats.goalStats[6].taskDone));
            Assert.InRange(profile.gameSettings.hearts, 0, 5);
        }
        Assert.True(engine.IsLessonOver());
    }
}
