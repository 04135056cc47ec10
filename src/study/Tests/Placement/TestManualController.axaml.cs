namespace Tenaday.Study;

/// <summary>The instructions of the placement test, with a sample card.</summary>
public partial class TestManualController : Screen
{
    /// <summary>A word of none of the test's pools, so the sample gives no answer away.</summary>
    const int SampleWordId = 3;

    public TestManualController(Action start, Action reject)
    {
        InitializeComponent();
        var sample = new TestQuestion(0, Vocabulary.list[SampleWordId]);
        (sentence.Text, translation.Text) = (sample.Sentence, sample.Word.native);
        startTestBtn.OnTap(() => StartTest(start));
        rejectTestBtn.OnTap(reject);
    }

    protected override void OnShown() => Utility.EnableSlowNavigation(this);

    async Task StartTest(Action start)
    {
        IsLeaving = true;
        start();
        await this.SlideOut();
        Close();
    }
}
