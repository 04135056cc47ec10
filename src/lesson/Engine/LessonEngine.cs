namespace Tenaday.Lesson;

/// <summary>
/// The rules of one lesson over <see cref="Words.exerciseWordList"/>: what is asked next, and what an answer does to ratings,
/// points and hearts. It shows nothing.
/// </summary>
public sealed partial class LessonEngine
{
    const int PointStep = 10, MostPoints = 100, WrongPenalty = 2;

    readonly WordBuffer buffer = new();

    // A lesson that ends after midnight counts on the day it began.
    readonly DateTime start = Words.Now();

    int totalRepeats, mistakeAmount;

    /// <summary>The right answers needed to finish.</summary>
    public int totalQuestions { get; } = WordBuffer.AnswersPerWord * Words.exerciseWordList.Count;

    /// <summary>Right answers towards the goal, with the credit for removed words.</summary>
    public int correctAnswers { get; private set; }

    public int totalPoints { get; private set; }

    /// <summary>What the last answer of the present run of right answers earned.</summary>
    public int addPoints { get; private set; }

    public static bool IsHeartPractice => StudyJob.name == StudyJob.EarnFreeHeart;

    public bool IsLessonOver() => correctAnswers >= totalQuestions;

    /// <inheritdoc cref="WordBuffer.GetNewWord"/>
    public LessonWord? GetNewWord() => buffer.GetNewWord();

    /// <summary>A question kind from the weighted pool. Only a mastered word is asked by yes or no.</summary>
    public static int DrawKind(LessonWord word)
    {
        var pool = Words.questionModeRandomer.FindAll(kind => word.IsMastered || kind is not (3 or 4));
        return pool[Device.Current.Random.Next(pool.Count)];
    }

    /// <summary>The voice of one question.</summary>
    public static string CreateAudioFolderPath() => Player.Settings.VoiceFolders() switch
    {
        [var male, var female] => Device.Current.Random.Next(100) <= 50 ? female : male,
        var only => only[0],
    };

    public static void MarkSeen(LessonWord word) => Change(word, () => word.n = 0);

    public void AnswerIsCorrect(LessonWord word)
    {
        Change(word, () => word.r++);
        totalRepeats++;
        correctAnswers++;
        buffer.CountRightAnswer(word);
        if (IsHeartPractice) return;
        addPoints = Math.Min(addPoints + PointStep, MostPoints);
        totalPoints += addPoints;
    }

    /// <summary>A wrong answer or a skip. It saves, so that leaving the lesson never brings a heart back.</summary>
    public void AnswerIsWrong(LessonWord word)
    {
        Change(word, () => word.r -= WrongPenalty);
        if (!StudyJob.unlimitedMode) Hearts.Lose();
        Player.SaveProfileDataOnLocal();
        addPoints = 0;
        mistakeAmount++;
    }

    /// <summary>Takes the word out of study for good. Its missing answers are credited, so that the goal stays in reach.</summary>
    public void RemoveWord(LessonWord word)
    {
        correctAnswers += buffer.Remove(word);
        Change(word, () => (word.n, word.d) = (0, 1));
        Words.DisableWordLocally(word);
    }

    public void ResetWordStats(LessonWord word)
    {
        Change(word, () => word.r = 0);
        buffer.Reset(word);
    }

    static void Change(LessonWord word, Action change)
    {
        change();
        Words.UpdateExerciseList(word);
    }
}
