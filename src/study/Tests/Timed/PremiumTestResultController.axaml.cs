/*
 * Shows the score that TimedTest.SaveResult has stored, so the test must save before it creates
 * this page. One button closes the test and opens its history page; the other only closes the
 * test.
 */
namespace Tenaday.Study;

/// <summary>The score of the timed test just taken, and its award among the five.</summary>
public partial class PremiumTestResultController : Screen
{
    public PremiumTestResultController(PremiumTestController test)
    {
        InitializeComponent();
        var award = TimedTest.AwardOf(TimedTest.Scores.currentScore);
        (mainTrophy.Number, trophyName.Text) = (award, Award.TitleOf(award));
        trophyPoints.Text = TimedTest.Format(TimedTest.Scores.currentScore);
        // SaveResult has already raised the best score, so a new record shows up here as its own
        // best.
        points.Text = Texts.Get("TIMED_BEST", ("points", TimedTest.Format(TimedTest.Scores.highScore)));
        trophies.Children.AddRange(Enumerable.Range(1, Award.Count)
            .Select(k => new Award { Name = $"trophy{k}", Number = k, IsGrey = k != award }));
        historyBtn.OnTap(test.SeeTestHistory);
        dashboardBtn.OnTap(test.Close);
    }

    protected override void OnShown()
    {
        DontDestroy.audioController.CorrectAnswerSound();
        this.SlideIn();
    }
}
