using System.Diagnostics;

namespace Tenaday.App.Bench;

sealed class Benchmark(ScriptedLearner learner)
{
    static readonly int lessons = int.TryParse(Environment.GetEnvironmentVariable("BENCH_LESSONS"), out var count) ? count : 50;

    /// <summary>A way from the home screen through the other screens, by the buttons' names.</summary>
    static readonly string[] roundTrip =
    [
        "streak", "hearts", "membrane", "leaderboardSceneBtn", "dictionariesSceneBtn", "SubjectThumbController",
        "SubjectDicThumbController", "btnReturn", "btnReturn", "progressSceneBtn", "shopSceneBtn", "premiumLogin", "timedTestBtn",
        "btnReturn", "homeSceneBtn", "settingsSceneBtn", "levelExerciseSettingsBtn", "btnReturn", "changeLanguageBtn", "LanguageController",
        "continueBtn", "exercisesSceneBtn", "btnCreateDictionary", "btnAddWords",
    ];

    public async Task Run()
    {
        foreach (var button in (string[])["btn_start", "LanguageController", "skipTestBtn"]) await learner.Press(button);
        await MeasureFrames();
        var memory = await MeasureRest("after one lesson");

        learner.IsHurried = true;
        var presses = learner.Presses.Count;
        for (var played = 1; played < lessons; played++)
        {
            await learner.Press("studySceneBtn");
            await learner.PlayLesson();
        }
        learner.IsHurried = false;
        learner.Presses.RemoveRange(presses, learner.Presses.Count - presses);
        Console.WriteLine($"memory growth: {(await MeasureRest($"after {lessons} lessons") / memory - 1) * 100:F1} %");

        Player.UpdateRatePopupTime(Words.Now().AddYears(1));
        foreach (var button in roundTrip) await learner.Press(button);
        var slowest = learner.Presses.GroupBy(press => press.Button, press => press.Milliseconds).OrderByDescending(times => times.Max());
        Console.WriteLine($"from a press to its screen, median of {learner.Presses.Count}: {Percentile(learner.Presses.Select(press => press.Milliseconds), 50):F0} ms; "
            + $"slowest: {string.Join(", ", slowest.Take(12).Select(times => $"{times.Key} {times.Max():F0} ms"))}");

        foreach (var words in (int[])[776, 1552, 3105]) MeasureEngine(words);
    }

    static double Percentile(IEnumerable<double> values, int percent) => values.Order().ElementAt((values.Count() - 1) * percent / 100);

    static async Task<double> MeasureRest(string moment)
    {
        await Task.Delay(3000);
        var before = Environment.CpuUsage.TotalTime;
        await Task.Delay(10_000);
        var cpu = (Environment.CpuUsage.TotalTime - before).TotalSeconds / 10 * 100;
        var rollup = File.ReadLines("/proc/self/smaps_rollup").Select(line => line.Split(':', StringSplitOptions.TrimEntries))
            .Where(field => field.Length == 2 && field[1].EndsWith(" kB")).ToDictionary(field => field[0], field => double.Parse(field[1][..^3]) / 1024);
        Console.WriteLine($"home screen {moment}: {rollup["Pss"]:F1} MiB PSS ({rollup["Pss_Anon"]:F1} anonymous, {rollup["Pss_File"]:F1} of files), "
            + $"{cpu:F2} % of a core");
        return rollup["Pss"];
    }

    static void MeasureEngine(int words)
    {
        static double Time(Action work) => Percentile([.. Enumerable.Range(0, 101).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            work();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })], 50);

        Player.profile.userWords.list = [.. Enumerable.Range(0, words).Select(id => new LessonWord { i = id, n = 0, r = id % 12 - 2 })];
        Player.profile.userDictionaries.list = [new Dictionary { wordIds = [.. Enumerable.Range(0, words / 4)] }];
        Console.WriteLine($"with {words} words: save {Time(Player.SaveProfileDataOnLocal):F2} ms, "
            + $"planning a day and saving it {Time(Words.ScheduleDailyExercises):F2} ms, "
            + $"search without a match {Time(() => Vocabulary.SearchWordByAlpha("qxz")):F2} ms");
    }

    async Task MeasureFrames()
    {
        var meter = new FrameMeter();
        using (meter) await learner.PlayLesson();
        Console.WriteLine($"a lesson's {meter.Drawing.Count} frames, median and 99th percentile: "
            + $"layout {Percentile(meter.Layout, 50):F1} and {Percentile(meter.Layout, 99):F1} ms, "
            + $"drawing {Percentile(meter.Drawing, 50):F1} and {Percentile(meter.Drawing, 99):F1} ms");
    }
}
