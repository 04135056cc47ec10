namespace Tenaday.Study;

/// <summary>The questions of one test, in asking order. They are never stored.</summary>
public sealed class TestData(IEnumerable<VocabularyWord> words)
{
    public readonly IReadOnlyList<TestQuestion> list = [.. words.Select((word, id) => new TestQuestion(id, word))];

    /// <summary>A question without an answer counts too.</summary>
    public int TotalMistakes => list.Count(question => !question.IsAnsweredCorrect);

    /// <summary>The share of right answers on a scale from 0 to <paramref name="top"/>, rounded down.</summary>
    public int Score(int top) => (list.Count - TotalMistakes) * top / list.Count;
}

/// <summary>Asks for the meaning of a word in its first example sentence.</summary>
public sealed class TestQuestion(int id, VocabularyWord word)
{
    /// <summary>Its place in the test, from 0.</summary>
    public int Id => id;

    public VocabularyWord Word => word;

    /// <summary>The word whose translation the learner chose.</summary>
    public VocabularyWord? Answer { get; set; }

    public bool IsAnsweredCorrect => Answer == word;

    /// <summary>With the word marked up in bold.</summary>
    public string Sentence => word.exp1.Replace(word.alien, $"<b>{word.alien}</b>");
}
