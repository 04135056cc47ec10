using Avalonia.Input;

namespace Tenaday.Study;

/// <summary>One question of either test: a sentence, a place for four answers, and a minute after which it moves on.</summary>
public partial class TestCard : Screen
{
    const int AllowedTime = 60, UrgentTime = 10;

    readonly Routine countdown;
    readonly TestRun test;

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

    async Task CountDown(CancellationToken cancel)
    {
        var frames = Device.Current.Frames;
        var end = frames.Now + AllowedTime;
        for (var left = AllowedTime; left > 0; left--)
        {
            timerTxt.Text = $"{left}";
            timer.Classes.Set("urgent", left <= UrgentTime);
            await Wait(end - (left - 1) - frames.Now, cancel);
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
