namespace Tenaday.Study;

/// <summary>The review of a placement test: every question with the learner's answer and the right one.</summary>
public partial class TestAnswersController : Subpage
{
    const int Screenful = 6;

    readonly TestData test;

    public TestAnswersController(TestData test)
    {
        InitializeComponent();
        this.test = test;
        mistakesAmountTxt.Text =
            Texts.Get("TEST_MISTAKES", ("total_mistakes", test.TotalMistakes), ("total_questions", test.list.Count));
    }

    protected override void OnStart() =>
        Run(answerList.AddGradually(test.list.Select(question => new TestAnswerController(question)), Screenful, Lifetime));
}
