namespace Tenaday.Lesson;

/// <summary>The words in play: at most four at a time, joining in the lesson's order and leaving at their third right answer.</summary>
sealed class WordBuffer
{
    public const int AnswersPerWord = 3;
    const int MostInPlay = 4;

    readonly List<BufferQuestion> bufferWordList = [];
    int currentWordKey;

    static Random Random => Device.Current.Random;

    /// <summary>The word to ask next; null when every word has been in play and left it.</summary>
    public LessonWord? GetNewWord()
    {
        var inPlay = bufferWordList.Count;
        if (currentWordKey < Words.exerciseWordList.Count && (inPlay < 2 || inPlay < MostInPlay && Random.Next(101) < 50))
        {
            bufferWordList.Add(new BufferQuestion(Words.exerciseWordList[currentWordKey++]));
            return bufferWordList[^1].lessonWord;
        }
        return inPlay == 0 ? null : bufferWordList[Random.Next(inPlay)].lessonWord;
    }

    public void CountRightAnswer(LessonWord word)
    {
        if (Find(word) is { } entry && ++entry.guessed == AnswersPerWord) bufferWordList.Remove(entry);
    }

    /// <summary>Takes the word out of play, and says how many right answers it still lacked.</summary>
    public int Remove(LessonWord word)
    {
        if (Find(word) is not { } entry) return 0;
        bufferWordList.Remove(entry);
        return AnswersPerWord - entry.guessed;
    }

    public void Reset(LessonWord word) => Find(word)?.guessed = 0;

    BufferQuestion? Find(LessonWord word) => bufferWordList.Find(entry => entry.lessonWord.i == word.i);

    sealed class BufferQuestion(LessonWord word)
    {
        public readonly LessonWord lessonWord = word;
        public int guessed;
    }
}
