/*
 * Builds the answer buttons, picks out the right one and keeps the rest as the stock that hints
 * draw from. A tap goes to the base class's Answer, which lets one answer through and runs Mark
 * before it reports to the lesson. Mark colours the buttons and keeps the learner's list of
 * mistakes.
 */
using Avalonia.Animation.Easings;

namespace Tenaday.Lesson;

/// <summary>One right answer among four: the foreign word (kind 1), the translation (kind 2) or the picture (kind 5).</summary>
sealed class ChoiceQuestion : QuestionScreen
{
    const double PictureAnswersHeight = 960;

    static readonly Timing collapse = new(0.2, new SineEaseInOut());

    readonly AnswerButton correctAnswer;
    readonly List<AnswerButton> wrongAnswerList;

    public ChoiceQuestion(int kind, string titleKey, LessonController lesson, LessonWord word) : base(kind, titleKey, lesson, word)
    {
        var buttons = Distractors.FromLearnerWords(Word, avoidsSubject: true).Select(CreateButton).ToList();
        foreach (var button in buttons) button.OnTap(() => Answer(button == correctAnswer, () => Mark(button)));
        // The drawn words must include the subject itself, or First throws. The tap handlers above
        // read this field only when tapped, so setting it after them is fine.
        correctAnswer = buttons.First(button => button.Word == Word);
        wrongAnswerList = buttons.FindAll(button => button != correctAnswer);

        View.answerList.Children.AddRange(buttons);
        if (kind == 5) (View.answerList.Columns, View.answerList.Height) = (2, PictureAnswersHeight);
        else View.answerList.Columns = 1;

        // Two removals leave the right answer and one wrong one out of four.
        if (IsListening) OfferHint(RevealWord, TakeWrongAnswerAway, TakeWrongAnswerAway);
        else OfferHint(TakeWrongAnswerAway, TakeWrongAnswerAway);
    }

    AnswerButton CreateButton(VocabularyWord answer, int place) =>
        Kind == 5 ? new BtnPicAnswerController(answer) : new BtnWordAnswerController(place, answer, Kind == 1 ? answer.alien : answer.native);

    void Mark(AnswerButton chosen)
    {
        var mistake = new Mistake { wordId = Word.i, questionMode = Kind };
        correctAnswer.ShowAnswer(isCorrect: true);
        if (chosen != correctAnswer)
        {
            chosen.ShowAnswer(isCorrect: false);
            Player.Settings.mistakes.AddNew(mistake);
        }
        else if (StudyJob.name == StudyJob.FixMistakes)
        {
            Player.Settings.mistakes.Remove(mistake);
        }
    }

    void TakeWrongAnswerAway()
    {
        // A draw from an empty list would fail on the index.
        if (wrongAnswerList.Count == 0) return;
        var button = wrongAnswerList[Device.Current.Random.Next(wrongAnswerList.Count)];
        // Leaving the list keeps a second hint from picking the same button.
        wrongAnswerList.Remove(button);
        button.IsEnabled = false;
        button.ScaleY(0, collapse);
    }
}
