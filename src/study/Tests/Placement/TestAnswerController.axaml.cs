/*
 * Fills a review row from one question, numbered from 1 while its Id counts from 0, and marks it
 * as right or wrong.
 */
namespace Tenaday.Study;

/// <summary>One row of the review.</summary>
public partial class TestAnswerController : UserControl
{
    public TestAnswerController(TestQuestion question)
    {
        InitializeComponent();
        (id.Text, body.Text) = ($"{question.Id + 1}.", question.Sentence);
        // A question without an answer shows an empty one.
        userAnswer.Text = Texts.Get("TEST_USER_ANSWER", ("user_answer", question.Answer?.native ?? ""));
        correctAnswer.Text = Texts.Get("TEST_CORRECT_ANSWER", ("correct_answer", question.Word.native));
        verdict.Classes.Set("wrong", !question.IsAnsweredCorrect);
        mark.Kind = question.IsAnsweredCorrect ? Icons.CheckBold : Icons.CloseThick;
    }
}
