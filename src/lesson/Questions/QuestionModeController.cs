namespace Tenaday.Lesson;

/// <summary>One step of a lesson, about one word. It is built hidden, slides in when played and slides out for the next.</summary>
public abstract class QuestionModeController : Screen
{
    protected QuestionModeController(LessonController lesson, LessonWord word)
    {
        (Lesson, lessonWord) = (lesson, word);
        Card = new NewWordModeController(lesson, word, AudioFolderPath);
        Hide();
    }

    public LessonWord lessonWord { get; }

    public VocabularyWord Word => Vocabulary.list[lessonWord.i];

    protected LessonController Lesson { get; }

    protected NewWordModeController Card { get; }

    protected string AudioFolderPath { get; } = LessonEngine.CreateAudioFolderPath();

    /// <summary>Ends when the screen has slid in.</summary>
    public abstract Task PlayNewQuestion();

    public async Task RemoveOldQuestion()
    {
        IsLeaving = true;
        await this.SlideOut();
        Close();
    }

    protected Task Enter(string titleKey, Action? skip)
    {
        Lesson.Bar.DrawQuestionModeName(Texts.Get(titleKey), skip);
        Show();
        return this.SlideIn();
    }
}
