/*
 * Fills the page from the stored scores once, in the constructor. Starting a test closes the page,
 * and the test opens a new one when its history is asked for, which then shows the new score.
 */
namespace Tenaday.Study;

/// <summary>The timed test's own page: the last score, the chart of the best ones, the awards, and the start button.</summary>
public partial class PremiumTestHistoryController : Subpage
{
    public PremiumTestHistoryController()
    {
        InitializeComponent();
        var scores = TimedTest.Scores;
        (points.Text, bigTrophy.Number) = (TimedTest.Format(scores.currentScore), TimedTest.AwardOf(scores.currentScore));
        chart.Show(TimedTest.Chart(scores.dailyStats.Select(day => (double)day.highScore)),
            TimedTest.Chart(scores.monthlyStats.Select(month => (double)month.highScore)));
        awardList.Children.AddRange(Enumerable.Range(1, Award.Count).Select(CreateAwardRow));
        startTestBtn.OnTap(StartPremiumTest);
    }

    /// <summary>
    /// AwardOf clamps to at least 1, so scores 0 and 1 share the first award; from 2 on, award and
    /// score are the same number. For example, 12 right answers of 15 give 12 * 5 / 15 = 4.
    /// </summary>
    static string ScoreFor(int award) => Texts.Get("TIMED_SCORE", ("points", award == 1 ? "0-1" : award));

    static DockPanel CreateAwardRow(int number) => new()
    {
        HorizontalSpacing = 32,
        Children =
        {
            new Award { Number = number, Width = 120 },
            new StackPanel
            {
                VerticalAlignment = Avalonia.Layout.VerticalAlignment.Center,
                Children =
                {
                    new Caption { Classes = { "strong" }, Text = Award.TitleOf(number) },
                    new Caption { Classes = { "small", "muted" }, Text = ScoreFor(number) },
                },
            },
        },
    };

    void StartPremiumTest()
    {
        var test = TimedTest.Draw();
        // An empty test must not start: PlayFirstCard takes question 0, and Score divides by the
        // number of questions.
        if (test.list.Count == 0)
        {
            new MessageDialog("popupNoWords", Icons.TimerSand,
                Texts.Get("TIMED_NO_WORDS_TITLE"), Texts.Get("TIMED_NO_WORDS_DESC")).Tell();
            return;
        }
        Close();
        new PremiumTestController(test).Open();
    }
}
