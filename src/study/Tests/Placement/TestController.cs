/*
 * Steers the placement test through the hooks of TestRun: the manual comes first, then a card for
 * each question, then the result. Rejecting the test saves the beginner level and goes on to the
 * registration, while ShowResult saves the scored level before its page appears.
 */
namespace Tenaday.Study;

/// <summary>The placement test, from its instructions to the registration.</summary>
public sealed class TestController() : TestRun(Placement.Draw())
{
    public override void Reject()
    {
        Placement.SaveTestResult(Placement.Beginner);
        StartLearning();
    }

    public void StartLearning()
    {
        Close();
        new RegisterController().Open();
        Log.Breadcrumb("libc 3");
    }

    public void RepeatTest()
    {
        Close();
        new TestController().Open();
    }

    protected override void OnStart() => Pages.Add(new TestManualController(PlayFirstCard, Reject));

    protected override TestCard CreateCard(TestQuestion question) => new TestQuestionController(this, question);

    protected override void ShowResult()
    {
        var level = Placement.LevelOf(Data);
        Placement.SaveTestResult(level);
        Pages.Replace(new TestResultController(this, level));
    }
}
