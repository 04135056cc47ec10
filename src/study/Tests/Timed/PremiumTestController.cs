/*
 * Fills in the steps of a timed run; the last card leads to ShowResult, which must save the score
 * before the result page is built, because that page reads it from TimedTest.Scores.
 */
namespace Tenaday.Study;

/// <summary>The timed test, from its countdown to its result.</summary>
public sealed class PremiumTestController(TestData data) : TestRun(data)
{
    /// <summary>
    /// Taken at creation, so a run that passes midnight counts for the day it began.
    /// </summary>
    readonly DateTime start = Words.Now();

    public override void Reject() => SeeTestHistory();

    public void SeeTestHistory()
    {
        Close();
        new PremiumTestHistoryController().Open();
    }

    protected override void OnStart() => Pages.Add(new CountdownPanel(PlayFirstCard));

    protected override TestCard CreateCard(TestQuestion question) => new PremiumTestQuestionController(this, question);

    protected override void ShowResult()
    {
        TimedTest.SaveResult(Data, start);
        Pages.Add(new PremiumTestResultController(this));
    }
}
