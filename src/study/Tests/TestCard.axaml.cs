using Avalonia.Input;

namespace Tenaday.Study;

/// <summary>One question of either test: a sentence, a place for four answers, and a minute after which it moves on.</summary>
public partial class TestCard : Screen
{
    const int AllowedTime = 60, UrgentTime = 10;

    readonly Routine countdown;
    readonly TestRun test;
    double timeLeft = AllowedTime, deadline;

    protected TestCard(TestRun test, TestQuestion question)
    {
        InitializeComponent();
        (this.test, Question, countdown) = (test, question, new Routine(this));
        var total = test.Data.list.Count;
        sentence.Text = question.Sentence;
        totalQuestions.Text = Texts.Get("TEST_QUESTION_OF", ("question_id", question.Id + 1), ("total_questions", total));
        progressBar.Fill = (question.Id + 1.0) / total;
        cancelBtn.OnTap(test.Reject);
        rejectTestBtn.OnTap(test.Reject);
        nextQuestionBtn.OnTap(ShowNextQuestion);
    }

    public TestQuestion Question { get; }

    protected override void OnStart()
    {
        this.SlideIn();
        countdown.Start(CountDown);
        // Keys go on from the card that was here to the first answer.
        if (Stage.Current.IsKeyboardInUse && answerList.Children.FirstOrDefault() is InputElement first) Stage.Current.FocusOn(first);
    }

    /// <summary>Once there is an answer, the keys go on to the button that moves on.</summary>
    protected void OfferNext()
    {
        if (Stage.Current.IsKeyboardInUse) Stage.Current.FocusOn(nextQuestionBtn);
    }

    /// <summary>
    /// Escape asks before it ends the test, which the close icon does at once. The minute stands still while the question is
    /// open, so the card cannot move on behind it.
    /// </summary>
    protected override bool AskOnEscape()
    {
        timeLeft = Math.Max(0, deadline - Device.Current.Frames.Now);
        countdown.Stop();
        new MessageDialog("popupEndTest", Icons.ExitRun, Texts.Get("TEST_END_TITLE"), Texts.Get("TEST_END_DESC"))
            .With("cancelBtn", Texts.Get("TEST_GO_ON"), "primary", () => countdown.Start(CountDown))
            .With("endTestBtn", rejectTestBtn.Text ?? "", "quiet", test.Reject)
            .ShowPopup();
        return true;
    }

    async Task CountDown(CancellationToken cancel)
    {
        var frames = Device.Current.Frames;
        deadline = frames.Now + timeLeft;
        for (var left = (int)Math.Ceiling(timeLeft); left > 0; left--)
        {
            timerTxt.Text = $"{left}";
            timer.Classes.Set("urgent", left <= UrgentTime);
            await Wait(deadline - (left - 1) - frames.Now, cancel);
        }
        timerTxt.Text = "0";
        await ShowNextQuestion();
    }

    // A leaving card has neither buttons nor a countdown, so it moves on only once.
    async Task ShowNextQuestion()
    {
        IsLeaving = true;
        countdown.Stop();
        test.MoveOnFrom(Question);
        await this.SlideOut();
        Close();
    }
}
