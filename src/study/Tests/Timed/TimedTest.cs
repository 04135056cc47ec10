using System.Globalization;

namespace Tenaday.Study;

/// <summary>The rules of the timed test.</summary>
public static class TimedTest
{
    const int TopScore = 5, QuestionAmount = 15;
    const string ScoreFormat = "0.0";

    public static PremiumTest Scores => Player.Settings.premiumTest;

    /// <summary>Random words of the learner that stand between spaces in their first example. There may be none.</summary>
    public static TestData Draw() => new(Words.Shuffle(Words.LearnerWords).Select(word => Vocabulary.list[word.i])
        .Where(word => word.exp1.Contains($" {word.alien} ")).Take(QuestionAmount));

    /// <summary>Stores the score, and raises the best ones: of all time, and of the day and month of the start.</summary>
    public static void SaveResult(TestData test, DateTime start)
    {
        var score = test.Score(TopScore);
        var day = Scores.dailyStats.Find(row => row.date == Dates.Day(start));
        var month = Scores.monthlyStats.Find(row => row.date == Dates.Month(start));
        day?.highScore = Math.Max(day.highScore, score);
        month?.highScore = Math.Max(month.highScore, score);
        (Scores.currentScore, Scores.highScore) = (score, Math.Max(Scores.highScore, score));
        Player.SaveProfileDataOnLocal();
    }

    public static int AwardOf(float score) => Math.Clamp((int)Math.Ceiling(score), 1, Award.Count);

    public static string Format(float score) => score.ToString(ScoreFormat, CultureInfo.InvariantCulture);

    public static ChartData Chart(IEnumerable<double> scores) => new([.. scores], TopScore, Steps: TopScore, ScoreFormat);
}
