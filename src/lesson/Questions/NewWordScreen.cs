namespace Tenaday.Lesson;

/// <summary>Presents a word that the learner meets for the first time. Going on from it needs no heart.</summary>
public sealed class NewWordScreen : QuestionModeController
{
    public NewWordScreen(LessonController lesson, LessonWord word) : base(lesson, word) => Content = Card;

    public override async Task PlayNewQuestion()
    {
        await Enter("TITLE_NEWWORD", skip: null);
        Card.PlayWordAudio();
        Card.OnContinue(() =>
        {
            IsLeaving = true;
            Run(Lesson.ContinueAfterNewWord(lessonWord));
        });
    }
}
