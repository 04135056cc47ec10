namespace Tenaday.Lesson;

/// <summary>Kinds 6 and 7, which the pool never holds: they show the picture and the translation and can only be skipped.</summary>
sealed class WritingQuestion : QuestionScreen
{
    public WritingQuestion(int kind, string titleKey, LessonController lesson, LessonWord word) : base(kind, titleKey, lesson, word) =>
        View.hintBtn.OnTap(() => View.hintBtn.IsEnabled = false);
}
