using Tenaday.Lesson;

namespace Tenaday.Tests;

public class LifeTests
{
    const int Days = 400;

    /// <summary>
    /// From March over both changes of summer time and a new year, with days missed, days half done and the clock once set back
    /// by three days. What is stored is held against a diary that the test keeps.
    /// </summary>
    [AvaloniaFact]
    public void FourHundredDaysKeepStreakWindowsHeartsPlanAndNewWordsRight()
    {
        using var app = TestApp.AtHome(profile => profile.gameSettings.isUnlimitedMode = false);
        var (picture, sound) = (Workspace.Bundled("Textures", "0.jpg"), Workspace.Bundled("Audio", "ES_MALE", "0.ogg"));
        app.Network.Answers = path => new() { Content = new ByteArrayContent(path.EndsWith(".jpg") ? picture : sound) };
        var chance = new Random(4);
        var diary = new Dictionary<DateTime, int>();
        var (streak, lastGoalDay, lastNewWordsDay) = (0, DateTime.MinValue, TestApp.Start.Date);

        foreach (var day in Enumerable.Range(1, Days).Select(offset => TestApp.Start.Date.AddDays(offset)))
        {
            if (chance.Next(9) == 0) continue;
            app.Clock.JumpTo(day.AddHours(1.5));
            if (day.Day % 10 == 0) app.Restart();
            else app.Load(Scenes.Game);
            app.Wait(1);

            if (lastGoalDay != day.AddDays(-1)) streak = 0;
            var (profile, plan) = (app.StoredProfile, app.StoredPlan);
            Assert.Equal((day, streak), (day, profile.streak));
            AssertWindows(profile, day, diary);
            Assert.Equal(NewWordsOfADay(profile), profile.userWords.list.Count(word => word.IsNew), tolerance: day < TestApp.Start.AddDays(20) ? 20.0 : 0);
            Assert.Distinct(profile.userWords.list.Select(word => word.i));
            Assert.Equal((4, false), (plan.Count, plan.Exists(exercise => exercise.isFinished)));
            Assert.Equal((day, day >= lastNewWordsDay.AddDays(3)), (day, plan[0].title == "New words"));
            if (plan[0].title == "New words") lastNewWordsDay = day;

            // Yesterday's lost hearts began to come back when its last lesson led home.
            Assert.Equal((day, 5), (day, profile.gameSettings.hearts));

            var exercises = chance.Next(7) == 0 ? 2 : 4;
            for (var index = 0; index < exercises; index++) diary[day] = diary.GetValueOrDefault(day) + Play(index, mistakes: index % 2);
            if (exercises == 4) (streak, lastGoalDay) = (streak + 1, day);
            app.Load(Scenes.Game);

            // Summer time begins, summer time ends, and a wrong date: none is a new day or brings a heart.
            app.Clock.Jump(TimeSpan.FromHours((day.Month, day.Day) switch { (3, 30) => 1, (10, 26) => -1, (7, 1) => -72, _ => 0 }));
            app.Load(Scenes.Game);
            profile = app.StoredProfile;
            Assert.Equal((day, streak, 5 - exercises / 2), (day, profile.streak, profile.gameSettings.hearts));
            Assert.Equal(exercises, app.StoredPlan.Count(exercise => exercise.isFinished));
            AssertWindows(profile, day, diary);
        }

        Assert.Contains(new DateTime(2025, 3, 30), diary.Keys);
        Assert.Contains(new DateTime(2025, 7, 1), diary.Keys);
        Assert.Contains(new DateTime(2025, 10, 26), diary.Keys);
        Assert.Equal(diary.Values.Sum(), app.StoredProfile.totalRepeats);
    }

    /// <summary>Plays an exercise on the engine alone, and says how many right answers that took.</summary>
    static int Play(int exercise, int mistakes)
    {
        StudyJob.CreateNewJob(StudyJob.DailyExercise, jobUnlimitedMode: false, exercise);
        Words.PrepareWords();
        var engine = new LessonEngine();
        while (engine.GetNewWord() is { } word)
        {
            LessonEngine.MarkSeen(word);
            if (mistakes-- > 0) engine.AnswerIsWrong(word);
            else engine.AnswerIsCorrect(word);
        }
        engine.StopLesson();
        return engine.correctAnswers;
    }

    /// <summary>Each level's share of ten words, as far as the catalogue still has words of that level that the learner has not learnt.</summary>
    static int NewWordsOfADay(Profile profile)
    {
        var mix = profile.gameSettings.levelData;
        var learnt = profile.userWords.list.Where(word => !word.IsNew).Select(word => word.i).ToHashSet();
        int Left(string level) => Vocabulary.list.Count(word => word.lv == level && !learnt.Contains(word.i));
        return new[] { ("A1", mix.wordAmountA1), ("A2", mix.wordAmountA2), ("B1", mix.wordAmountB1), ("B2", mix.wordAmountB2) }
            .Sum(share => Math.Min(share.Item2 * 10 / 100, Left(share.Item1)));
    }

    static void AssertWindows(Profile profile, DateTime today, Dictionary<DateTime, int> diary)
    {
        Assert.Equal(Enumerable.Range(-6, 7).Select(back => today.AddDays(back)).Select(day => ($"{day:MM/dd/yyyy}", diary.GetValueOrDefault(day))),
            profile.userStats.dailyStats.Select(row => (row.date, row.repeats)));
        Assert.Equal(Enumerable.Range(-11, 12).Select(back => $"{today.AddMonths(back):MM/yyyy}")
                .Select(month => (month, diary.Where(entry => $"{entry.Key:MM/yyyy}" == month).Sum(entry => entry.Value))),
            profile.userStats.monthlyStats.Select(row => (row.date, row.repeats)));
    }
}
