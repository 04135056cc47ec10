/*
 * Offers No and Yes and takes the learner's word for it: Yes is reported as a right answer, No as
 * a wrong one. The base class does the reporting and the move to the answer card.
 */
using Avalonia.Layout;

namespace Tenaday.Lesson;

/// <summary>Asks whether the learner knows a mastered word, by its sound (kind 3) or by its picture (kind 4).</summary>
sealed class YesNoQuestion : QuestionScreen
{
    public YesNoQuestion(int kind, string titleKey, LessonController lesson, LessonWord word) : base(kind, titleKey, lesson, word)
    {
        View.answerList.Rows = 1;
        AddAnswer("btnNo", "LESSON_NO", Icons.CloseThick, isCorrect: false);
        AddAnswer("btnYes", "LESSON_YES", Icons.CheckBold, isCorrect: true);

        // The sound prompt shows "****" only when that setting is off; otherwise the hint would
        // have nothing to reveal.
        View.hintBtn.IsVisible = IsListening && !Player.Settings.showQuestionWord;
        OfferHint(RevealWord);
    }

    void AddAnswer(string name, string textKey, Icons icon, bool isCorrect)
    {
        var button = new ActionButton
        {
            Name = name,
            Classes = { isCorrect ? "good" : "bad" },
            Content = new StackPanel
            {
                VerticalAlignment = VerticalAlignment.Center,
                Spacing = 16,
                Children = { new Glyph { Kind = icon, Size = 144 }, new Caption { Classes = { "lead", "centered" }, Text = Texts.Get(textKey) } },
            },
            Height = 480,
            IsSilent = true,
        };
        // The inner action runs only if the turn was still free, so a late tap cannot change which
        // button stays enabled.
        button.OnTap(() => Answer(isCorrect, () =>
        {
            foreach (var other in View.answerList.Children) other.IsEnabled = other == button;
        }));
        View.answerList.Children.Add(button);
    }
}
