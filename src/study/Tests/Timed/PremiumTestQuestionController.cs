/*
 * Takes one tap as final: it marks the right picture, and a wrong choice too, plays the matching
 * sound and unlocks the button that moves on. The base card's minute runs on after the answer, so
 * the card leaves by itself if that button is not used.
 */
namespace Tenaday.Study;

/// <summary>A card of the timed test: four pictures, and one answer, which gets its verdict at once.</summary>
sealed class PremiumTestQuestionController : TestCard
{
    const double AnswersHeight = 880;

    public PremiumTestQuestionController(TestRun test, TestQuestion question) : base(test, question)
    {
        rejectTestBtn.Text = Texts.Get("TIMED_STOP");
        nextQuestionBtn.IsEnabled = false;
        (answerList.Columns, answerList.Height) = (2, AnswersHeight);
        foreach (var word in Distractors.FromLearnerWords(question.Word, avoidsSubject: false))
        {
            var button = new BtnPicAnswerController(word);
            button.OnTap(() => Answer(button));
            answerList.Children.Add(button);
        }
    }

    void Answer(AnswerButton chosen)
    {
        // A second tap must not replace the answer, or it could be corrected after the verdict.
        if (Question.Answer is not null) return;
        Question.Answer = chosen.Word;
        // The asked word has to be among the answers, as First throws without it.
        answerList.Children.OfType<AnswerButton>().First(button => button.Word == Question.Word).ShowAnswer(isCorrect: true);
        if (Question.IsAnsweredCorrect)
        {
            DontDestroy.audioController.CorrectAnswerSound();
        }
        else
        {
            DontDestroy.audioController.WrongAnswerSound();
            chosen.ShowAnswer(isCorrect: false);
        }
        nextQuestionBtn.IsEnabled = true;
        OfferNext();
    }
}
