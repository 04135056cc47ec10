/*
 * Offers the asked word's translation among others of its level as a column of text buttons. A tap
 * writes the choice to the question and highlights it; later taps overwrite it until the base card
 * moves on by button or timeout, and scoring reads what stands there then.
 */
using Avalonia.Animation.Easings;

namespace Tenaday.Study;

/// <summary>A card of the placement test: four translations, whose mark can be moved and gets no verdict.</summary>
sealed class TestQuestionController : TestCard
{
    static readonly Timing appear = new(1, new QuinticEaseIn());

    public TestQuestionController(TestRun test, TestQuestion question) : base(test, question)
    {
        rejectTestBtn.Text = Texts.Get("TEST_SKIP");
        (nextQuestionBtn.IsVisible, nextQuestionBtn.Opacity) = (false, 0);
        answerList.Columns = 1;
        foreach (var (place, word) in Distractors.FromLevel(question.Word).Index())
        {
            var button = new BtnWordAnswerController(place, word, word.native) { IsSilent = false };
            button.OnTap(() => MarkAnswer(button));
            answerList.Children.Add(button);
        }
    }

    void MarkAnswer(AnswerButton chosen)
    {
        Question.Answer = chosen.Word;
        foreach (var button in answerList.Children) button.Classes.Set("selected", button == chosen);
        // Only the first choice fades the button in; a changed answer must not replay that.
        if (!nextQuestionBtn.IsVisible)
        {
            nextQuestionBtn.IsVisible = true;
            nextQuestionBtn.Fade(1, appear);
        }
        OfferNext();
    }
}
